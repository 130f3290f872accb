/*
 * Assembles the level select as a column: header, level list, a row of two buttons, footer. Build
 * binds the services, makes the daily flag and shop buttons, and then the manager that holds them;
 * LevelList makes the scrolling part and binds it into the container. Parts that the managers work
 * with are handed over as properties and also placed in the tree as children.
 */
using Tambrel.Authoring.Art;
using Tambrel.Authoring.Templates.LevelSelect;
using Tambrel.Authoring.Theme;
using Tambrel.Engine.Composition;
using Tambrel.Engine.Layouts;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;
using Tambrel.Installers;
using Tambrel.UI.Common;
using Tambrel.UI.Recycling;
using Tambrel.UI.UIScreen.UIScreenWIthHeader.UIScreenWithHeaderAndFooter.ClassicLevelSelectUIScreen;

namespace Tambrel.Authoring.Scenes;

/// <summary>The level select: the pinned chapter, the list, and the two buttons that stand on the navigation bar.</summary>
public static class ClassicLevelSelectMenuScene
{
    private const float CalendarSize = 78;

    public static Node Build(Context context)
    {
        ClassicLevelSelectMenuSettingsInstaller.InstallBindings(context.Container);
        ClassicLevelSelectMenuInstaller.InstallBindings(context);

        // The month's name is short in most languages and long in some, so the calendar widens to hold it.
        var month = new Subheading { FontSize = 26, Wrap = false };
        var calendar = new Image
        {
            Name = "Calendar",
            Sprite = Icons.CalendarPage,
            Layout = new HorizontalLayout { Padding = new(12, 34, 12, 6) },
            LayoutElement = { MinWidth = CalendarSize, PreferredHeight = CalendarSize },
            Children = [month],
        };
        var alertDot = new Image { Sprite = Icons.AlertDot, Frame = Frame.At(Anchor.TopRight, 64, 64, x: 16, y: 16) };
        var alert = new AlertImage { Image = alertDot, Children = [alertDot] };
        // Shared by both bar buttons, so that their captions belong to one size group.
        var captions = new TextSizeGroup();
        var daily = BarButton("DailyFlagButton", ButtonStyle.Coral, captions);
        daily.Face.Add(calendar);
        // The calendar was added after the caption, so the caption is moved to the end, behind it.
        // With no preferred width and a flexible share of 1, it takes the width that the calendar
        // leaves.
        daily.Caption.MoveToFront();
        (daily.Caption.LayoutElement.PreferredWidth, daily.Caption.LayoutElement.FlexibleWidth) = (0, 1);
        daily.Add(alert);
        var shop = BarButton("ShopButton", ButtonStyle.Green, captions);
        shop.Icon = Icons.Shop;

        var manager = new ClassicLevelSelectMenuManager
        {
            DailyFlagAlertImage = alert,
            MonthNumberText = month,
            DailyFlagLocalizeStringEvent = daily.Caption.StringEvent,
            ShopLocalizeStringEvent = shop.Caption.StringEvent,
            Layout = new VerticalLayout(),
            Children =
            [
                ScreenBands.Header(new Image { Color = Palette.Sky }),
                LevelList(context.Container),
                new Node
                {
                    Name = "BarButtons",
                    SortingOrder = ScreenBands.NavbarButtonOrder,
                    LayoutElement = { MinHeight = ScreenBands.NavbarHeight },
                    Layout = new HorizontalLayout { Padding = new(36, 28, 36, 20), Spacing = 32 },
                    Children = [daily, shop],
                },
                ScreenBands.Footer(),
            ],
        };
        // The actions are set last: they are methods of the manager, which needs the buttons as
        // children when it is made.
        daily.Action = manager.RequestToOpenDailyFlagInGame;
        shop.Action = manager.RequestToShowShopModal;
        return manager;
    }

    private static ClassicLevelSelectScrollList LevelList(Container container)
    {
        var background = new Image();
        // The row's Create is passed as a factory, not called, so the list can make rows itself.
        var list = new RecyclingScrollList { Name = "LevelList", Content = new(), PrototypeCell = LevelRowTemplate.Create };
        var up = JumpButtonTemplate.Create("JumpUpButton", Icons.ArrowUp, Anchor.Top, LevelRowTemplate.JumpButtonFrame);
        var down = JumpButtonTemplate.Create("JumpDownButton", Icons.ArrowDown, Anchor.Bottom, LevelRowTemplate.JumpButtonFrame);
        var pinned = LevelRowTemplate.PinnedHeader();
        // Starts one band below the top, which leaves that strip free for the pinned header.
        var view = new Node { Frame = Frame.Fill(top: LevelRowTemplate.BandHeight), Children = [background, list] };

        var levels = new ClassicLevelSelectScrollList
        {
            FixedLevelSelectHeader = pinned,
            BackgroundImage = background,
            TopLevelSelectScrollButton = up,
            BottomLevelSelectScrollButton = down,
            LayoutElement = { FlexibleHeight = 1 },
            Children = [view, pinned, up, down],
        };
        // Both arrows do the same thing, whichever way they point: they go to the first row that
        // is unlocked but not completed.
        up.Button.Action = down.Button.Action = levels.ScrollToFirstUnlockedNotCompletedLevelSelectBtRow;
        // Binds these very nodes, so code that asks the container gets the list on the screen and
        // not a second one.
        container.BindInstance(list);
        container.BindInstance(levels);
        return levels;
    }

    /// <summary>
    /// Two of these and the gap of 32 between them take 488 + 32 + 488 = 1008 units of the row.
    /// </summary>
    private static TextButton BarButton(string name, ButtonStyle style, TextSizeGroup captions) => new()
    {
        Name = name,
        Style = style,
        FontSize = 58,
        Caption = { Wrap = false, SizeGroup = captions },
        Frame = Frame.Sized(488, 142),
    };
}

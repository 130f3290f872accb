/*
 * Builds the frame around the scenes as one vertical stack: header, stretching gap, navigation
 * bar, footer. Create makes the parts first, hands them to a ScreenLayoutManager, and then points
 * the two buttons back at that manager. The banner comes from the caller and becomes a child of
 * the footer's space.
 */
using Tambrel.Authoring.Art;
using Tambrel.Authoring.Theme;
using Tambrel.Data.Structures;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Layouts;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;
using Tambrel.UI.ScreenLayout;

namespace Tambrel.Authoring.Templates;

/// <summary>The header, navigation bar and footer that frame every scene.</summary>
public static class ScreenLayoutTemplate
{
    /// <summary>
    /// Negated for the coins and used as it is for the gems, so the two counters mirror each other.
    /// </summary>
    private const float CounterOffset = 194;

    public static ScreenLayoutManager Create(Node banner)
    {
        var quit = new IconButton { Name = "QuitButton", Icon = Icons.Back, Sound = Sounds.Back, Frame = At(Anchor.Left, 24) };
        var settings = new IconButton { Name = "SettingsButton", Icon = Icons.Settings, Frame = At(Anchor.Right, -24) };
        var band = HeaderBand();
        var coins = CurrencyCounterTemplate.Create(CurrencyTypes.Coins, Icons.Coin, Sounds.Coin, -CounterOffset);
        var gems = CurrencyCounterTemplate.Create(CurrencyTypes.Gems, Icons.Gem, Sounds.Gem, CounterOffset);
        var header = ScreenBands.Header(band, quit, coins, gems, settings);
        var navbar = Navbar();
        var footer = ScreenBands.Footer(BannerSpace(banner), new Image { Color = Palette.Ink });

        // The children run from top to bottom. The empty node with a flexible height takes up what
        // is left over and so pushes the navbar and footer down. The group to deactivate holds the
        // band and both counters but neither button.
        var layout = new ScreenLayoutManager
        {
            HeaderContainer = header,
            FooterContainer = footer,
            NavbarContainer = navbar,
            QuitButton = quit,
            SettingsButton = settings,
            BottomHeaderClassicTutorialDeactivatedObjects = [band, coins, gems],
            SortingLayer = SortingLayers.ScreenLayout,
            Layout = new VerticalLayout(),
            Children = [header, new Node { LayoutElement = { FlexibleHeight = 1 } }, navbar, footer],
        };
        // Bound only now, because these methods belong to the layout, which in turn needs the
        // finished buttons.
        quit.Action = layout.RequestPressBackButton;
        settings.Action = layout.ShowSettingsModal;
        return layout;
    }

    /// <summary>
    /// The offset is signed: 24 moves in from the left edge, -24 in from the right.
    /// </summary>
    private static Frame At(Vector2 side, float x) => Frame.At(side, 108, 112, x, y: 2);

    private static Image HeaderBand() => new()
    {
        Name = "HeaderBand",
        Color = Color.Lerp(Palette.Sky, Palette.Ink, 0.24f),
        BlocksPointer = true,
        Children = [new Image { Color = Palette.Ink, Frame = Frame.Bottom(Sketch.PanelOutline) }],
    };

    /// <summary>
    /// Sets a sorting layer and order of its own, so it does not sort with the rest of the layout
    /// on the ScreenLayout layer.
    /// </summary>
    private static Image Navbar() => new()
    {
        Name = "Navbar",
        Color = Palette.Cream,
        BlocksPointer = true,
        SortingLayer = SortingLayers.Default,
        SortingOrder = ScreenBands.NavbarOrder,
        LayoutElement = { MinHeight = ScreenBands.NavbarHeight },
        Children = [new Image { Color = Palette.Ink, Frame = Frame.Top(Sketch.PanelOutline) }],
    };

    // Signed, so that it does not look broken while no banner has loaded.
    private static Image BannerSpace(Node banner) => new()
    {
        Name = "BannerSpace",
        Color = Palette.Ink,
        BlocksPointer = true,
        Children = [new Image { Sprite = Icons.FlagMotif, Color = Palette.InkLight, Frame = Frame.Sized(72, 72) }, banner],
    };
}

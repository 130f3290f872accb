/*
 * Builds the full-screen shop: a tab bar under an awning, the three tabs' contents, and an offline
 * notice beside them. The contents come from the tab templates and all start inactive, lying over
 * each other in one node. Create puts everything into a DialogShell, adds a ShopManager to the
 * resulting modal, and then subscribes the manager to each tab, so that a change of tab reaches
 * it. Shelves is the scrolling grid shared by the coin and skin tabs.
 */
using Tambrel.Authoring.Art;
using Tambrel.Authoring.Templates.Dialogs;
using Tambrel.Authoring.Theme;
using Tambrel.Engine.Layouts;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;
using Tambrel.UI.UIModal;
using Tambrel.UI.UIModal.Shop;

namespace Tambrel.Authoring.Templates.Shop;

/// <summary>The shop: a stall that fills the screen between header and footer, with three tabs under its awning.</summary>
public static class ShopModalTemplate
{
    /// <summary>
    /// The contents start at this height. It holds the tabs, which end at 132 + 128 = 260, and at
    /// its lower edge the dividing rule.
    /// </summary>
    private const float TabBarHeight = 290;
    private const float RuleHeight = Sketch.PanelOutline;

    public static BodyAndSpriteModal Create()
    {
        // Allows a state with no tab on, which is how the group starts: nothing here selects one.
        var tabBar = new ToggleGroup { AllowSwitchOff = true };
        var (coinsTab, boostersTab, skinsTab) = (Tab("CurrencyTab", tabBar), Tab("BoosterTab", tabBar), Tab("SkinTab", tabBar));
        var (coins, boosters, skins) = (CoinTabTemplate.Create(), BoosterTabTemplate.Create(), SkinTabTemplate.Create());
        // Kept off until the manager turns one on; otherwise the three would show on top of each
        // other.
        coins.Active = boosters.Active = skins.Active = false;
        var notice = new OfflineNotice { Frame = Frame.Sized(820, 700) };
        // Holds tabs and contents together, apart from the notice, so that the manager can hide
        // the whole shop by this one node while the notice is up.
        var open = new Node
        {
            Children =
            [
                new Node { Frame = Frame.Fill(top: TabBarHeight), Children = [coins, boosters, skins] },
                new Image { Color = Palette.CreamDark, Frame = Frame.Top(RuleHeight, TabBarHeight - RuleHeight) },
                new Node
                {
                    Frame = Frame.Top(128, inset: 132, sides: 40),
                    Layout = new HorizontalLayout { Spacing = 20 },
                    Children = [coinsTab, boostersTab, skinsTab],
                },
            ],
        };
        // Takes the height between the two bands. The awning comes last, so that it is drawn over
        // the top of the shop and the notice alike.
        var stall = new Node
        {
            LayoutElement = { FlexibleHeight = 1 },
            Children = [open, notice, new Image { Sprite = ShopArt.Awning, Frame = Frame.Top(ShopArt.AwningHeight) }],
        };
        // The size of 0 by 0 has no effect on the card, whose frame is replaced by one that fills
        // the screen. The ribbon is switched off, as the awning takes its place, and the empty
        // header and footer bands keep the stall clear of the real ones.
        var shell = new DialogShell(0, 0)
        {
            Ribbon = { Active = false },
            Card = { Sprite = null, Color = Palette.Cream, Frame = Frame.Fill() },
            Content =
            [
                new Node { Layout = new VerticalLayout(), Children = [ScreenBands.Header(), stall, ScreenBands.Footer()] },
            ],
        };

        // The captions go in the order of the tabs: coins, boosters, skins. Reordering the tabs
        // means reordering these too.
        var modal = shell.ToModal("ShopModal", texts: [Caption(coinsTab), Caption(boostersTab), Caption(skinsTab)]);
        var shop = modal.Add(new ShopManager
        {
            NoInternetMessage = notice,
            NoInternetLocalizeStringEvent = notice.Message.StringEvent,
            NavBarToggleGroup = tabBar,
            CurrencyToggle = coinsTab,
            RootShopContainer = open,
            CurrencyShopContainer = coins,
            BoosterShopContainer = boosters,
            SkinShopContainer = skins,
        });
        // Subscribed last, since the handlers belong to the manager. A tab switched on before this
        // point would go unnoticed by it.
        coinsTab.ValueChanged += shop.HandleCurrencyValueChanged;
        boostersTab.ValueChanged += shop.HandleBoosterValueChanged;
        skinsTab.ValueChanged += shop.HandleSkinToggleValueChanged;
        return modal;
    }

    /// <summary>A view of a grid that hangs from its top and grows downwards.</summary>
    internal static ScrollView Shelves(GridLayout grid, params Node[] tiles) =>
        new() { Content = new Node { Pivot = Anchor.Top, Layout = grid, Children = tiles } };

    /// <summary>
    /// The heading gets no text here; Caption finds it again so that the modal can set it.
    /// </summary>
    private static StyledToggle Tab(string name, ToggleGroup group) => new()
    {
        Name = name,
        Group = group,
        Sound = Sounds.Tab,
        Frame = Frame.Sized(320, 128),
        Children = [new Heading { FontSize = TextSizes.Subtitle, Wrap = false, Frame = ButtonStyle.Face }],
    };

    /// <summary>
    /// Relies on the heading that Tab puts into each toggle. A toggle without one would yield null
    /// here despite the declared type.
    /// </summary>
    private static Heading Caption(Toggle tab) => tab.Find<Heading>()!;
}

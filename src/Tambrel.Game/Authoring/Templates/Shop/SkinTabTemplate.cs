/*
 * Builds the skin tab and the factory for its tiles. Create returns a SkinShop with an empty grid
 * and the container, view and toggle group that tiles need. Tiles returns a function that makes
 * one tile per call; the tiles from one such function share their text size groups. CreateTile
 * builds a card with a preview, an equip toggle and a buy button, and Decorate later fits it to a
 * particular skin. Selecting a tile changes its card, shows a tick and makes the preview pop.
 */
using Tambrel.Authoring.Art;
using Tambrel.Authoring.Theme;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Layouts;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Tweening;
using Tambrel.Engine.Widgets;
using Tambrel.UI.UIModal.Shop;
using static Tambrel.Data.Structures.ColorChoiceSkinData;

namespace Tambrel.Authoring.Templates.Shop;

/// <summary>The shop's skin tab, three tiles to a row, and the template of its tiles.</summary>
public static class SkinTabTemplate
{
    /// <summary>
    /// Made once and shared by all tiles, rather than drawn anew at each selection.
    /// </summary>
    private static readonly Sprite SelectedCard = Panels.Card(Palette.SunLight, Palette.Sun, 44);

    /// <summary>
    /// Looked up by indexer when a tile is decorated, so a rarity without an entry here throws a
    /// KeyNotFoundException.
    /// </summary>
    private static readonly Dictionary<RarityTypes, (string Key, Sprite Tag)> Rarities = new()
    {
        [RarityTypes.Common] = ("SKIN_RARITY_COMMON", Panels.GreyBadge),
        [RarityTypes.Rare] = ("SKIN_RARITY_RARE", Panels.BlueBadge),
        [RarityTypes.Epic] = ("SKIN_RARITY_EPIC", Panels.Badge(Palette.Gem)),
        [RarityTypes.Legendary] = ("SKIN_RARITY_LEGENDARY", Panels.CoralBadge),
        [RarityTypes.Special] = ("SKIN_RARITY_SPECIAL", Panels.SunBadge),
    };

    /// <summary>
    /// Shared by the equip toggle and the buy button, which therefore lie in the same place on a
    /// tile.
    /// </summary>
    private static Frame ButtonFrame => Frame.Bottom(104, inset: 36, sides: 16);

    public static SkinShop Create()
    {
        // Three columns and two gaps take 3 × 320 + 2 × 20 = 1000 in width.
        var grid = new GridLayout
        {
            Columns = 3,
            CellSize = new(320, 490),
            Spacing = new(20, 48),
            Padding = new(Top: 56, Bottom: 36),
            Alignment = Anchor.Top,
        };
        // Called without tiles, so the content starts empty; it is handed to the shop as the
        // container to fill.
        var view = ShopModalTemplate.Shelves(grid);
        return new()
        {
            ShopItemContainerTransform = view.Content,
            ShopItemGridLayout = grid,
            ShopItemContainerParentScrollView = view,
            ShopItemToggleGroup = new(),
            Children = [view],
        };
    }

    /// <summary>The template of one game's tiles.</summary>
    public static Func<SkinShopItem> Tiles()
    {
        // Every tile's name, and every tile's state, is drawn at one size, so that one long translation does not stand out.
        TextSizeGroup names = new(), states = new();
        // The returned function holds on to the two groups. Use one function for all tiles of a
        // shop: calling Tiles again starts new groups, whose text sizes are no longer matched to
        // the first.
        return () => CreateTile(names, states);
    }

    private static SkinShopItem CreateTile(TextSizeGroup names, TextSizeGroup states)
    {
        var card = new Image { Sprite = Panels.WhiteCard };
        var rarity = new Badge
        {
            Frame = Frame.At(Anchor.Top, 260, 60, y: 26),
            Label = { FontSize = 32, Frame = Frame.Fill(18, 4, 18, 8) },
        };
        var preview = new Image { Name = "Preview", Frame = Frame.At(Anchor.Top, 240, 240, y: -40) };
        var tick = new Image { Sprite = Icons.CheckBadge, Active = false, Frame = Frame.At(Anchor.TopRight, 72, 72, -22, -204) };
        // Ends at 278 + 68 = 346, just above the buttons, which start at 490 - 36 - 104 = 350.
        var name = new Subheading
        {
            Name = "Name",
            FontSize = 42,
            Wrap = false,
            SizeGroup = names,
            Frame = Frame.Top(68, inset: 278, sides: 10),
        };
        var state = new Heading
        {
            Name = "State",
            FontSize = TextSizes.Body,
            Wrap = false,
            SizeGroup = states,
            Frame = ButtonStyle.FaceWithin(28),
        };
        // Joins no toggle group here; the shop holds the group that can keep one skin selected.
        var equip = new StyledToggle
        {
            OffStyle = ButtonStyle.Blue,
            Sound = Sounds.SkinSelect,
            Frame = ButtonFrame,
            Children = [state],
        };
        var buy = new TextButton { Style = ButtonStyle.Green, Icon = Icons.Gem, FontSize = 52, Frame = ButtonFrame };
        // The skin is not known yet, so whatever depends on it waits for Decorate: the rarity's
        // text and tag, and button names such as BuySkin and EquipSkin followed by the skin's id.
        // The price display is added to the buy button and works on that button's own caption and
        // icon.
        var tile = new SkinShopItem
        {
            SkinPreviewImage = preview,
            SelectionToggle = equip,
            NameLocalizedStringEvent = name.StringEvent,
            SelectionLocalizedStringEvent = state.StringEvent,
            PriceDisplay = buy.Add(new PriceDisplay { PriceText = buy.Caption, CurrencyImageContainer = buy.IconImage }),
            BuyButton = buy,
            Decorate = skin =>
            {
                (rarity.Label.Key, rarity.Sprite) = Rarities[skin.Rarity];
                (buy.Name, equip.Name) = ($"BuySkin{skin.SkinId}", $"EquipSkin{skin.SkinId}");
            },
            Children = [card, preview, tick, name, equip, buy, rarity],
        };
        buy.Action = tile.HandleBuyButtonClick;
        // Subscribed before the handler below, so the item reacts to a change before the tile's
        // look does.
        equip.ValueChanged += tile.HandleSelectionToggleValueChanged;
        equip.ValueChanged += isOn =>
        {
            (card.Sprite, tick.Active) = (isOn ? SelectedCard : Panels.WhiteCard, isOn);
            // Only selecting pops the preview; the tile that loses the selection just changes
            // back.
            if (isOn)
                Pop(preview);
        };
        return tile;
    }

    /// <summary>
    /// Scales from 0.7 at the start to 1 at the end within 0.35 seconds. float.Lerp does not clamp,
    /// so the overshoot of OutBack survives: an eased value of 1.1 gives a scale of 1.03. The link
    /// ties the tween to the node it scales.
    /// </summary>
    private static void Pop(Node node) =>
        Tween.Over(0.35f, progress => node.Scale = new(float.Lerp(0.7f, 1, Ease.OutBack.At(progress)))).SetLink(node);
}

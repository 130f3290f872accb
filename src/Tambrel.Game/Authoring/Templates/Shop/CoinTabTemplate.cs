/*
 * Builds the currency tab as a single scroll view: a card on gems at the top, then a grid of coin
 * packs. The gems card is a child of the grid's node but stays out of its layout, so the grid's
 * top padding keeps the room for it. Create also plants two empty marker nodes, one on the gems
 * card and one on the first coin tile, for the CurrencyShopManager to scroll to. Tile builds a
 * pack with its buy button, and Preview the reward picture within it.
 */
using Tambrel.Authoring.Art;
using Tambrel.Authoring.Theme;
using Tambrel.Engine.Layouts;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;
using Tambrel.UI.UIModal;
using Tambrel.UI.UIModal.Shop;

namespace Tambrel.Authoring.Templates.Shop;

/// <summary>The shop's currency tab: where gems come from, then four coin packs, two by two.</summary>
public static class CoinTabTemplate
{
    /// <summary>
    /// Used for the outer padding and the gaps alike. The two columns therefore take 2 × 480 + 3 ×
    /// 36 = 1068 in width, and half a margin, 18, leads from the first tile's right edge to the
    /// middle of the gap.
    /// </summary>
    private const float Margin = 36;
    /// <summary>
    /// The grid's top padding is built on this: a margin, the card and another margin, 36 + 410 +
    /// 36 = 482. The card and the first row of tiles thus stay apart when the height changes.
    /// </summary>
    private const float GemsCardHeight = 410;
    /// <summary>
    /// Clears the halo, which ends at 40 + 220 = 260.
    /// </summary>
    private const float TextLeft = 290;

    public static CurrencyShopManager Create()
    {
        // Makes one tile for each coin pile picture, so the number of packs follows the art. The
        // marker below is put on the first tile, so there must be at least one.
        CoinShopItem[] tiles = [.. Enumerable.Range(0, Icons.CoinPiles.Count).Select(Tile)];
        var grid = new GridLayout
        {
            Columns = 2,
            CellSize = new(480, 620),
            Spacing = new(Margin),
            Padding = Insets.All(Margin) with { Top = 2 * Margin + GemsCardHeight },
            Alignment = Anchor.Top,
        };
        var gems = GemsCard();
        // The gems card goes into the scrolled content with the tiles, and so scrolls away with
        // them.
        var view = ShopModalTemplate.Shelves(grid, [gems, .. tiles]);

        // On the grid's middle line, and so placed that scrolling to the coins brings their first row to the top.
        var marker = tiles[0].Add(new Node { Frame = ScrollTarget(Anchor.TopRight, x: Margin / 2) });
        return new()
        {
            CoinShopItems = tiles,
            ShopItemScrollView = view,
            ShopItemGridLayout = grid,
            CoinShopItemScrollTargetRect = marker,
            GemsScrollTargetRect = gems.Add(new Node { Frame = ScrollTarget(Anchor.Top) }),
            Children = [view],
        };
    }

    // A section's top lies a margin below the view's when the view is scrolled to its marker.
    private static Frame ScrollTarget(Vector2 anchor, float x = 0) =>
        Frame.At(anchor, 0, 0, x, y: Margin - CurrencyShopManager.ScrollTargetMargin);

    // Coins are bought with gems, which the shop does not sell: this says where they are earned.
    private static Node GemsCard() => new()
    {
        Name = "GemsCard",
        LayoutElement = { IgnoreLayout = true },
        Frame = Frame.Top(GemsCardHeight, inset: Margin, sides: Margin),
        Children =
        [
            new Image { Sprite = Panels.WhiteCard },
            new Image
            {
                Sprite = ShopArt.Halo,
                Color = Palette.GemLight,
                Frame = Frame.At(Anchor.Left, 220, 220, x: 40),
                Children = [new Image { Sprite = Icons.Gem, Frame = Frame.Fill(40) }],
            },
            new Subheading
            {
                Key = "SHOP_MODAL_GEMS_TITLE",
                FontSize = TextSizes.Button,
                Wrap = false,
                Frame = Frame.Fill(TextLeft, top: 36, right: 40, bottom: GemsCardHeight - 120),
            },
            new BodyText { Key = "SHOP_MODAL_GEMS_MESSAGE", Frame = Frame.Fill(TextLeft, top: 124, right: 40, bottom: 44) },
        ],
    };

    /// <summary>
    /// The number only names the buy button. On a cell 620 high the title ends at 24 + 84 = 108,
    /// the preview runs from there to 452, and the button starts at 620 - 44 - 120 = 456, so the
    /// three do not overlap.
    /// </summary>
    private static CoinShopItem Tile(int number)
    {
        var title = new Subheading { Name = "Title", Frame = Frame.Top(84, inset: 24, sides: 28) };
        var preview = Preview();
        var buy = new TextButton
        {
            Name = $"BuyCoins{number}",
            Style = ButtonStyle.Green,
            Icon = Icons.Gem,
            Frame = Frame.Bottom(120, inset: 44, sides: 56),
        };
        // The preview is handed over twice: to the item, and to the updater among its children,
        // which takes a list of displays.
        var tile = new CoinShopItem
        {
            RewardDisplay = preview,
            PriceCurrencyCountText = buy.Caption,
            ShopItemNameLocStringEvent = title.StringEvent,
            Children =
            [
                new Image { Sprite = Panels.WhiteCard },
                title,
                preview,
                buy,
                new ShopItemRewardDisplayUpdater { RewardDisplays = [preview] },
            ],
        };
        // Set once the tile exists, as the tile itself is built from the button's caption.
        buy.Action = tile.TryPurchase;
        return tile;
    }

    /// <summary>
    /// Offers two ways to show a reward in one frame: a coin picture with an amount, grouped in one
    /// node so that they can be switched together, or a single picture of the whole reward. The
    /// RewardDisplay gets both; no sprite is chosen here.
    /// </summary>
    private static RewardDisplay Preview()
    {
        var rays = new Rays();
        var picture = new Image { Name = "Picture" };
        var amount = new Heading { Name = "Amount", Wrap = false, Frame = Frame.Bottom(100) };
        var whole = new Image();
        var coins = new Node
        {
            Children =
            [
                new Image { Sprite = ShopArt.Halo, Color = Palette.SunLight, Frame = Frame.At(Anchor.Top, 290, 290) },
                new Node { Frame = Frame.At(Anchor.Top, 260, 310, y: 50), Children = [picture] },
                amount,
            ],
        };
        // The order of the children is the order of drawing: rays at the back, then the coins,
        // then the whole picture over both.
        return new()
        {
            BackgroundVFX = rays,
            CurrencyImage = picture,
            CurrencyCountText = amount,
            FullDisplayRewardImage = whole,
            CurrencyAndCountContainer = coins,
            Frame = Frame.Top(344, inset: 108, sides: 28),
            Children = [rays, coins, whole],
        };
    }
}

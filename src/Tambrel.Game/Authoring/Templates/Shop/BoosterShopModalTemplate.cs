/*
 * Builds the dialog that sells packs of one booster. Create lays out a picture on a halo, a
 * description, and a list of pack rows that shares its space with an offline notice. It then wraps
 * the shell in a modal and adds a BoosterShopManager, which receives the parts that depend on the
 * booster on sale. Pack builds a single row and ties its buy button to that row's own purchase
 * method.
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

/// <summary>The booster shop: what one booster does, and a row for each of its packs.</summary>
public static class BoosterShopModalTemplate
{
    /// <summary>
    /// Three rows and their gaps take 3 × 190 + 2 × 30 = 630 in height, so a higher count also
    /// needs a taller shell.
    /// </summary>
    private const int PackCount = 3;
    /// <summary>
    /// Leaves a gap of 26 below the description, which ends at 424 + 140 = 564.
    /// </summary>
    private const float PacksTop = 590;

    public static BodyAndSpriteModal Create()
    {
        var picture = new Image { Name = "Picture", Frame = Frame.Fill(38) };
        var description = new BodyText { Name = "Description", Frame = Frame.Top(140, inset: 424, sides: 64) };
        // The same row objects become the list's children and the manager's buttons, so both hold
        // them in the same order, from top to bottom.
        BuyBoosterButton[] packs = [.. Enumerable.Range(0, PackCount).Select(Pack)];
        var list = new Node { Layout = new VerticalLayout { Spacing = 30, Alignment = Anchor.Top }, Children = packs };
        // Lies in the same node as the list. The manager gets both, so that it can show one in
        // place of the other.
        var notice = new OfflineNotice();
        var shell = new DialogShell(900, 1290)
        {
            Content =
            [
                new Image
                {
                    Sprite = ShopArt.Halo,
                    Color = Palette.SkyLight,
                    Frame = Frame.At(Anchor.Top, 300, 300, y: -118),
                    Children = [picture],
                },
                description,
                new Node { Frame = Frame.Fill(left: 56, top: PacksTop, right: 56, bottom: 64), Children = [list, notice] },
            ],
        };

        // The title comes first among the texts and the description second; keep that order, as
        // the modal gets them as a plain list without names.
        var modal = shell.ToModal("BoosterShopModal", [shell.CloseButton], texts: [shell.Ribbon.Title, description]);
        modal.Add(new BoosterShopManager
        {
            HeaderBoosterImage = picture,
            NoInternetMessage = notice,
            NoInternetLocalizeStringEvent = notice.Message.StringEvent,
            BuyBoosterButtonContainer = list,
            BuyBoosterButtons = packs,
        });
        return modal;
    }

    /// <summary>
    /// The number only names the buy button, from BuyPack0 to BuyPack2. Picture, count, price and
    /// discount stay unset here and are handed to the row as references.
    /// </summary>
    private static BuyBoosterButton Pack(int number)
    {
        var picture = new Image { Frame = Frame.At(Anchor.Left, 124, 124, x: 64, y: 2) };
        var count = new Subheading
        {
            Name = "Count",
            FontSize = TextSizes.Title,
            Wrap = false,
            Frame = Frame.At(Anchor.Left, 200, 110, x: 196, y: 7),
        };
        var discount = new Badge
        {
            Name = "Discount",
            Rotation = 8,
            Frame = Frame.At(Anchor.TopLeft, 150, 70, x: -28, y: 22),
            Label = { FontSize = 40 },
        };
        var buy = new TextButton
        {
            Name = $"BuyPack{number}",
            Style = ButtonStyle.Green,
            Icon = Icons.Coin,
            Frame = Frame.At(Anchor.Right, 330, 124, x: -36, y: 5),
        };
        // Price icon and price text are the buy button's own icon and caption, so setting them
        // changes the button's face directly.
        var pack = new BuyBoosterButton
        {
            BoosterImage = picture,
            RewardedBoosterCount = count,
            PriceCurrencyImage = buy.IconImage,
            PriceCountText = buy.Caption,
            Discount = discount,
            DiscountPercentageText = discount.Label,
            Frame = Frame.Sized(0, 190),
            Children = [new Image { Sprite = Panels.WhiteCard }, picture, count, buy, discount],
        };
        // Has to wait for the row, whose method it calls, while the row needs the button's parts
        // first.
        buy.Action = pack.TryPurchase;
        return pack;
    }
}

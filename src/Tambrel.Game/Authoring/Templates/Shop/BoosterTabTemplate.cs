/*
 * Builds the shop tab with one wide card for each of two boosters. Create lists the cards, and
 * Tile builds one: picture and count on a halo, name, description and a button. Over the button
 * lies a padlock plate with a hint, for as long as the booster is locked. Tile gives these parts
 * to a BoosterShopItem and routes the button's press to it, along with the shake and sound of
 * Refusal. Settings supplies the two button sprites for the locked and unlocked states.
 */
using Tambrel.Authoring.Art;
using Tambrel.Authoring.Theme;
using Tambrel.Data.Structures;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Effects;
using Tambrel.Engine.Layouts;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Tweening;
using Tambrel.Engine.Widgets;
using Tambrel.UI.UIModal.Shop;

namespace Tambrel.Authoring.Templates.Shop;

/// <summary>The shop's booster tab: a wide card for each booster.</summary>
public static class BoosterTabTemplate
{
    /// <summary>
    /// Name and description both start here, to the right of the halo, which ends at 52 + 340 =
    /// 392.
    /// </summary>
    private const float TextLeft = 430;

    /// <summary>
    /// Makes a new object on every read, so a change to one result does not show in the next.
    /// </summary>
    public static BoosterShopItem.Settings Settings => new()
    {
        LockedBuyButtonSprite = ButtonStyle.Disabled.Sprite,
        UnlockedBuyButtonSprite = ButtonStyle.Green.Sprite,
    };

    public static Node Create() => new()
    {
        Layout = new VerticalLayout { Padding = new(42, 36, 42, 36), Spacing = 36, Alignment = Anchor.Top },
        Children =
        [
            Tile(CurrencyTypes.DartsBoosters, "BOOSTER_DESCRIPTION_DARTS", Palette.SkyLight),
            Tile(CurrencyTypes.CorrectPaintBoosters, "BOOSTER_DESCRIPTION_CORRECT_PAINT", Palette.SunLight),
        ],
    };

    /// <summary>
    /// Heights are matched to the card's 620: the name runs from 52 to 620 - 468 = 152, the
    /// description from 156 to 620 - 226 = 394, and the button from 620 - 52 - 140 = 428. Change
    /// the card's height and these insets must follow.
    /// </summary>
    private static BoosterShopItem Tile(CurrencyTypes booster, string descriptionKey, Color halo)
    {
        var picture = new Image { Name = "Picture", Frame = Frame.Fill(44) };
        var count = new Badge
        {
            Sprite = Panels.BlueBadge,
            Frame = Frame.At(Anchor.BottomRight, 128, 96),
            Label = { FontSize = TextSizes.Subtitle },
        };
        var name = new Subheading { FontSize = TextSizes.Button, Frame = Frame.Fill(TextLeft, top: 52, right: 44, bottom: 468) };
        // The left inset of 130 keeps the hint clear of the padlock, which ends at 30 + 92 = 122
        // on the same plate.
        var hint = new Heading
        {
            Key = "BOOSTER_UNLOCK_HINT",
            FontSize = 40,
            Frame = Frame.Fill(left: 130, top: 8, right: 30, bottom: 22),
        };
        var buy = new TextButton
        {
            Name = $"Buy{booster}",
            Key = "GET_MORE",
            Icon = Icons.Plus,
            Frame = Frame.Bottom(140, inset: 52, sides: 130),
        };

        // While the booster is locked, this plate hides the button's caption.
        var padlock = buy.Add(new Image
        {
            Name = "Padlock",
            Sprite = ButtonStyle.Disabled.Sprite,
            Children = [new Image { Sprite = Icons.Padlock, Frame = Frame.At(Anchor.Left, 92, 92, x: 30, y: 6) }, hint],
        });
        // The button is handed over as an image, because its background is what changes between
        // the locked and unlocked sprites. The plate and the hint are references to children of
        // that button, so they move with it when it shakes.
        var tile = new BoosterShopItem
        {
            BoosterCurrencyType = booster,
            CurrencyAmountText = count.Label,
            BoosterNameLocStringEvent = name.StringEvent,
            BoosterImage = picture,
            PadlockImage = padlock,
            BuyButtonImage = buy,
            CompleteLevelsToUnlockLocalizedText = hint,
            CompleteLevelsToUnlockFeedback = Refusal(buy),
            Frame = Frame.Sized(0, 620),
            Children =
            [
                new Image { Sprite = Panels.WhiteCard },
                new Image
                {
                    Sprite = ShopArt.Halo,
                    Color = halo,
                    Frame = Frame.At(Anchor.TopLeft, 340, 340, x: 52, y: -48),
                    Children = [picture, count],
                },
                name,
                new BodyText { Key = descriptionKey, Frame = Frame.Fill(TextLeft, top: 156, right: 44, bottom: 226) },
                buy,
            ],
        };
        // The one handler serves locked and unlocked boosters alike; the button itself does not
        // tell them apart.
        buy.Action = tile.HandleOnClick;
        return tile;
    }

    /// <summary>
    /// Rest returns the plate to its full size, so that a shake cut short by another press cannot
    /// leave it scaled.
    /// </summary>
    private static EffectSequence Refusal(Node plate) => new()
    {
        Rest = () => plate.Scale = Vector2.One,
        Steps = steps => steps.AppendCallback(() => Sounds.Denied.Play()).Append(plate.PunchScale(new(0.1f), 0.45f, 3, 0.6f)),
    };
}

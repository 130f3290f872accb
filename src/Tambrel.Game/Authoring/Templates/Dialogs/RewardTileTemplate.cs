/*
 * Builds one prize tile and hands its parts to a RewardDisplay. From back to front lie the clipped
 * rays, the mount, the currency picture with its amount, and a larger skin picture that shares the
 * middle of the tile with the currency.
 */
using Tambrel.Authoring.Art;
using Tambrel.Authoring.Theme;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;
using Tambrel.UI.UIModal;

namespace Tambrel.Authoring.Templates.Dialogs;

/// <summary>A tile of the reward dialog: the prize in front of its turning rays, with its amount below.</summary>
public static class RewardTileTemplate
{
    public static RewardDisplay Create()
    {
        // An image without a sprite groups the rays and the glow, so the display can treat both as
        // one background effect.
        var rays = new Image
        {
            Name = "Rays",
            Children =
            [
                new Rays { Color = Palette.Gloss, DegreesPerSecond = 24, Frame = BehindPrize(1000) },
                new Image { Sprite = Icons.Glow, Frame = BehindPrize(520) },
            ],
        };
        // The rays are 1000 across, far wider than a tile, and would spill over the neighbours
        // without this clipping.
        var backdrop = new Image { Color = Palette.SkyLight, Frame = Frame.Fill(3), ClipsChildren = true, Children = [rays] };
        var picture = new Image { Name = "Picture" };
        var amount = new Heading { Name = "Amount", FontSize = 92, Wrap = false, Frame = Frame.Bottom(116, 24, 12) };
        // The amount reaches 140 above the bottom (24 plus 116) and the picture's room begins at
        // 124, so they overlap by 16. The amount comes later among the children and stays readable
        // in front.
        var pictureRoom = new Node { Frame = Frame.Fill(left: 16, top: 30, right: 16, bottom: 124), Children = [picture] };
        var currency = new Node { Children = [pictureRoom, amount] };
        var skin = new Image { Name = "Skin", Frame = Frame.At(Anchor.Center, 380, 380, y: 10) };
        return new()
        {
            BackgroundVFX = rays,
            CurrencyImage = picture,
            CurrencyCountText = amount,
            FullDisplayRewardImage = skin,
            CurrencyAndCountContainer = currency,
            LayoutElement = { FlexibleWidth = 1 },
            Children = [backdrop, new Image { Sprite = DialogArt.Mount }, currency, skin],
        };
    }

    private static Frame BehindPrize(float diameter) => Frame.At(Anchor.Center, diameter, diameter, y: 36);
}

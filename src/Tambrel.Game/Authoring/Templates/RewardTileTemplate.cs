using Tambrel.Authoring.Art;
using Tambrel.Authoring.Theme;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;
using Tambrel.UI.UIModal;

namespace Tambrel.Authoring.Templates;

/// <summary>A tile of the reward dialog: the prize in front of its turning rays, with its amount below.</summary>
public static class RewardTileTemplate
{
    // In proportion to the tile's width, so that the rays fade out before they reach a neighbour's prize.
    private static readonly Frame BehindPrize = new(new(-0.2f, 0.5f), new(1.2f, 0.5f), new(0, 30), new(0, 900));

    public static RewardDisplay Create()
    {
        var rays = new Spinning { Name = "Rays", Sprite = Icons.Sunburst, DegreesPerSecond = 24, Frame = BehindPrize };
        var glow = new Image { Sprite = Icons.Glow, Color = Palette.Gloss, Frame = BehindPrize };
        var picture = new Image { Name = "Picture" };
        var amount = new Heading { Name = "Amount", FontSize = 92, Wrap = false, Frame = Frame.Bottom(116, 24, 12) };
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
            Children = [rays, glow, currency, skin],
        };
    }
}

using Tambrel.Authoring.Art;
using Tambrel.Authoring.Theme;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;
using Tambrel.UI.UIModal;

namespace Tambrel.Authoring.Templates;

/// <summary>A tile of the reward dialog: the prize in front of its turning rays, with its amount below.</summary>
public static class RewardTileTemplate
{
    public static RewardDisplay Create()
    {
        var rays = new Spinning { Name = "Rays", Sprite = Icons.Sunburst, DegreesPerSecond = 24, Frame = Centred(620) };
        var picture = new Image { Name = "Picture" };
        var amount = new Heading { Name = "Amount", FontSize = 92, Wrap = false, Frame = Frame.Bottom(116, inset: 24) };
        var pictureRoom = new Node { Frame = Frame.Fill(left: 16, top: 30, right: 16, bottom: 124), Children = [picture] };
        var currency = new Node { Children = [pictureRoom, amount] };
        var skin = new Image { Name = "Skin", Frame = Frame.Sized(400, 400) };
        return new()
        {
            BackgroundVFX = rays,
            CurrencyImage = picture,
            CurrencyCountText = amount,
            FullDisplayRewardImage = skin,
            CurrencyAndCountContainer = currency,
            LayoutElement = { PreferredWidth = 350 },
            Children = [rays, currency, skin],
        };
    }

    private static Frame Centred(float size) => Frame.At(Anchor.Center, size, size, y: 36);
}

using Tambrel.Authoring.Art;
using Tambrel.Authoring.Theme;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;

namespace Tambrel.Authoring.Scenes;

/// <summary>The start-up screen.</summary>
public static class InitialLoadingScene
{
    public static Node Build(Context context) => new()
    {
        Children =
        [
            new Image { Color = Palette.Sky },
            new Image { Sprite = Brand.Logo, Frame = Frame.At(Anchor.Top, 900, 320, y: -380) },
        ],
    };
}

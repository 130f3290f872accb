using Tambrel.Authoring.Art;
using Tambrel.Authoring.Art.Characters;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;

namespace Tambrel.Authoring.Scenes;

/// <summary>What the start-up screen and the main menu share. It keeps the run's time, so the one melts into the other.</summary>
public sealed class TitleScenery : Node
{
    public TitleScenery()
    {
        var now = (float)Stage.Current.Time.SinceStart;
        Children =
        [
            new Image { Name = "Landscape", Sprite = Landscape.Picture, PreservesAspect = false },
            new Bunting(),
            new Image { Name = "Logo", Sprite = Brand.Logo, Frame = Frame.At(Anchor.Top, 940, 317, y: -335) },
            new GeoFigure { Gesture = Gestures.Greet, Phase = now, Frame = Frame.At(Anchor.Top, 500, 500, x: -175, y: -825) },
            new BrushyFigure { Gesture = Gestures.Greet, Phase = now + 4, Frame = Frame.At(Anchor.Top, 395, 560, 225, -770) },
        ];
    }
}

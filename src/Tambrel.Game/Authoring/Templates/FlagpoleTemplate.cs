using Tambrel.Authoring.Art;
using Tambrel.Authoring.Theme;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Layouts;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;
using Tambrel.UI.Common;

namespace Tambrel.Authoring.Templates;

/// <summary>A flag on a pole as high as the frame, with the pole's knob standing out above it.</summary>
public static class FlagpoleTemplate
{
    private const float PoleWidth = 24;

    private static readonly Sprite Pole = Panels.Pill(Palette.Mist);

    /// <param name="frame">The room for pole and flag together.</param>
    /// <param name="alignment">Where they go when the flag is narrower than that; the middle by default.</param>
    public static FlagAndFlagpoleUIDisplay Create(Frame frame, Vector2? alignment = null)
    {
        var flag = new FlutteringFlag { Name = "FlagImage" };
        var flagContainer = new Node { Name = "FlagContainer", Children = [flag] };
        var pole = new Node
        {
            Name = "Flagpole",
            LayoutElement = { MinWidth = PoleWidth },
            Children =
            [
                new Image { Sprite = Pole, Frame = Frame.Fill(top: -28) },
                new Image { Sprite = Panels.SunBadge, Frame = Frame.At(Anchor.Top, 48, 48, y: 58) },
            ],
        };
        var row = new Node
        {
            Layout = new HorizontalLayout { Alignment = alignment ?? Anchor.Center },
            Children = [pole, flagContainer],
        };

        return new()
        {
            Frame = frame,
            FlagImage = flag,
            FlagAndPoleContainerRect = row,
            FlagpoleRect = pole,
            FlagContainerRect = flagContainer,
            Children = [row],
        };
    }
}

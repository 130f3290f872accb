/*
 * Stacks a ring over a picture clipped to a circle; callers change the face by setting Picture's
 * sprite, which starts as a grey silhouette.
 */
using SkiaSharp;
using Tambrel.Authoring.Art;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;

namespace Tambrel.Authoring.Theme;

/// <summary>A square profile picture, cut round and ringed with ink.</summary>
public sealed class Avatar : Node
{
    /// <summary>
    /// Half the outline comes off the radius, so the stroke stays within the sprite.
    /// </summary>
    private static readonly Sprite Ring = Sketch.Panel((pen, size) =>
        pen.Line(Shape.Circle(size.Width / 2, size.Height / 2, (size.Width - pen.Outline) / 2)));

    private static readonly Sprite Nobody = Silhouette(Palette.Disabled);

    public Avatar(float diameter)
    {
        Frame = Frame.Sized(diameter, diameter);
        // Added before the ring, which then covers the picture's clipped edge.
        Add(new Node { Frame = Frame.Fill(3), ClipsChildren = true, ClipCornerRadius = diameter / 2, Children = [Picture] });
        Add(new Image { Sprite = Ring });
    }

    public Image Picture { get; } = new() { Name = "ProfilePicture", Sprite = Nobody };

    /// <summary>A white head and shoulders on a colour.</summary>
    public static Sprite Silhouette(SKColor background) => Sketch.Icon(pen =>
    {
        // Fills the whole square, since the rounding comes from the clip in the constructor.
        pen.Fill(Shape.Box(0, 0, 100, 100), background);
        pen.Fill(Shape.Circle(50, 39, 19), Palette.White);
        pen.Fill(Shape.Circle(50, 102, 39), Palette.White);
    });
}

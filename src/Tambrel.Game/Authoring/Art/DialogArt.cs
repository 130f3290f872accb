using Tambrel.Authoring.Theme;
using Tambrel.Engine.Drawing;
using static Tambrel.Authoring.Art.Shape;

namespace Tambrel.Authoring.Art;

/// <summary>Pictures that only the dialogs use.</summary>
public static class DialogArt
{
    public static readonly Sprite ZoomIn = Lens("M31 42 H53 M42 31 V53");
    public static readonly Sprite ZoomOut = Lens("M31 42 H53");

    /// <summary>One small flag in one paint after another.</summary>
    public static readonly IReadOnlyList<Sprite> Repaints =
        [.. new[] { Palette.Coral, Palette.Sun, Palette.Green, Palette.Blue, Palette.Gem }.Select(SmallFlag)];

    /// <summary>Flecks of paint to the left and right of a disc that fills the picture's height.</summary>
    public static readonly Sprite PaintDabs = Sketch.Picture(600, 330, pen =>
    {
        pen.Fill(Circle(92, 84, 19), Palette.CoralLight);
        pen.Fill(Circle(44, 176, 11), Palette.BlueLight);
        pen.Fill(Circle(102, 258, 14), Palette.Sun);
        pen.Fill(Circle(492, 62, 12), Palette.Sun);
        pen.Fill(Circle(540, 150, 20), Palette.GreenLight);
        pen.Fill(Circle(502, 254, 15), Palette.GemLight);
    });

    /// <summary>Two clouds over the hilltop on which a finished flag is planted.</summary>
    public static readonly Sprite Clouds = Sketch.Picture(780, 480, pen =>
    {
        Cloud(pen, 18, 170, 1.1f);
        Cloud(pen, 630, 50, 0.9f);
    });

    public static readonly Sprite Hills = Sketch.Picture(780, 130, pen =>
    {
        pen.Fill("M0 40 Q110 -10 260 56 Q420 110 560 44 Q680 -6 780 30 V130 H0 Z", Palette.GreenLight);
        pen.Fill("M0 92 Q330 20 780 88 V130 H0 Z", Palette.Green);
    });

    /// <summary>Frames a square-cornered picture on a cream card. Covering the corners costs less than clipping them.</summary>
    public static readonly Sprite Mount = Sketch.Panel((pen, size) =>
    {
        pen.Canvas.Save();
        pen.Canvas.ClipRect(new(0, 0, size.Width, size.Height));
        pen.Line(Box(-9, -9, size.Width + 18, size.Height + 18, 44), Palette.Cream, 24);
        pen.Canvas.Restore();
        Panels.Frame.Draw(pen.Canvas, size);
    });

    private static Sprite Lens(string sign) => Sketch.Icon(pen =>
    {
        pen.Line("M64 64 L84 84", Palette.Ink, 15);
        pen.Line(Circle(42, 42, 28), Palette.Ink, 10);
        pen.Line(sign, Palette.Ink, 9);
    });

    private static Sprite SmallFlag(Color color) => Sketch.Icon(pen =>
    {
        pen.Solid("M24 20 Q40 10 56 20 T90 20 V60 Q72 70 56 60 T24 60 Z", color);
        pen.Tube("M22 14 V90", Palette.White, 6);
    });

    private static void Cloud(Pen pen, float x, float y, float scale)
    {
        using var cloud = pen.At(x, y, scale);
        pen.Fill(Box(0, 36, 140, 40, 20), Palette.White);
        pen.Fill(Circle(52, 36, 30), Palette.White);
        pen.Fill(Circle(92, 42, 22), Palette.White);
    }
}

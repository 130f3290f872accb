using SkiaSharp;
using Tambrel.Authoring.Art.Characters;
using Tambrel.Engine.Drawing;
using static Tambrel.Authoring.Art.Shape;
using static Tambrel.Authoring.Theme.Palette;

namespace Tambrel.Authoring.Art;

/// <summary>The pictures that only the play screen uses.</summary>
public static class PlayArt
{
    /// <summary>How much of a speech bubble's rectangle its tail takes.</summary>
    public const float TailLength = 34;

    private const float Edge = Sketch.PanelOutline / 2;

    /// <summary>A speech bubble for someone who stands to its left.</summary>
    public static readonly Sprite BubbleFromLeft = Sketch.Panel((pen, size) =>
    {
        pen.Flat(Box(TailLength, Edge, size.Width - TailLength - Edge, size.Height - 2 * Edge, 44), White);
        using (pen.At(TailLength, size.Height / 2, turn: 90))
            DrawTail(pen);
    });

    /// <summary>A speech bubble over a button whose right edge is in line with its own.</summary>
    public static readonly Sprite BubbleFromBelow = Sketch.Panel((pen, size) =>
    {
        pen.Flat(Box(Edge, Edge, size.Width - 2 * Edge, size.Height - TailLength - Edge, 36), White);
        using (pen.At(size.Width - 66, size.Height - TailLength))
            DrawTail(pen);
    });

    /// <summary>Points up, and turns about the middle of its breech, a quarter of the way from the bottom.</summary>
    public static readonly Sprite CannonBarrel = Sketch.Picture(120, 180, pen =>
    {
        const string Barrel = "M27 34 L20 134 A40 40 0 0 0 100 134 L93 34 Z";
        pen.Flat(Box(36, 6, 16, 24, 4), Green);
        pen.Flat(Box(68, 9, 16, 24, 4), Gem);
        pen.Flat(Box(52, 3, 16, 24, 4), White);
        pen.Fill(Barrel, Coral);
        using (pen.Inside(Barrel))
            pen.Line("M0 84 L120 44 M0 128 L120 88 M0 172 L120 132", Cream, 19);
        pen.Shade(Barrel, Shadow, 14);
        pen.Line(Barrel);
        pen.Solid(Box(16, 20, 88, 26, 13), Sun);
    });

    public static readonly Sprite CannonWheel = Sketch.Icon(pen =>
    {
        pen.Solid(Circle(50, 50, 46), Wood);
        pen.Flat(Circle(50, 50, 31), WoodDark);
        pen.Line("M50 22 V78 M26 36 L74 64 M74 36 L26 64", Wood, 7);
        pen.Line(Circle(50, 50, 31));
        pen.Flat(Circle(50, 50, 11), Sun);
    });

    /// <summary>Brushy and Geo side by side, for their introduction.</summary>
    public static readonly Sprite BothFriends = new DrawnSprite(340, 340, canvas =>
    {
        Portraits.Brushy.Waving.Draw(canvas, SKRect.Create(124, 14, 226, 320));
        Portraits.Geo.Happy.Draw(canvas, SKRect.Create(-6, 140, 200, 200));
    });

    /// <summary>Hangs from an edge that runs through the origin, and opens that edge.</summary>
    private static void DrawTail(Pen pen)
    {
        pen.Fill("M-24 -5 V0 L0 30 L24 0 V-5 Z", White);
        pen.Line("M-24 0 L0 30 L24 0");
    }
}

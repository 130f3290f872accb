using SkiaSharp;
using Tambrel.Authoring.Art;
using Tambrel.Engine.Drawing;
using static Tambrel.Authoring.Art.Shape;

namespace Tambrel.Authoring.Theme;

/// <summary>Cards, pills, badges and ribbons, good at any size.</summary>
public static class Panels
{
    private const float Edge = Sketch.PanelOutline / 2;

    public static readonly Sprite CreamCard = Card(Palette.Cream, Palette.CreamDark, 64);
    public static readonly Sprite WhiteCard = Card(Palette.White, Palette.MistDark, 44);

    /// <summary>A hollow in a cream card, to group what lies on it.</summary>
    public static readonly Sprite Well = Sketch.Panel((pen, size) =>
    {
        pen.Fill(Box(0, 0, size.Width, size.Height, 36), Palette.CreamDark);
        pen.Fill(Box(0, 7, size.Width, size.Height - 7, 36), Color.Lerp(Palette.Cream, Palette.CreamDark, 0.45f));
    });

    /// <summary>The cream tray that the palette lies on.</summary>
    public static readonly Sprite Tray = Outlined(Palette.Cream, 52);

    /// <summary>White inside an outline, for tinting.</summary>
    public static readonly Sprite Tile = Outlined(Palette.White, 32);

    /// <summary>The outline of <see cref="Tile"/> alone, to lay over a picture.</summary>
    public static readonly Sprite Frame = Outline(32);

    /// <summary>White with round ends and no outline, for tinting; a disc when square.</summary>
    public static readonly Sprite Capsule =
        Sketch.Panel((pen, size) => pen.Fill(Box(0, 0, size.Width, size.Height, size.Height / 2), Palette.White));

    public static readonly Sprite CreamPill = Pill(Palette.Cream);
    public static readonly Sprite WhitePill = Pill(Palette.White);
    public static readonly Sprite SunPill = Pill(Palette.Sun);
    public static readonly Sprite InkPill = Pill(Palette.InkLight);

    public static readonly Sprite GreenBadge = Badge(Palette.Green);
    public static readonly Sprite CoralBadge = Badge(Palette.Coral);
    public static readonly Sprite SunBadge = Badge(Palette.Sun);
    public static readonly Sprite BlueBadge = Badge(Palette.Blue);
    public static readonly Sprite GreyBadge = Badge(Palette.Disabled);

    public static readonly Sprite GreenRibbon = Ribbon(Palette.Green, Palette.GreenDark);
    public static readonly Sprite BlueRibbon = Ribbon(Palette.Blue, Palette.BlueDark);
    public static readonly Sprite CoralRibbon = Ribbon(Palette.Coral, Palette.CoralDark);
    public static readonly Sprite GemRibbon = Ribbon(Palette.Gem, Palette.GemDark);

    /// <summary>The band of <see cref="BlueRibbon"/> on a lip, without the tails.</summary>
    public static readonly Sprite BluePlate = Sketch.Panel((pen, size) =>
    {
        var whole = Band(size, drop: 9);
        pen.Fill(whole, Palette.BlueDark);
        FillBand(pen, size, Palette.Blue);
        pen.Line(whole);
    });

    public static Sprite Card(Color face, Color lip, float radius, float lipHeight = 14) => Sketch.Panel((pen, size) =>
    {
        pen.Fill(Within(size, radius), lip);
        pen.Fill(Within(new SKSize(size.Width, size.Height - lipHeight - Edge), radius), face);
        pen.Line(Within(size, radius));
    });

    public static Sprite Outline(float radius) => Sketch.Panel((pen, size) => pen.Line(Within(size, radius)));

    public static Sprite Pill(Color color) => Sketch.Panel((pen, size) => pen.Flat(Within(size, size.Height / 2), color));

    /// <summary>A shaded pill; a disc when square.</summary>
    public static Sprite Badge(Color color) =>
        Sketch.Panel((pen, size) => pen.Solid(Within(size, size.Height / 2), color, Edge + size.Height * 0.07f));

    private static Sprite Outlined(Color color, float radius) =>
        Sketch.Panel((pen, size) => pen.Flat(Within(size, radius), color));

    /// <summary>A banner with folded tails, each 0.45 of its height wide. Its face is the upper 0.8 of its height.</summary>
    private static Sprite Ribbon(Color face, Color tail) => Sketch.Panel((pen, size) =>
    {
        var unit = size.Height / 100;
        for (var side = 0; side < 2; side++)
        {
            using var end = pen.At(side * size.Width, 0, unit);
            pen.Canvas.Scale(1 - 2 * side, 1);
            pen.Flat("M70 28 H5 L22 62 L5 96 H70 Z", tail);
            pen.Flat("M46 78 L70 96 V78 Z", Palette.Ink);
        }

        FillBand(pen, size, face);
        pen.Line(Band(size));
    });

    private static Shape Band(SKSize size, float drop = 0)
    {
        var unit = size.Height / 100;
        return Box(42 * unit, Edge, size.Width - 84 * unit, (80 + drop) * unit, 16 * unit);
    }

    private static void FillBand(Pen pen, SKSize size, Color face)
    {
        var unit = size.Height / 100;
        pen.Fill(Band(size), face);
        pen.Fill(Box(42 * unit + 10, 12, size.Width - 84 * unit - 20, 32 * unit, 10 * unit), Palette.Sheen);
    }

    private static Shape Within(SKSize size, float radius) =>
        Box(Edge, Edge, size.Width - 2 * Edge, size.Height - 2 * Edge, radius);
}

using SkiaSharp;
using Tambrel.Engine.Drawing;
using static Tambrel.Authoring.Art.Shape;
using static Tambrel.Authoring.Theme.Palette;

namespace Tambrel.Authoring.Art;

/// <summary>The pictures of one palette skin.</summary>
public sealed class SkinArt
{
    /// <summary>Every skin, at the index of its id.</summary>
    public static readonly IReadOnlyList<SkinArt> All =
    [
        new(Tools.Brush, Red, PaintPatterns.Bristles),
        new(Tools.Crayon, Green, PaintPatterns.Scribble),
        new(Tools.Marker, Blue, PaintPatterns.Zigzag),
        new(Tools.Roller, Land, PaintPatterns.Lanes),
        new(Tools.SprayCan, Gem, PaintPatterns.Speckles),
        new(Tools.Sponge, Ocean, PaintPatterns.Bubbles),
        new(Tools.Quill, Coral, PaintPatterns.Curls),
        new(Tools.MagicWand, Pink, PaintPatterns.Sparkles),
        new(Tools.GoldenBrush, Gem, PaintPatterns.Stars),
    ];

    /// <summary>A colour that is not selected: a white drop of paint, for tinting.</summary>
    public static readonly Sprite Swatch = Sketch.Icon(pen =>
    {
        pen.Fill(Circle(50, 50, 45), White);
        pen.Shade(Circle(50, 50, 45), Ink.WithAlpha(0.13f), 9);
        pen.Line(Circle(50, 50, 45));
    }, outline: 6);

    /// <summary>The glint to lay, untinted, over a <see cref="Swatch"/>.</summary>
    public static readonly Sprite SwatchGloss = Sketch.Icon(pen => pen.Arc(50, 50, 30, 205, 40, Gloss, 9));

    /// <summary>A white disc, for tinting, that shows as a ring round the selected colour.</summary>
    public static readonly Sprite SelectionRing = Sketch.Icon(pen => pen.Fill(Circle(50, 50, 48), White));

    private SkinArt(Tool tool, Color showPaint, Func<float, float, float> pattern)
    {
        PaintingItemSprite = Sketch.Picture(Tool.Width, Tool.Height, tool.DrawBody, outline: 6);
        RecoloringSprite = Sketch.Picture(Tool.Width, Tool.Height, pen => tool.DrawPaint(pen, White), outline: 6);
        ShopItemColoredSprite = Sketch.Picture(200, 200, pen => DrawPreview(pen, tool, showPaint));
        ShopItemGrayscaleSprite = Sketch.Picture(200, 200, pen => DrawGreyPreview(pen, tool, showPaint));
        PaintShapeTexture = PaintPatterns.ToTexture(pattern);
    }

    /// <summary>The upright tool without its paint.</summary>
    public Sprite PaintingItemSprite { get; }

    /// <summary>The paint in white, as large as the tool's picture and lying over it.</summary>
    public Sprite RecoloringSprite { get; }

    public Sprite ShopItemColoredSprite { get; }

    public Sprite ShopItemGrayscaleSprite { get; }

    /// <summary>An opaque grey tile whose darker places take the paint first.</summary>
    public Sprite PaintShapeTexture { get; }

    private static void DrawPreview(Pen pen, Tool tool, Color paint)
    {
        var splash = Color.Lerp(paint, White, 0.68f);
        pen.Fill(
            "M96 24 C122 14 130 40 150 44 C180 50 184 78 174 98 C166 116 186 134 168 156 C152 174 132 162 114 174 "
            + "C92 190 70 178 60 164 C48 148 20 148 20 120 C20 102 34 96 30 78 C26 52 46 40 64 40 C78 40 82 30 96 24 Z", splash);
        pen.Fill(Circle(24, 40, 9), splash);
        pen.Fill(Circle(178, 178, 7), splash);
        using (pen.At(100, 102, 0.88f, 28))
            tool.DrawCentred(pen, paint);
    }

    private static void DrawGreyPreview(Pen pen, Tool tool, Color paint)
    {
        using var grey = SKColorFilter.CreateColorMatrix(
        [
            0.25f, 0.5f, 0.1f, 0, 0.14f,
            0.25f, 0.5f, 0.1f, 0, 0.14f,
            0.25f, 0.5f, 0.1f, 0, 0.14f,
            0, 0, 0, 1, 0,
        ]);
        using var layer = new SKPaint { ColorFilter = grey };
        pen.Canvas.SaveLayer(layer);
        DrawPreview(pen, tool, paint);
        pen.Canvas.Restore();
    }
}

using SkiaSharp;
using Tambrel.Authoring.Theme;
using Tambrel.Engine.Drawing;

namespace Tambrel.Authoring.Art.Flags;

/// <summary>A flag's shadow and its dry paint, hatched where there is none, and its seams unless they are drawn later.</summary>
internal sealed record Cloth(WavedOutline Shape, (WavedOutline Outline, Color Color)[] Patches, Seams? Seams = null) : IPicture
{
    private static readonly Color Blank = Color.Parse("#BEC6D6");
    private static readonly Color Hatch = Color.Parse("#A3AEC4");

    // Every stroke of paint makes a new cloth, and these two parts of it take longer to draw than all the rest.
    [ThreadStatic]
    private static Stamp? _shadow;

    [ThreadStatic]
    private static Stamp? _seams;

    public void Draw(SKCanvas canvas, SKSize size)
    {
        DrawPaint(canvas, size);
        if (Seams != null)
            (_seams ??= new()).Draw(canvas, Seams, kept => Seams.Draw(kept, size));
    }

    private void DrawPaint(SKCanvas canvas, SKSize size)
    {
        using var fitted = Shape.Fit(canvas, size);
        (_shadow ??= new()).Draw(canvas, Shape, DrawShadow);

        using var hatching = SKShader.CreateLinearGradient(
            new(0, 0), new(26, 26), [Blank, Hatch, Hatch, Blank, Blank], [0, 0.05f, 0.36f, 0.41f, 1],
            SKShaderTileMode.Repeat);
        using var paint = new SKPaint { IsAntialias = true, Color = Blank };
        canvas.DrawPath(Shape.Path, paint);
        foreach (var (outline, color) in Patches)
        {
            (paint.Shader, paint.Color) = color.A == 0 ? (hatching, Blank) : (null, color);
            canvas.DrawPath(outline.Path, paint);
        }
    }

    private void DrawShadow(SKCanvas canvas)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 7);
        using var paint = new SKPaint { Color = Palette.Ink.WithAlpha(0.28f), MaskFilter = blur };
        using var below = new Pen(canvas).At(8, 28);
        canvas.DrawPath(Shape.Path, paint);
    }
}

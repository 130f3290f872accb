using SkiaSharp;
using Tambrel.Authoring.Theme;
using Tambrel.Engine.Drawing;

namespace Tambrel.Authoring.Art.Flags;

/// <summary>What lies over the paint: the light on the folds, the borders between the segments and the flag's ink rim.</summary>
internal sealed record Seams(WavedOutline Shape, WavedOutline[] Segments, bool IsBright) : IPicture
{
    private const float BorderWidth = 4;
    private const float FineBorderWidth = 2;
    private const float LargestFineShape = 110;
    private const float RimWidth = 12;
    private const int FoldSteps = 32;

    public void Draw(SKCanvas canvas, SKSize size)
    {
        using var fitted = Shape.Fit(canvas, size);
        DrawFolds(canvas);

        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round };
        line.Color = IsBright ? Palette.MistDark : Palette.Ink;
        foreach (var segment in Segments)
        {
            // A full border would leave nothing of a small star.
            using var bold = segment.Trace(span => span > LargestFineShape);
            using var fine = segment.Trace(span => span <= LargestFineShape);
            line.StrokeWidth = BorderWidth;
            canvas.DrawPath(bold, line);
            line.StrokeWidth = FineBorderWidth;
            canvas.DrawPath(fine, line);
        }

        // The rim covers the outermost borders, and otherwise lies outside, where it hides none of a thin stripe.
        (line.Color, line.StrokeWidth) = (Palette.Ink, BorderWidth + 2);
        canvas.DrawPath(Shape.Path, line);
        canvas.ClipPath(Shape.Path, SKClipOperation.Difference, antialias: true);
        line.StrokeWidth = 2 * RimWidth;
        canvas.DrawPath(Shape.Path, line);
    }

    /// <summary>Faint, since the player has to judge the colours under it.</summary>
    private void DrawFolds(SKCanvas canvas)
    {
        var lights = new SKColor[FoldSteps + 1];
        for (var i = 0; i <= FoldSteps; i++)
        {
            var x = Shape.Size.X * ((float)i / FoldSteps - 0.5f);
            var slope = (Shape.Wave.At(x + 1) - Shape.Wave.At(x)) * Shape.Size.X / 1200;
            lights[i] = (slope > 0 ? Palette.White : Palette.Ink).WithAlpha(Math.Abs(slope) * 0.5f);
        }

        using var shader = SKShader.CreateLinearGradient(new(0, 0), new(Shape.Size.X, 0), lights, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsDither = true };
        canvas.DrawPath(Shape.Path, paint);
    }
}

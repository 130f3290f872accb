/*
 * Paints a FlagFile onto a canvas in three ways, in flag pixels, so the caller sets position and
 * scale first. Each public method stacks segments or layers from the bottom up, and all of them
 * end in DrawOutline, which parses the path text. ContactSheets passes these methods as the views
 * of its cells.
 */
using SkiaSharp;
using Tambrel.Engine.Drawing;

namespace Tambrel.Baker.Flags;

/// <summary>Draws a baked flag from the very text that the game will read.</summary>
internal static class FlagPainter
{
    public static readonly SKColor Ink = SKColor.Parse("#1D2B4F");

    extension(SKCanvas canvas)
    {
        public void DrawFinished(FlagFile flag)
        {
            // The field goes first, since the detail lies on top of it.
            canvas.DrawLayers(flag.FlagUIData.FlagSprite);
            canvas.DrawLayers(flag.FlagGameplayData.FlagUnpaintableSegmentSprite);
        }

        public void DrawBlank(FlagFile flag)
        {
            canvas.DrawSegments(flag, _ => SKColor.Parse("#CDD2DB"));
            canvas.DrawLayers(flag.FlagGameplayData.FlagUnpaintableSegmentSprite);
        }

        /// <summary>Each segment in a hue of its own, with the wider hit areas as a veil.</summary>
        public void DrawFalseColors(FlagFile flag)
        {
            canvas.DrawSegments(flag, Hue);
            // A second pass, so that no segment drawn later covers a veil.
            foreach (var segment in flag.FlagGameplayData.FlagSegmentDataCollection)
            {
                if (segment.Sprite.HitPath is { } hitPath)
                    canvas.DrawOutline(hitPath, Hue(segment).WithAlpha(110));
            }

            // Steps of 137.5 degrees keep neighbouring ids apart: ids 0 to 3 get hues 0, 137.5,
            // 275 and 52.5, with lightness 40, 58, 76 and 40 again.
            static SKColor Hue(SegmentData segment) => SKColor.FromHsl(segment.Id * 137.5f % 360, 80, 40 + segment.Id % 3 * 18);
        }

        private void DrawSegments(FlagFile flag, Func<SegmentData, SKColor> colorOf)
        {
            // The sort is stable, so segments of equal priority keep their order in the file and
            // those with wider hit areas are drawn last.
            foreach (var segment in flag.FlagGameplayData.FlagSegmentDataCollection.OrderBy(segment => segment.RenderPriority))
            {
                canvas.DrawOutline(segment.Sprite.Path, colorOf(segment));
                canvas.DrawOutline(segment.Sprite.Path, Ink, SKPaintStyle.Stroke);
            }
        }

        private void DrawLayers(Picture? picture)
        {
            // A flag without detail has no picture here, and nothing is drawn.
            foreach (var layer in picture?.Layers ?? [])
                canvas.DrawOutline(layer.Path, SKColor.Parse(layer.Fill));
        }

        private void DrawOutline(string data, SKColor color, SKPaintStyle style = SKPaintStyle.Fill)
        {
            using var path = PathData.Parse(data);
            using var paint = new SKPaint { Color = color, Style = style, StrokeWidth = 4, StrokeJoin = SKStrokeJoin.Round };
            paint.IsAntialias = true;
            canvas.DrawPath(path, paint);
        }
    }
}

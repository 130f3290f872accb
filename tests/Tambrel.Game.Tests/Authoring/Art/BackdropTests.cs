/*
 * Draws a strewn backdrop twice, once whole and once row by row in parallel into shared pixels,
 * and requires both to match byte for byte.
 */
using SkiaSharp;
using Tambrel.Authoring.Art;
using Tambrel.Authoring.Theme;
using Tambrel.Engine.Drawing;

namespace Tambrel.Game.Tests.Authoring.Art;

public sealed class BackdropTests
{
    [Theory]
    [InlineData(540, 640, 0.5f)]
    [InlineData(1080, 1920, 1)]
    [InlineData(333, 500, 0.37f)]
    public void Rows_drawn_side_by_side_into_the_same_pixels_come_out_as_the_whole_drawn_at_once(
        int width, int height, float scale)
    {
        // The size is in units before scaling: 540 pixels at 0.5 are 1080 units. The last case
        // gives fractions.
        var size = new SKSize(width / scale, height / scale);
        Assert.All((Sprite[])[Motifs.Castle, Motifs.Llama, Icons.FlagMotif], motif =>
        {
            using var whole = Draw(canvas => Backdrops.Strew(canvas, size, motif, Palette.White, seed: 77));
            using var rows = new SKBitmap(width, height);
            // The whole picture starts on a cleared canvas, so the rows need the same transparent
            // start.
            rows.Erase(SKColors.Transparent);
            var pixels = rows.GetPixels();
            Parallel.For(0, Backdrops.CountRows(size), row =>
            {
                // A canvas may not be shared between threads, so each row wraps the same memory in
                // its own surface. Rows finish in any order, and the result must not depend on it.
                using var surface = SKSurface.Create(rows.Info, pixels, rows.RowBytes);
                surface.Canvas.Scale(scale);
                Backdrops.StrewRows(surface.Canvas, size, motif, Palette.White, 77, row, row + 1);
            });

            Assert.True(whole.GetPixelSpan().SequenceEqual(rows.GetPixelSpan()));
        });

        SKBitmap Draw(Action<SKCanvas> draw)
        {
            var bitmap = new SKBitmap(width, height);
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear();
            canvas.Scale(scale);
            draw(canvas);
            return bitmap;
        }
    }
}

/*
 * Paints glyphs and sprite boxes that the constructor has already placed in pixels, so drawing
 * repeats no layout and the later layers cover the earlier ones.
 */
using SkiaSharp;
using Tambrel.Engine.Drawing;

namespace Tambrel.Engine.Text;

public sealed partial class TextLayout
{
    /// <summary>
    /// Kept per thread and reused with its old settings, so style and colour must be set before
    /// each use.
    /// </summary>
    [ThreadStatic]
    private static SKPaint? _paint;

    /// <summary>Draws the lip, the outline, the letters and then the sprites that the text's tags name.</summary>
    public void Draw(SKCanvas canvas, Color color, IReadOnlyList<Sprite> sprites)
    {
        if (_glyphs != null)
        {
            var paint = _paint ??= new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
            if (_style.Material is { } material)
            {
                paint.Style = SKPaintStyle.StrokeAndFill;
                // A stroke straddles the letter's edge and only its outer half shows: 0.05 em at
                // size 40 takes a width of 4 to show 2.
                paint.StrokeWidth = 2 * material.OutlineWidth * FontSize;
                paint.Color = material.OutlineColor;
                if (material.LipDepth > 0)
                    canvas.DrawText(_glyphs, 0, material.LipDepth * FontSize, paint);
                canvas.DrawText(_glyphs, 0, 0, paint);
            }

            paint.Style = SKPaintStyle.Fill;
            paint.Color = color;
            canvas.DrawText(_glyphs, 0, 0, paint);
        }

        foreach (var (index, box) in _sprites)
        {
            // A tag numbered past the list's end leaves its room blank.
            if (index < sprites.Count)
                sprites[index].Draw(canvas, box.AspectFit(new(sprites[index].Size.X, sprites[index].Size.Y)));
        }
    }
}

using System.Runtime.CompilerServices;
using SkiaSharp;
using Tambrel.Engine.Drawing;

namespace Tambrel.Authoring.Art.Flags;

/// <summary>
/// The order in which paint reaches each place of a segment: outwards from where it was pressed, with the skin's pattern
/// running ahead. It is worked out once as a grey picture, which every frame then cuts at a higher grey.
/// </summary>
internal sealed class PaintFront : IDisposable
{
    private const int TileSize = 256;
    private const float TexelSize = 2;
    private const float WidestFringe = 240;
    private const float Sharpness = 110;
    private const float RimLead = 0.035f;

    private static readonly ConditionalWeakTable<Sprite, byte[]> Tiles = [];

    private readonly SKPath _path;
    private readonly SKPaint _paint;

    /// <param name="path">The segment.</param>
    /// <param name="origin">Where the paint starts, in the path's own space.</param>
    /// <param name="pattern">A grey tile whose darker places take the paint first.</param>
    public PaintFront(SKPath path, Vector2 origin, Sprite pattern)
    {
        var bounds = SKRect.Inflate(path.Bounds, TexelSize, TexelSize);
        var reach = path.Points.Max(point => Vector2.Distance(point, origin));
        var fringe = Math.Min(reach * 0.7f, WidestFringe);
        var (width, height) = ((int)(bounds.Width / TexelSize) + 1, (int)(bounds.Height / TexelSize) + 1);
        var tile = TileOf(pattern);
        var greys = new byte[width * height];
        var (left, top) = (bounds.Left - origin.X, bounds.Top - origin.Y);
        var (perDistance, perGrey) = (255 / (reach + fringe), fringe / (reach + fringe));
        for (var row = 0; row < height; row++)
        {
            for (var column = 0; column < width; column++)
            {
                float x = left + column * TexelSize, y = top + row * TexelSize;
                var lag = tile[row % TileSize * TileSize + column % TileSize];
                var grey = MathF.Sqrt(x * x + y * y) * perDistance + lag * perGrey;
                greys[row * width + column] = (byte)Math.Min(grey, 255);
            }
        }

        using var image = SKImage.FromPixelCopy(new SKImageInfo(width, height, SKColorType.Gray8, SKAlphaType.Opaque), greys);
        using var shader = image.ToShader(
            SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear),
            SKMatrix.CreateScaleTranslation(TexelSize, TexelSize, bounds.Left, bounds.Top));
        (_path, _paint) = (path, new() { Shader = shader });
    }

    /// <summary>A pattern's greys, row by row. The first call for a pattern takes long enough to drop a frame.</summary>
    public static byte[] TileOf(Sprite pattern) => Tiles.GetValue(pattern, static pattern =>
    {
        using var bitmap = new SKBitmap(TileSize, TileSize, SKColorType.Gray8, SKAlphaType.Opaque);
        using var canvas = new SKCanvas(bitmap);
        pattern.Draw(canvas, new SKSize(TileSize, TileSize));
        return bitmap.Bytes;
    });

    /// <summary>Draws the paint that has got so far, from 0 to 1, behind a lighter wet rim.</summary>
    public void Draw(SKCanvas canvas, Color color, float progress)
    {
        Cut(canvas, Color.Lerp(color, Color.White, 0.4f), progress * (1 + RimLead));
        Cut(canvas, color, progress * (1 + RimLead) - RimLead);
    }

    public void Dispose() => _paint.Dispose();

    private void Cut(SKCanvas canvas, Color color, float level)
    {
        using var threshold = SKColorFilter.CreateColorMatrix(
        [
            0, 0, 0, 0, color.R,
            0, 0, 0, 0, color.G,
            0, 0, 0, 0, color.B,
            -Sharpness, 0, 0, 0, Sharpness * level,
        ]);
        _paint.ColorFilter = threshold;
        canvas.DrawPath(_path, _paint);
    }
}

using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;
using Tambrel.Engine.Drawing;

namespace Tambrel.Authoring.Art.Flags;

/// <summary>
/// The order in which paint reaches each place of a segment: outwards from where it was pressed, with the skin's pattern
/// running ahead. It is worked out once as a field of greys, which every frame then colours up to a higher grey.
/// </summary>
internal sealed class PaintFront : IDisposable
{
    private const int TileSize = 256;
    private const float TexelSize = 2;
    private const float WidestFringe = 240;
    private const float Sharpness = 90;
    private const float RimLead = 0.035f;

    private static readonly ConditionalWeakTable<Sprite, byte[]> Tiles = [];
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly SKPath _path;
    private readonly SKBitmap _greys;
    private readonly SKBitmap _colors;
    private readonly SKMatrix _placement;
    private readonly SKPaint _paint = new();

    /// <param name="path">The segment.</param>
    /// <param name="origin">Where the paint starts, in the path's own space.</param>
    /// <param name="pattern">A grey tile whose darker places take the paint first.</param>
    public PaintFront(SKPath path, Vector2 origin, Sprite pattern)
    {
        var bounds = SKRect.Inflate(path.Bounds, TexelSize, TexelSize);
        var reach = path.Points.Max(point => Vector2.Distance(point, origin));
        var fringe = Math.Min(reach * 0.7f, WidestFringe);
        var (width, height) = ((int)(bounds.Width / TexelSize) + 1, (int)(bounds.Height / TexelSize) + 1);
        _path = path;
        _greys = new(width, height, SKColorType.Gray8, SKAlphaType.Opaque);
        _colors = new(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        _placement = SKMatrix.CreateScaleTranslation(TexelSize, TexelSize, bounds.Left, bounds.Top);

        var tile = TileOf(pattern);
        var greys = _greys.GetPixelSpan();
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
        // Looked up here rather than by a colour filter, which is several times slower without a graphics card.
        Span<uint> shades = stackalloc uint[256];
        var rim = Color.Lerp(color, Color.White, 0.4f);
        for (var grey = 0; grey < shades.Length; grey++)
        {
            var depth = progress * (1 + RimLead) - grey / 255f;
            var shade = Color.Lerp(rim, color, Ramp(depth - RimLead)).WithAlpha(Ramp(depth));
            shades[grey] = (uint)SKPMColor.PreMultiply(shade);
        }

        var greys = _greys.GetPixelSpan();
        var colors = MemoryMarshal.Cast<byte, uint>(_colors.GetPixelSpan());
        for (var i = 0; i < greys.Length; i++)
            colors[i] = shades[greys[i]];

        using var image = SKImage.FromPixels(_colors.Info, _colors.GetPixels());
        using var shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Smooth, _placement);
        _paint.Shader = shader;
        canvas.DrawPath(_path, _paint);
    }

    public void Dispose()
    {
        _paint.Dispose();
        _greys.Dispose();
        _colors.Dispose();
    }

    private static float Ramp(float depth) => Math.Clamp(depth * Sharpness, 0, 1);
}

using SkiaSharp;
using Tambrel.Engine.Drawing;
using static System.MathF;

namespace Tambrel.Authoring.Art;

/// <summary>The orders in which paint covers a tile: for x and y from 0 to 1, and repeating beyond, lower comes sooner.</summary>
internal static class PaintPatterns
{
    private const int Size = 256;

    public static float Bristles(float x, float y) => Noise(x, y, 2, 36) + 0.7f * Noise(x, y, 2, 6);

    public static float Scribble(float x, float y) => Wave(8 * (x + y) + Noise(x, y, 4, 4)) + 0.9f * Noise(x, y, 96, 96);

    public static float Zigzag(float x, float y) => Wave(4 * y + 0.7f * Wave(4 * x));

    public static float Lanes(float x, float y)
    {
        var lane = (int)Floor(6 * x + 0.5f) % 6;
        return Wave(y + Hash(lane, 3)) + 0.12f * Pow(Wave(6 * x), 4);
    }

    public static float Speckles(float x, float y) => Nearest(x, y, 26, Round) + 1.1f * Noise(x, y, 4, 4);

    public static float Bubbles(float x, float y) => Nearest(x, y, 6, Round);

    public static float Curls(float x, float y)
    {
        var (u, v) = (2 * x - Floor(2 * x) - 0.5f, 2 * y - Floor(2 * y) - 0.5f);
        var reach = Round(u, v);
        var spiral = Wave(6 * reach + Atan2(v, u) / Tau);

        // The spiral flattens out before the edge of its cell, where it would not meet its neighbour.
        return float.Lerp(spiral, 1, Math.Clamp(reach * 8 - 3, 0, 1)) + reach;
    }

    public static float Sparkles(float x, float y) =>
        Nearest(x, y, 4, (u, v) => Pow(Pow(Abs(u), 0.55f) + Pow(Abs(v), 0.55f), 1.8f));

    public static float Stars(float x, float y) => Nearest(x, y, 3, (u, v) =>
    {
        var fromPoint = Wave(5 * Atan2(u, -v) / Tau) * PI / 5;
        return Round(u, v) * Cos(fromPoint - 1.12f) * 2;
    });

    public static Sprite ToTexture(Func<float, float, float> pattern)
    {
        var image = new Lazy<SKImage>(() => Render(pattern));
        var smooth = new SKSamplingOptions(SKFilterMode.Linear);
        return new DrawnSprite(Size, Size, canvas => canvas.DrawImage(image.Value, 0, 0, smooth));
    }

    /// <summary>A pixel's grey is its rank, so that paint covers the same area in each moment whatever the pattern.</summary>
    private static SKImage Render(Func<float, float, float> pattern)
    {
        var values = new float[Size * Size];
        var order = new int[values.Length];
        for (var i = 0; i < values.Length; i++)
            (values[i], order[i]) = (pattern((i % Size + 0.5f) / Size, (i / Size + 0.5f) / Size), i);
        Array.Sort(values, order);

        var greys = new byte[values.Length];
        for (var rank = 0; rank < order.Length; rank++)
            greys[order[rank]] = (byte)(rank * 256 / order.Length);
        return SKImage.FromPixelCopy(new SKImageInfo(Size, Size, SKColorType.Gray8, SKAlphaType.Opaque), greys);
    }

    private static float Round(float u, float v) => Sqrt(u * u + v * v);

    /// <summary>Runs from 0 at whole numbers to 1 half way between them.</summary>
    private static float Wave(float t) => 2 * Abs(t - Floor(t + 0.5f));

    /// <summary>The distance, by the given measure, to the nearest of the points scattered one to a cell.</summary>
    private static float Nearest(float x, float y, int cells, Func<float, float, float> measure)
    {
        var nearest = float.MaxValue;
        for (var i = 0; i < 9; i++)
        {
            var (column, row) = ((int)(x * cells) + i % 3 - 1, (int)(y * cells) + i / 3 - 1);
            var (a, b) = ((column + cells) % cells, (row + cells) % cells);
            var u = x * cells - column - 0.2f - 0.6f * Hash(a, b);
            var v = y * cells - row - 0.2f - 0.6f * Hash(a + 101, b);
            nearest = Min(nearest, measure(u, v) * (1 + 0.6f * Hash(a, b + 101)));
        }

        return nearest;
    }

    private static float Noise(float x, float y, int columns, int rows)
    {
        var (column, row) = ((int)(x * columns), (int)(y * rows));
        var (right, below) = ((column + 1) % columns, (row + 1) % rows);
        var (u, v) = (Smooth(x * columns - column), Smooth(y * rows - row));
        var upper = float.Lerp(Hash(column, row), Hash(right, row), u);
        var lower = float.Lerp(Hash(column, below), Hash(right, below), u);
        return float.Lerp(upper, lower, v);
    }

    private static float Smooth(float t) => t * t * (3 - 2 * t);

    private static float Hash(int a, int b)
    {
        var bits = (uint)(a * 7919 + b * 104729 + 13) * 0x9E3779B1;
        bits = (bits ^ (bits >> 15)) * 0x9E3779B1;
        return ((bits ^ (bits >> 13)) & 0xFFFF) / 65535f;
    }
}

using SkiaSharp;

namespace Tambrel.Engine.Effects;

/// <summary>
/// Slips of paper in the window's pixels, drawn in one call for as many as fit in it. Drawn one by one, a shower of confetti
/// costs more in calls than in pixels. A slip's edges fade over one pixel, as an anti-aliased rectangle's do.
/// </summary>
internal sealed class SlipBatch : IDisposable
{
    private const int VerticesPerSlip = 8;
    private const int SlipsAGrowth = 64;

    // The middle, then the four sides of the fading rim, each as two triangles between its inner and outer edge.
    private static readonly ushort[] SlipTriangles =
        [0, 1, 2, 0, 2, 3, 0, 4, 5, 0, 5, 1, 1, 5, 6, 1, 6, 2, 2, 6, 7, 2, 7, 3, 3, 7, 4, 3, 4, 0];

    private readonly SKPaint _paint = new() { Color = SKColors.White };
    private SKPoint[] _positions = [];
    private SKColor[] _colors = [];
    private ushort[] _triangles = [];
    private int _count;

    /// <summary>Slips that fit in one call, whose corners are counted in 16 bits.</summary>
    public static int Capacity => ushort.MaxValue / VerticesPerSlip;

    /// <summary>Adds a slip, first drawing those already added on the canvas when there is no room for it.</summary>
    /// <param name="canvas">Where the slips are drawn.</param>
    /// <param name="matrix">Takes the slip, one unit wide and <paramref name="height"/> high about its middle, into pixels.</param>
    public void Add(SKCanvas canvas, in Matrix3x2 matrix, float height, SKColor color)
    {
        if (_count == Capacity)
            Draw(canvas);

        var middle = Vector2.Transform(Vector2.Zero, matrix);
        var across = Vector2.TransformNormal(new(0.5f, 0), matrix);
        var along = Vector2.TransformNormal(new(0, height / 2), matrix);
        Span<Vector2> axes = [across, along], inner = stackalloc Vector2[2], outer = stackalloc Vector2[2];
        var coverage = 1f;
        for (var i = 0; i < 2; i++)
        {
            var half = axes[i].Length();
            if (half <= 0)
                return;

            var unit = axes[i] / half;
            (inner[i], outer[i]) = (unit * MathF.Max(half - 0.5f, 0), unit * (half + 0.5f));
            coverage *= MathF.Min(2 * half, 1);
        }

        Grow();
        var first = _count * VerticesPerSlip;
        Corners(_positions.AsSpan(first, 4), middle, inner[0], inner[1]);
        Corners(_positions.AsSpan(first + 4, 4), middle, outer[0], outer[1]);
        _colors.AsSpan(first, 4).Fill(color.WithAlpha((byte)(color.Alpha * coverage + 0.5f)));
        _colors.AsSpan(first + 4, 4).Fill(color.WithAlpha(0));
        for (var i = 0; i < SlipTriangles.Length; i++)
            _triangles[_count * SlipTriangles.Length + i] = (ushort)(first + SlipTriangles[i]);
        _count++;
    }

    /// <summary>Draws the slips added since the last time, in the order they were added.</summary>
    public void Draw(SKCanvas canvas)
    {
        if (_count == 0)
            return;

        // Skia takes whole arrays. Those kept for more slips than there are now hold slips of no size.
        _positions.AsSpan(_count * VerticesPerSlip).Clear();
        _colors.AsSpan(_count * VerticesPerSlip).Clear();
        using var mesh = SKVertices.CreateCopy(SKVertexMode.Triangles, _positions, null, _colors, _triangles);
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawVertices(mesh, SKBlendMode.Modulate, _paint);
        canvas.Restore();
        _count = 0;
    }

    public void Dispose() => _paint.Dispose();

    private static void Corners(Span<SKPoint> corners, Vector2 middle, Vector2 across, Vector2 along)
    {
        corners[0] = ToPoint(middle - across - along);
        corners[1] = ToPoint(middle + across - along);
        corners[2] = ToPoint(middle + across + along);
        corners[3] = ToPoint(middle - across + along);
    }

    private static SKPoint ToPoint(Vector2 point) => new(point.X, point.Y);

    private void Grow()
    {
        if ((_count + 1) * VerticesPerSlip <= _positions.Length)
            return;

        var slips = Math.Min(_count + SlipsAGrowth, Capacity);
        Array.Resize(ref _positions, slips * VerticesPerSlip);
        Array.Resize(ref _colors, slips * VerticesPerSlip);
        Array.Resize(ref _triangles, slips * SlipTriangles.Length);
    }
}

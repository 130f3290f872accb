using System.Runtime.CompilerServices;
using SkiaSharp;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Input;

namespace Tambrel.Authoring.Art.Flags;

/// <summary>A flag's shape, or one segment's, bent by the wave as a vector path, so that it is sharp at any size.</summary>
internal sealed class WavedOutline
{
    private const float Flatness = 0.06f;
    private const float LongestEdge = 14;

    private static readonly ConditionalWeakTable<ShapeSprite, WavedOutline> Made = [];

    private readonly List<Vector2[]> _rings;

    private WavedOutline(ShapeSprite sprite, Wave wave)
    {
        (Size, Wave) = (sprite.Size, wave);
        _rings = Polylines.Flatten(sprite.Path, Flatness);
        Path = Trace(_ => true);
    }

    /// <summary>The whole flag's size before it is waved. The path is in its pixels, y down.</summary>
    public Vector2 Size { get; }
    public Wave Wave { get; }
    public SKPath Path { get; }

    public static WavedOutline Of(ShapeSprite sprite, Wave wave)
    {
        if (!Made.TryGetValue(sprite, out var outline) || outline.Wave != wave)
            Made.AddOrUpdate(sprite, outline = new(sprite, wave));
        return outline;
    }

    /// <summary>Until disposed, the canvas counts in flag pixels over a box of the given size.</summary>
    public Pen.Scope Fit(SKCanvas canvas, SKSize size)
    {
        var scope = new Pen.Scope(canvas, canvas.Save());
        canvas.Scale(size.Width / Size.X, size.Height / Size.Y);
        return scope;
    }

    /// <summary>A new path of some of the outline's rings, chosen by their size across.</summary>
    public SKPath Trace(Func<float, bool> isWanted)
    {
        using var builder = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
        foreach (var ring in _rings.Where(ring => isWanted(Span(ring))))
            Trace(builder, ring);
        return builder.Detach();
    }

    private static float Span(Vector2[] ring) => Vector2.Distance(ring.Aggregate(Vector2.Min), ring.Aggregate(Vector2.Max));

    private void Trace(SKPathBuilder builder, Vector2[] ring)
    {
        builder.MoveTo(Bend(ring[^1]));
        for (int i = 0, previous = ring.Length - 1; i < ring.Length; previous = i++)
        {
            var steps = MathF.Floor(Math.Abs(ring[i].X - ring[previous].X) / LongestEdge) + 1;
            for (var step = 1; step <= steps; step++)
                builder.LineTo(Bend(Vector2.Lerp(ring[previous], ring[i], step / steps)));
        }

        builder.Close();
    }

    private SKPoint Bend(Vector2 point) => new(point.X, point.Y - Wave.At(point.X - Size.X / 2));
}

/*
 * Helps to frame, measure and thin the lines of a map. The extension members work on points in
 * whatever unit they come, kilometres or map units, and Simplify keeps a subset of the given
 * points in their order.
 */
using SkiaSharp;

namespace Tambrel.Baker.Maps;

/// <summary>Measures and thins lines given as points.</summary>
internal static class Polylines
{
    extension(SKRect rect)
    {
        public SKPoint Middle => new(rect.MidX, rect.MidY);
    }

    extension(IEnumerable<SKPoint> points)
    {
        // The starting box is inside out, so the first point replaces all four sides; without
        // points it is returned as it is.
        public SKRect Bounds() => points.Aggregate(
            new SKRect(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue),
            (box, p) =>
                new(Math.Min(box.Left, p.X), Math.Min(box.Top, p.Y), Math.Max(box.Right, p.X), Math.Max(box.Bottom, p.Y)));

        // The shoelace formula, which adds no closing side: the last point must repeat the first.
        // A rectangle of 4 by 3 sums to 24, hence 12.
        public float Area() => Math.Abs(points.Zip(points.Skip(1), (a, b) => a.X * b.Y - a.Y * b.X).Sum()) / 2;
    }

    /// <summary>Douglas and Peucker's simplification: the ends stay, and no point strays further than the tolerance.</summary>
    public static List<SKPoint> Simplify(SKPoint[] points, float tolerance)
    {
        List<SKPoint> kept = [points[0]];
        Keep(0, points.Length - 1);
        return kept;

        // Adds only the end of its stretch, and does the nearer half first, so points come out in
        // order and once each. A furthest of 0 means none strayed, as the search starts at 1 or
        // later.
        void Keep(int first, int last)
        {
            var (furthest, distance) = (0, tolerance);
            for (var i = first + 1; i < last; i++)
            {
                if (DistanceToSegment(points[i], points[first], points[last]) is var stray && stray > distance)
                    (furthest, distance) = (i, stray);
            }

            if (furthest == 0)
            {
                kept.Add(points[last]);
                return;
            }

            Keep(first, furthest);
            Keep(furthest, last);
        }
    }

    private static float DistanceToSegment(SKPoint point, SKPoint start, SKPoint end)
    {
        var (along, to) = (end - start, point - start);
        // In a closed line start and end coincide, and the distance is then measured from that
        // point, so an island of one arc is not flattened.
        var share = along.IsEmpty ? 0 : Math.Clamp((to.X * along.X + to.Y * along.Y) / along.LengthSquared, 0, 1);
        return float.Hypot(to.X - along.X * share, to.Y - along.Y * share);
    }
}

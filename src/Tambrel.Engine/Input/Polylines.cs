/*
 * Reduces curved paths to rings of points and thins out chains of points. Flatten walks a path
 * verb by verb and has AddCurve append each curve to the latest ring, while Simplify drops points
 * by their DistanceToEdge. Nothing is kept between calls, and tolerances are distances in the
 * units of the points.
 */
using SkiaSharp;

namespace Tambrel.Engine.Input;

/// <summary>Turns curved outlines into chains of straight edges, and thins such chains out.</summary>
public static class Polylines
{
    /// <summary>One ring for each contour, within the tolerance of its curves. A ring's first point is not repeated.</summary>
    public static List<Vector2[]> Flatten(SKPath path, float tolerance)
    {
        List<List<Vector2>> rings = [];
        var points = new SKPoint[4];
        // For a line or curve, points[0] is where it starts, which the ring already holds, so only
        // later points are added. A close verb adds nothing, as a ring closes implicitly.
        using var iterator = path.CreateRawIterator();
        for (var verb = iterator.Next(points); verb != SKPathVerb.Done; verb = iterator.Next(points))
        {
            if (verb == SKPathVerb.Move)
                rings.Add([points[0]]);
            else if (verb == SKPathVerb.Line)
                rings[^1].Add(points[1]);
            else if (verb == SKPathVerb.Quad)
                AddCurve(rings[^1], [points[0], points[1], points[2]], [1, 2, 1], tolerance);
            else if (verb == SKPathVerb.Conic)
                AddCurve(rings[^1], [points[0], points[1], points[2]], [1, 2 * iterator.ConicWeight(), 1], tolerance);
            else if (verb == SKPathVerb.Cubic)
                AddCurve(rings[^1], [points[0], points[1], points[2], points[3]], [1, 3, 3, 1], tolerance);
        }

        return [.. rings.Where(ring => ring.Count > 2).Select(ring => (ring[0] == ring[^1] ? ring[..^1] : ring).ToArray())];
    }

    /// <summary>Keeps both ends and as few points between them as leave every other within the tolerance.</summary>
    public static Vector2[] Simplify(IReadOnlyList<Vector2> points, float tolerance)
    {
        if (points.Count < 3)
            return [.. points];

        List<Vector2> kept = [points[0]];
        // The top is the end of the stretch being tested; those below end later stretches, which
        // keeps the result in order.
        var ends = new Stack<int>([points.Count - 1]);
        for (var start = 0; ends.TryPeek(out var end);)
        {
            // Index 0 means that no point strays too far. With tolerance 0.5, (0,0), (1,0.1),
            // (2,0), (2,2) split at index 2, then index 1 is only 0.1 off and is dropped.
            var (farthest, distance) = (0, tolerance);
            for (var i = start + 1; i < end; i++)
            {
                if (DistanceToEdge(points[i], points[start], points[end]) is var away && away > distance)
                    (farthest, distance) = (i, away);
            }

            if (farthest > 0)
                ends.Push(farthest);
            else
                kept.Add(points[start = ends.Pop()]);
        }

        return [.. kept];
    }

    public static float DistanceToEdge(Vector2 point, Vector2 from, Vector2 to)
    {
        var edge = to - from;
        // An edge of no length would otherwise divide zero by zero.
        var along = edge == Vector2.Zero ? 0 : Math.Clamp(Vector2.Dot(point - from, edge) / edge.LengthSquared(), 0, 1);
        return Vector2.Distance(point, from + edge * along);
    }

    /// <summary>Follows a rational Bézier curve, whose weights include the binomial coefficients.</summary>
    private static void AddCurve(List<Vector2> ring, ReadOnlySpan<Vector2> controls, ReadOnlySpan<float> weights, float tolerance)
    {
        var degree = controls.Length - 1;
        var bend = 0f;
        for (var i = 1; i < degree; i++)
            bend = Math.Max(bend, (controls[i - 1] - 2 * controls[i] + controls[i + 1]).Length());

        // A curve from (0,0) by (10,10) to (20,0) has a bend of 20; at tolerance 0.25 the root of
        // 20 rounds up to 5 steps. Without a bend only the end point is added. The tolerance must
        // be above zero.
        var steps = MathF.Ceiling(MathF.Sqrt(degree * (degree - 1) * bend / (8 * tolerance)));
        for (var step = 1; step < steps; step++)
        {
            var (t, sum) = (step / steps, Vector3.Zero);
            for (var i = 0; i <= degree; i++)
                sum += new Vector3(controls[i], 1) * weights[i] * MathF.Pow(t, i) * MathF.Pow(1 - t, degree - i);
            // Z holds the summed weights, which add up to 1 except for conics, whose points need
            // this division.
            ring.Add(new Vector2(sum.X, sum.Y) / sum.Z);
        }

        ring.Add(controls[^1]);
    }
}

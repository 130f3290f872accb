using System.Numerics;

namespace Tambrel.Baker.Flags;

/// <summary>A stretch of an outline: a quadratic curve, or a line where it has no control point.</summary>
internal readonly record struct Stretch(Vector2? Control, Vector2 End);

/// <summary>Finds a few lines and curves that follow a flattened ring within a tolerance.</summary>
internal static class CurveFitter
{
    private const int Patience = 4;
    private const int Refinements = 3;

    /// <summary>The stretches round the ring; the first starts where the last ends.</summary>
    public static List<Stretch> Fit(Vector2[] ring, float tolerance)
    {
        // Starting after the longest edge keeps the seam out of the middle of a curve.
        var start = Enumerable.Range(0, ring.Length).MaxBy(i => Vector2.Distance(ring[i], i == 0 ? ring[^1] : ring[i - 1]));
        Vector2[] points = [.. ring[start..], .. ring[..(start + 1)]];

        var stretches = new List<Stretch>();
        for (var from = 0; from < points.Length - 1;)
        {
            var (reach, control) = (from + 1, (Vector2?)null);
            for (var to = from + 2; to < points.Length && to <= reach + Patience; to++)
            {
                var run = points.AsSpan(from..(to + 1));
                if (IsStraight(run, tolerance))
                    (reach, control) = (to, null);
                else if (FindControl(run, tolerance) is { } found)
                    (reach, control) = (to, found);
            }

            stretches.Add(new(control, points[reach]));
            from = reach;
        }

        return stretches;
    }

    private static bool IsStraight(ReadOnlySpan<Vector2> run, float tolerance)
    {
        var chord = run[^1] - run[0];
        foreach (var point in run)
        {
            var along = Math.Clamp(Vector2.Dot(point - run[0], chord) / Math.Max(chord.LengthSquared(), 1e-9f), 0, 1);
            if (Vector2.Distance(point, run[0] + along * chord) > tolerance)
                return false;
        }

        return true;
    }

    private static Vector2? FindControl(ReadOnlySpan<Vector2> run, float tolerance)
    {
        // The middles of the edges are sampled too, or a curve would pass through any corner between two long edges.
        var samples = new Vector2[2 * run.Length - 1];
        var times = new float[samples.Length];
        for (var i = 1; i < samples.Length; i++)
        {
            samples[i] = (run[i / 2] + run[(i + 1) / 2]) / 2 - run[0];
            times[i] = times[i - 1] + Vector2.Distance(samples[i], samples[i - 1]);
        }

        for (var i = 0; i < times.Length; i++)
            times[i] /= times[^1];

        var end = samples[^1];
        for (var round = 0; round < Refinements; round++)
        {
            var (sum, weights) = (Vector2.Zero, 0f);
            foreach (var (sample, t) in samples.Zip(times))
            {
                var weight = 2 * t * (1 - t);
                (sum, weights) = (sum + weight * (sample - t * t * end), weights + weight * weight);
            }

            var control = sum / weights;
            var error = 0f;
            for (var i = 1; i < samples.Length - 1; i++)
            {
                var tangent = 2 * Vector2.Lerp(control, end - control, times[i]);
                var slip = Vector2.Dot(samples[i] - At(times[i]), tangent) / tangent.LengthSquared();
                times[i] = Math.Clamp(times[i] + slip, 0, 1);
                error = Math.Max(error, Vector2.Distance(samples[i], At(times[i])));
            }

            if (error <= tolerance)
                return run[0] + control;

            Vector2 At(float t) => 2 * t * (1 - t) * control + t * t * end;
        }

        return null;
    }
}

/*
 * Builds regions from rectangles and Skia paths. A path's points are placed by the matrix first,
 * its curves are then followed by short chords, and each point is snapped to the integer grid. A
 * final union resolves the path's own fill rule, so that the region's other operations can use the
 * non-zero rule throughout.
 */
using Clipper2Lib;
using SkiaSharp;

namespace Tambrel.Baker.Flags;

internal sealed partial class Region
{
    /// <summary>
    /// The furthest, in flag pixels, that a chord may stray from its curve; it sets the number of
    /// steps in Flatten.
    /// </summary>
    private const double Flatness = 0.02;

    public static Region Of(SKRect box) =>
        new([[Snap(box.Left, box.Top), Snap(box.Right, box.Top), Snap(box.Right, box.Bottom), Snap(box.Left, box.Bottom)]]);

    /// <summary>What a path fills under its own fill rule, once a matrix has placed it.</summary>
    public static Region Of(SKPath path, SKMatrix matrix)
    {
        var rings = new Paths64();
        var points = new SKPoint[4];
        using var iterator = path.CreateRawIterator();
        for (var verb = iterator.Next(points); verb != SKPathVerb.Done; verb = iterator.Next(points))
        {
            // Mapping before flattening keeps the tolerance in flag pixels, however much the
            // matrix enlarges the path.
            var p = matrix.MapPoints(points);
            // A close verb needs no case, because a polygon's ring is closed implicitly.
            switch (verb)
            {
                case SKPathVerb.Move:
                    rings.Add([Snap(p[0].X, p[0].Y)]);
                    break;
                case SKPathVerb.Line:
                    rings[^1].Add(Snap(p[1].X, p[1].Y));
                    break;
                case SKPathVerb.Quad:
                    Flatten(rings[^1], p[..3], [1, 2, 1]);
                    break;
                case SKPathVerb.Conic:
                    Flatten(rings[^1], p[..3], [1, 2 * iterator.ConicWeight(), 1]);
                    break;
                case SKPathVerb.Cubic:
                    Flatten(rings[^1], p, [1, 3, 3, 1]);
                    break;
            }
        }

        return new(Clipper.Union(rings, path.FillType == SKPathFillType.EvenOdd ? FillRule.EvenOdd : FillRule.NonZero));
    }

    /// <summary>Follows a rational Bézier curve, whose weights include the binomial coefficients.</summary>
    private static void Flatten(Path64 ring, SKPoint[] controls, double[] weights)
    {
        var degree = controls.Length - 1;
        // The largest second difference of the control points, which is zero when they are evenly
        // spaced on a line.
        var bend = Enumerable.Range(1, degree - 1)
            .Max(i => (controls[i - 1] - controls[i] + controls[i + 1] - controls[i]).Length);
        // Controls (0,0), (10,10), (20,0) bend by 20, so the root of 2 * 20 / 0.16 is 15.8 and 16
        // steps are taken. No bend still gives one step.
        var steps = Math.Max(1, (int)Math.Ceiling(Math.Sqrt(degree * (degree - 1) * bend / (8 * Flatness))));
        // Starts at 1 because the ring already ends with the curve's first point.
        for (var step = 1; step <= steps; step++)
        {
            double t = (double)step / steps, x = 0, y = 0, sum = 0;
            for (var i = 0; i <= degree; i++)
            {
                var weight = weights[i] * Math.Pow(t, i) * Math.Pow(1 - t, degree - i);
                (x, y, sum) = (x + weight * controls[i].X, y + weight * controls[i].Y, sum + weight);
            }

            ring.Add(Snap(x / sum, y / sum));
        }
    }

    private static Point64 Snap(double x, double y) => new(x * UnitsPerPixel, y * UnitsPerPixel);
}

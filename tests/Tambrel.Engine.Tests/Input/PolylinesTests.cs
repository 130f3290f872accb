/*
 * Checks that a circle of radius 100, given as arcs or as curves, keeps its shape when it is
 * flattened and then simplified.
 */
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Input;

namespace Tambrel.Engine.Tests.Input;

public sealed class PolylinesTests
{
    [Theory]
    [InlineData("M-100 0 A100 100 0 0 1 100 0 A100 100 0 0 1 -100 0 Z")]
    [InlineData("M100 0 C100 55.2 55.2 100 0 100 S-100 55.2 -100 0 S-55.2 -100 0 -100 S100 -55.2 100 0 Z")]
    public void A_circle_stays_within_the_tolerance_when_it_is_flattened_and_when_it_is_thinned_out(string circle)
    {
        using var path = PathData.Parse(circle);

        var fine = Assert.Single(Polylines.Flatten(path, tolerance: 0.1f));
        var coarse = Polylines.Simplify(fine, tolerance: 2);

        // Chords cut inside the circle, so the distance falls short of 100 by at most the
        // tolerance, plus a margin of 0.05. The coarse ring adds its own 2.
        Assert.InRange(DistanceFromMiddle(fine), 99.85f, 100);
        Assert.InRange(DistanceFromMiddle(coarse), 97.85f, 100);
        Assert.InRange(coarse.Length, 16, 40);

        static float DistanceFromMiddle(Vector2[] ring) =>
            new PolygonHitArea { Paths = { ring } }.DistanceToOutline(Vector2.Zero);
    }
}

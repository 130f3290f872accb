namespace Tambrel.Baker.Flags;

/// <summary>Widens what a press can hit round the segments that are too thin for a finger.</summary>
internal static class HitAreas
{
    // Radii in flag pixels. The least is 24 screen pixels across on a flag shown 940 wide, and a little to spare.
    private const double LeastRadius = 16;
    private const double ComfortableRadius = 22;
    private const double LaceGap = 18;

    /// <summary>Each segment's wider hit area, or null where its own shape will do. Wider areas lie above the others.</summary>
    public static Region?[] Find(string flagId, List<Shape> segments, Region outline)
    {
        var regions = segments.Select(segment => segment.Region).ToArray();
        var bodies = regions.Select(Body).ToArray();
        var inradii = bodies.Select(body => body.Inradius(ComfortableRadius)).ToArray();
        for (var radius = ComfortableRadius; radius > LeastRadius; radius--)
        {
            var thin = Enumerable.Range(0, regions.Length).Where(i => inradii[i] < radius || bodies[i] != regions[i]).ToList();
            var areas = new Region?[regions.Length];
            foreach (var i in thin)
            {
                // Growing from the backbone leaves the room between a star's points to the field.
                var wider = bodies[i].Grow(-inradii[i] / 2).Grow(Math.Max(radius, inradii[i]) - inradii[i] / 2) & outline;
                areas[i] = regions[i] | wider.Without(thin.Select(other => areas[other] ?? regions[other]));
            }

            var pressable = regions.Select((region, i) => areas[i] ?? region.Without(areas.OfType<Region>()));
            if (pressable.All(region => !region.Grow(-LeastRadius).IsEmpty))
                return areas;
        }

        throw new BakeException(flagId, "every segment needs somewhere to press that is 24 pixels across");
    }

    /// <summary>A lacy emblem is pressed as a whole, gaps and all; any other shape as it is.</summary>
    private static Region Body(Region region)
    {
        var closed = region | region.Grow(LaceGap / 2).Grow(-LaceGap / 2);
        return closed.Area > 1.15 * region.Area ? closed : region;
    }
}

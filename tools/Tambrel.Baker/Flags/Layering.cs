using SkiaSharp;

namespace Tambrel.Baker.Flags;

/// <summary>Stacks shapes that lie side by side into a picture of one layer a colour, in which no seam shows.</summary>
internal static class Layering
{
    // Wide enough to hide the joins of the smallest thumbnail.
    private const double FieldOverlap = 12;
    private const double DetailOverlap = 4;
    private const int DetailBudget = 110_000;

    public static Picture Field(SKSizeI size, List<Shape> segments, Region outline)
    {
        var colors = segments.JoinByColor().OrderByDescending(shape => shape.Region.Area).ToList();
        var layers = colors.Select((shape, i) =>
        {
            var beneathLater = (shape.Region.Mitre(FieldOverlap) & outline).Without(colors[..i].Select(below => below.Region));
            return shape with { Region = WithoutSlivers(beneathLater) | shape.Region };
        });
        return Write(size, layers, PathText.Exact);
    }

    /// <summary>The picture of an emblem, as fine as fits the budget of what the game parses when a level opens.</summary>
    public static Picture Detail(SKSizeI size, List<Shape> visible)
    {
        // The most intricate colour, usually that of the outlines, goes to the bottom, where it is all but a silhouette.
        var colors = visible.MergeShades(5).JoinByColor().OrderByDescending(shape => shape.Region.PointCount).ToList();

        // A colour that reached the emblem's rim beneath another would show there as a fringe.
        var interior = Region.Union(colors.Select(shape => shape.Region)).Weld(0.1).Grow(-1);
        var layers = new List<Shape>();
        var above = Region.Empty;
        foreach (var shape in Enumerable.Reverse(colors))
        {
            var region = shape.Region.Weld(0.1);
            layers.Insert(0, shape with { Region = (region | (region.Grow(DetailOverlap) & above & interior)).Weld(0.1) });
            above |= region;
        }

        for (var tolerance = PathText.Exact; ; tolerance *= 1.5f)
        {
            var picture = Write(size, layers, tolerance);
            if (picture.Layers.Sum(layer => layer.Path.Length) <= DetailBudget)
                return picture;
        }
    }

    private static Region WithoutSlivers(Region region) => region.Mitre(-0.6).Mitre(0.6) & region;

    private static Picture Write(SKSizeI size, IEnumerable<Shape> shapes, float tolerance) => new(size.Width, size.Height,
    [
        .. from shape in shapes
           let path = PathText.Write(shape.Region.Despeckle(3 * tolerance), tolerance)
           where path != ""
           select new Layer(path, shape.Color.Hex),
    ]);
}

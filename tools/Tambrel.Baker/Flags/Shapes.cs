using SkiaSharp;

namespace Tambrel.Baker.Flags;

/// <summary>Operations on shapes that are painted one over another.</summary>
internal static class Shapes
{
    /// <summary>Each shape cut down to what the later ones leave to be seen.</summary>
    public static List<Shape> Visible(this IReadOnlyList<Shape> shapes) =>
    [
        .. shapes.Select((shape, i) => shape with { Region = shape.Region.Without(shapes.Skip(i + 1).Select(s => s.Region)) }),
    ];

    /// <summary>Gives colours within a distance of each other the shade that covers the most.</summary>
    public static List<Shape> MergeShades(this IReadOnlyList<Shape> shapes, float distance)
    {
        var kept = new List<SKColor>();
        var shades = shapes.GroupBy(shape => shape.Color, shape => shape.Region.Area);
        foreach (var shade in shades.OrderByDescending(areas => areas.Sum()))
        {
            if (kept.All(color => color.DistanceTo(shade.Key) >= distance))
                kept.Add(shade.Key);
        }

        return [.. shapes.Select(shape => shape with { Color = kept.MinBy(color => color.DistanceTo(shape.Color)) })];
    }

    /// <summary>One shape for each colour.</summary>
    public static List<Shape> JoinByColor(this IEnumerable<Shape> shapes) =>
        [.. shapes.GroupBy(shape => shape.Color, shape => shape.Region).Select(same => new Shape(Region.Union(same), same.Key))];
}

using Clipper2Lib;
using SkiaSharp;

namespace Tambrel.Baker.Flags;

/// <summary>An area of a flag, measured in flag pixels.</summary>
/// <remarks>
/// Flags are full of edges that coincide, where boolean operations on curves break down. So curves are flattened far
/// below what can be seen, combined exactly on a grid of integers, and found again by <see cref="PathText"/>.
/// </remarks>
internal sealed partial class Region
{
    public static readonly Region Empty = new([]);

    private const double UnitsPerPixel = 1024;
    private const double MitreLimit = 16;

    private readonly Paths64 _rings;

    private Region(Paths64 rings)
    {
        _rings = rings;
        var box = Clipper.GetBounds(rings);
        Bounds = IsEmpty ? SKRect.Empty : new(Pixels(box.left), Pixels(box.top), Pixels(box.right), Pixels(box.bottom));
    }

    public SKRect Bounds { get; }

    public bool IsEmpty => _rings.Count == 0;

    public double Area => Clipper.Area(_rings) / (UnitsPerPixel * UnitsPerPixel);

    public int PointCount => _rings.Sum(ring => ring.Count);

    public IEnumerable<SKPoint[]> Rings =>
        _rings.Select(ring => ring.Select(point => new SKPoint(Pixels(point.X), Pixels(point.Y))).ToArray());

    public static Region operator |(Region a, Region b) => Union([a, b]);

    public static Region operator &(Region a, Region b) =>
        a.Bounds.IntersectsWith(b.Bounds) ? new(Clipper.Intersect(a._rings, b._rings, FillRule.NonZero)) : Empty;

    public static Region operator -(Region a, Region b) => a.Without([b]);

    public static Region Union(IEnumerable<Region> regions) =>
        new(Clipper.Union([.. regions.SelectMany(region => region._rings)], FillRule.NonZero));

    public Region Without(IEnumerable<Region> others)
    {
        Paths64 cut = [.. others.Where(other => other.Bounds.IntersectsWith(Bounds)).SelectMany(other => other._rings)];
        return cut.Count == 0 ? this : new(Clipper.Difference(_rings, cut, FillRule.NonZero));
    }

    /// <summary>Everything within a distance of the region; a negative distance leaves what lies that deep inside.</summary>
    public Region Grow(double distance) => Offset(distance, JoinType.Round, slack: 0.1);

    /// <summary>Moves every edge outwards, or inwards, and keeps the corners sharp.</summary>
    public Region Mitre(double distance) => Offset(distance, JoinType.Miter, slack: 0.004);

    /// <summary>Closes the hairline cracks that are left where the parts of one shape only nearly meet.</summary>
    public Region Weld(double crack) => this | Mitre(crack / 2).Mitre(-crack / 2);

    /// <summary>The radius of the largest disc that fits, to half a pixel and up to a limit.</summary>
    public double Inradius(double limit)
    {
        if (!Grow(-limit).IsEmpty)
            return limit;

        var fits = 0.0;
        for (var step = limit / 2; step > 0.25; step /= 2)
            fits += Grow(-fits - step).IsEmpty ? 0 : step;
        return fits;
    }

    /// <summary>The connected pieces, each with its holes.</summary>
    public List<Region> Pieces()
    {
        var tree = new PolyTree64();
        Clipper.BooleanOp(ClipType.Union, _rings, null, tree, FillRule.NonZero);
        var pieces = new List<Region>();
        Collect(tree);
        return pieces;

        void Collect(PolyPath64 parent)
        {
            foreach (PolyPath64 outer in parent)
            {
                var holes = outer.Cast<PolyPath64>().ToList();
                pieces.Add(new([outer.Polygon!, .. holes.Select(hole => hole.Polygon!)]));
                holes.ForEach(Collect);
            }
        }
    }

    /// <summary>Drops the specks and fills the pinholes below an area.</summary>
    public Region Despeckle(double area) =>
        new([.. _rings.Where(ring => Math.Abs(Clipper.Area(ring)) >= area * UnitsPerPixel * UnitsPerPixel)]);

    private Region Offset(double distance, JoinType join, double slack) => new(Clipper.InflatePaths(
        Clipper.SimplifyPaths(_rings, slack * UnitsPerPixel), distance * UnitsPerPixel, join, EndType.Polygon, MitreLimit,
        slack * UnitsPerPixel));

    private static float Pixels(long units) => (float)(units / UnitsPerPixel);
}

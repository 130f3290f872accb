using SkiaSharp;

namespace Tambrel.Baker.Maps;

/// <summary>Turns the atlas's arcs into the lines of one map. Each is thinned by itself, so neighbours still meet.</summary>
internal sealed class Tracer(Atlas atlas, MapView view)
{
    private const float Tolerance = 0.42f;

    // What lies outside is pressed flat against this box, far enough out for no stroke along it to show.
    private static readonly SKRect Box = SKRect.Inflate(MapView.Frame, 16, 16);

    /// <summary>The closed outlines of the pieces taken together, without the borders between them.</summary>
    public List<SKPoint[]> Outlines(IEnumerable<Landmass> pieces)
    {
        var loose = pieces.SelectMany(land => land.Arcs).CountBy(arc => arc)
            .Where(uses => uses.Value % 2 == 1).Select(uses => uses.Key).Order().ToList();
        var outlines = new List<SKPoint[]>();
        while (loose.Count > 0)
        {
            var outline = new List<SKPoint>();
            var start = atlas.Arcs[loose[0]][0];
            var end = start;
            do
            {
                var next = loose.FindIndex(arc => Meet(atlas.Arcs[arc][0], end) || Meet(atlas.Arcs[arc][^1], end));
                if (next < 0)
                    throw new BakeException(view.Homeland[0].Owner, "every coast on its map must be a closed line");

                var arc = atlas.Arcs[loose[next]];
                var forwards = Meet(arc[0], end);
                outline.AddRange(forwards ? Trace(arc) : Enumerable.Reverse(Trace(arc)));
                end = forwards ? arc[^1] : arc[0];
                loose.RemoveAt(next);
            }
            while (!Meet(end, start));

            outlines.Add(Shortened(outline));
        }

        return outlines.FindAll(IsInFrame);
    }

    /// <summary>The open lines at which pieces of different countries meet.</summary>
    public IEnumerable<SKPoint[]> Borders(IEnumerable<Landmass> pieces) => pieces
        .SelectMany(land => land.Arcs, (land, arc) => (land.Owner, Arc: arc)).Distinct().CountBy(side => side.Arc)
        .Where(owners => owners.Value > 1).Select(owners => owners.Key).Order()
        .Select(arc => Shortened(Trace(atlas.Arcs[arc]))).Where(IsInFrame);

    private List<SKPoint> Trace(Place[] arc) => Polylines.Simplify([.. arc.Select(view.ToMap).Select(Boxed)], Tolerance);

    private static bool Meet(Place a, Place b) => a.Dot(b) > 1 - 1e-12;

    private static bool IsInFrame(SKPoint[] line) => line.Bounds().IntersectsWithInclusive(MapView.Frame);

    private static SKPoint Boxed(SKPoint point) =>
        new(Math.Clamp(point.X, Box.Left, Box.Right), Math.Clamp(point.Y, Box.Top, Box.Bottom));

    /// <summary>Drops the points at which a line only runs to and fro along one side of the box.</summary>
    private static SKPoint[] Shortened(List<SKPoint> line)
    {
        var kept = new List<SKPoint>();
        foreach (var point in line)
        {
            while (kept is [.., var before, var last] && (Sides(before) & Sides(last) & Sides(point)) != 0)
                kept.RemoveAt(kept.Count - 1);
            kept.Add(point);
        }

        return [.. kept];

        static int Sides(SKPoint p) =>
            (p.X == Box.Left ? 1 : 0) | (p.X == Box.Right ? 2 : 0) | (p.Y == Box.Top ? 4 : 0) | (p.Y == Box.Bottom ? 8 : 0);
    }
}

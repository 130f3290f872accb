/*
 * Composes one country's map as SVG paths, from the sea at the bottom to the country itself on
 * top. Draw lets the view choose the pieces to show and a Tracer turn them into lines, then takes
 * one of two courses. A country with a large enough piece is filled as it is; a tiny one is
 * ringed, and its smallest islands become dots. A view that cuts off the homeland, or leaves no
 * room for the ring, stops the bake with an exception.
 */
using SkiaSharp;

namespace Tambrel.Baker.Maps;

/// <summary>One even-odd path of a map, with what it is filled and stroked.</summary>
internal sealed record MapLayer(string Path, string? Fill = null, string? Stroke = null, float StrokeWidth = 0);

/// <summary>A country marked among its neighbours, as layers painted in order.</summary>
internal sealed record LocatorMap(int Width, int Height, List<MapLayer> Layers)
{
    private const string Sea = "#B5DDF7";
    private const string Land = "#EAF2D7";
    private const string Coast = "#86B2C4";
    private const string Border = "#A3B68E";
    private const string Coral = "#FF7A59";
    private const string Ink = "#1D2B4F";

    /// <summary>
    /// Areas are in square map units, radii and clearance in map units, on a map of 900 by 500.
    /// </summary>
    private const float SmallestIslandArea = 2.5f;
    private const float SmallestOwnIslandArea = 4;
    private const float LargestRingedArea = 600;
    private const float DotRadius = 2.5f;
    private const float SmallestRingRadius = 34;
    private const float RingClearance = 16;

    public static LocatorMap Draw(string id, Atlas atlas, MapView view)
    {
        var tracer = new Tracer(atlas, view);
        var shown = atlas.Land.FindAll(view.MayShow);
        var own = tracer.Outlines(shown.Where(land => land.Owner == id));
        // One merged outline of 600 or more, say 30 by 20, is enough to do without the ring.
        var isTiny = own.All(outline => outline.Area() < LargestRingedArea);
        var ring = isTiny ? Ring(id, view) : "";
        var country = isTiny ? Islets(own) : MapPath.Outlines(own.Where(outline => outline.Area() >= SmallestOwnIslandArea));
        // Only the homeland must fit; far-off possessions may lie outside. For a tiny country Ring
        // has made its own check before this one.
        if (!MapView.Frame.Contains(view.Homeland.SelectMany(land => land.Outline).Select(view.ToMap).Bounds()))
            throw new BakeException(id, "its map must show the whole country");

        // Order matters, as later layers cover earlier ones. The ring is painted twice: coral 5
        // wide over white 9 wide leaves a white rim of 2 on either side.
        List<MapLayer> layers =
        [
            new($"M0 0H{MapView.Width}V{MapView.Height}H0z", Sea),
            new(MapPath.Outlines(tracer.Outlines(shown).Where(coast => coast.Area() >= SmallestIslandArea)), Land, Coast, 1.2f),
            new(MapPath.Lines(tracer.Borders(shown)), Stroke: Border, StrokeWidth: 1.6f),
            new(ring, "#FFFFFF55", "#FFFFFF", 9),
            new(ring, Stroke: Coral, StrokeWidth: 5),

            // The fill covers the inner half of the outline, or a coast of fjords would be all ink.
            new(country, Stroke: Ink, StrokeWidth: isTiny ? 3 : 4),
            new(country, Coral),
        ];
        // A path is empty when there is no ring, or no border in view, and such a layer is left
        // out.
        return new(MapView.Width, MapView.Height, layers.FindAll(layer => layer.Path != ""));
    }

    /// <summary>Pieces too small to see become dots, as many as there is room for.</summary>
    private static string Islets(List<SKPoint[]> outlines)
    {
        var data = "";
        var taken = new List<SKRect>();
        // Largest first, so that real shapes claim their room before any dot is placed.
        foreach (var outline in outlines.OrderByDescending(outline => outline.Area()))
        {
            var bounds = outline.Bounds();
            if (outline.Area() >= MathF.PI * DotRadius * DotRadius)
            {
                data += MapPath.Outlines([outline]);
                taken.Add(bounds);
                continue;
            }

            var dot = SKRect.Inflate(SKRect.Create(bounds.Middle, SKSize.Empty), DotRadius, DotRadius);
            // Boxes are compared, not shapes, so a dot within the bounds of a larger island is
            // dropped even if it would lie on water.
            if (taken.Exists(dot.IntersectsWith))
                continue;
            data += MapPath.Ellipse(bounds.Middle, DotRadius, DotRadius);
            taken.Add(dot);
        }

        return data;
    }

    /// <summary>A circle round the homeland, or an ellipse where that is a long chain of islands.</summary>
    private static string Ring(string id, MapView view)
    {
        SKPoint[] points = [.. view.Homeland.SelectMany(land => land.Outline).Select(view.ToMap)];
        var bounds = points.Bounds();
        var centre = bounds.Middle;
        // Only a homeland wider than 136 units is flattened, and at most to half: 200 by 60 gives
        // 0.3, raised to 0.5.
        var flatness = bounds.Width > 4 * SmallestRingRadius ? Math.Clamp(bounds.Height / bounds.Width, 0.5f, 1) : 1;
        // Heights are stretched by the flatness, so one number fits both axes: a reach of 100 at
        // 0.5 gives radii of 116 and 66 with the clearance.
        var reach = points.Max(point => float.Hypot(point.X - centre.X, (point.Y - centre.Y) / flatness));
        var radiusX = Math.Max(reach + RingClearance, SmallestRingRadius);
        var radiusY = Math.Max(reach * flatness + RingClearance, SmallestRingRadius);
        // The frame shrunk by the radii holds the centres that are allowed. Radii too large for
        // the frame turn it inside out, and then it contains no point.
        if (!SKRect.Inflate(MapView.Frame, -radiusX, -radiusY).Contains(centre))
            throw new BakeException(id, "its ring must lie inside the map");
        return MapPath.Ellipse(centre, radiusX, radiusY);
    }
}

/*
 * Turns points into path data by snapping them to the half-unit grid and writing the differences.
 * Each line starts with an absolute M, so the results can be strung together.
 */
using System.Text;
using SkiaSharp;

namespace Tambrel.Baker.Maps;

/// <summary>Writes SVG path data as briefly as it can be: relative steps on a grid of half units.</summary>
internal static class MapPath
{
    public static string Lines(IEnumerable<SKPoint[]> lines) => string.Concat(lines.Select(line => Line(line, "")));

    /// <summary>
    /// The last point repeats the first and is dropped, since z draws the closing side.
    /// </summary>
    public static string Outlines(IEnumerable<SKPoint[]> outlines) =>
        string.Concat(outlines.Select(line => Line(line[..^1], "z")));

    public static string Ellipse(SKPoint centre, float radiusX, float radiusY)
    {
        var radii = Snap(new(radiusX, radiusY));
        var start = Snap(centre) - new SKPoint(radii.X, 0);
        // Two half turns, because a single SVG arc that ends where it starts draws nothing.
        var half = $"a{radii.X} {radii.Y} 0 1 0 ";
        return $"M{start.X} {start.Y}{half}{2 * radii.X} 0{half}{-2 * radii.X} 0z";
    }

    private static string Line(SKPoint[] line, string ending)
    {
        var points = Array.ConvertAll(line, Snap);
        // Snapping comes before subtracting, so rounding errors do not add up along the line.
        // Steps that shrink to nothing are dropped.
        var steps = points.Zip(points.Skip(1), (from, to) => to - from).Where(step => !step.IsEmpty).ToList();
        if (steps.Count == 0)
            return "";

        var data = new StringBuilder($"M{points[0].X} {points[0].Y}l");
        var hadPoint = false;
        foreach (var number in steps.SelectMany(step => new[] { step.X, step.Y }))
        {
            // The format writes 0.5 as .5 but would write zero as nothing. Steps of 1.5, 0.5 and
            // -2 become "1.5.5-2".
            var text = number == 0 ? "0" : number.ToString("#.#");

            // A minus sign, or a second decimal point, starts a new number by itself.
            if (data[^1] != 'l' && text[0] != '-' && !(text[0] == '.' && hadPoint))
                data.Append(' ');
            data.Append(text);
            hadPoint = text.Contains('.');
        }

        return data + ending;
    }

    private static SKPoint Snap(SKPoint point) => new(MathF.Round(point.X * 2) / 2, MathF.Round(point.Y * 2) / 2);
}

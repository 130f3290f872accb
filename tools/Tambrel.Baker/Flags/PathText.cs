/*
 * Fits lines and quadratic curves to each ring of a region and writes them as relative path
 * commands, in pixels with one decimal. The pen is kept in whole tenths, and each step is measured
 * from it.
 */
using System.Numerics;
using System.Text;

namespace Tambrel.Baker.Flags;

/// <summary>Writes a region as short SVG path data, to be filled with the even-odd rule.</summary>
internal static class PathText
{
    /// <summary>A tolerance, in flag pixels, that stays unseen in the largest window.</summary>
    public const float Exact = 0.08f;

    public static string Write(Region region, float tolerance = Exact)
    {
        var text = new StringBuilder();
        foreach (var ring in region.Rings)
        {
            var stretches = CurveFitter.Fit([.. ring.Select(point => new Vector2(point.X, point.Y))], tolerance);
            // Fewer than three straight stretches enclose no area. An empty fit is skipped here
            // too, so the last stretch exists below.
            if (stretches.Count < 3 && stretches.All(stretch => stretch.Control == null))
                continue;

            // A ring is closed, so it starts where its last stretch ends; if that stretch is
            // straight, the closing z draws it.
            var pen = Tenths(stretches[^1].End);
            Append('M', pen.X, pen.Y);
            foreach (var (control, end) in stretches[^1].Control == null ? stretches[..^1] : stretches)
            {
                // Measuring from the rounded pen keeps rounding errors from adding up along the
                // ring.
                var step = Tenths(end) - pen;
                if (control is { } point)
                    Append('q', Tenths(point).X - pen.X, Tenths(point).Y - pen.Y, step.X, step.Y);
                else if (step.X != 0 && step.Y != 0)
                    Append('l', step.X, step.Y);
                else if (step != Vector2.Zero)
                    Append(step.Y == 0 ? 'h' : 'v', step.X + step.Y);
                pen += step;
            }

            text.Append('z');
        }

        return text.ToString();

        void Append(char command, params ReadOnlySpan<float> tenths)
        {
            text.Append(command);
            // A minus sign or the command letter already separates values, so only other values
            // get a space. Zero is spelled out because the format would leave it blank. Steps of 5
            // and -12 tenths after l give "l.5-1.2".
            foreach (var value in tenths)
                text.Append(value >= 0 && text[^1] != command ? " " : "").Append(value == 0 ? "0" : $"{(int)value / 10m:#.#}");
        }
    }

    private static Vector2 Tenths(Vector2 point) => Vector2.Round(point * 10);
}

namespace Tambrel.Bench;

/// <summary>The sums and units that the figures share.</summary>
internal static class Measures
{
    public const double Megabyte = 1 << 20;

    public static double ResidentMegabytes => Environment.WorkingSet / Megabyte;

    /// <summary>A moment in a form that can be passed between processes.</summary>
    public static double ToMilliseconds(this DateTime utc) => (utc - DateTime.UnixEpoch).TotalMilliseconds;

    public static double Median(this IEnumerable<double> samples) => samples.Percentile(50);

    /// <summary>The least sample that this share of them do not exceed.</summary>
    public static double Percentile(this IEnumerable<double> samples, int percent)
    {
        double[] sorted = [.. samples.Order()];
        return sorted[(int)Math.Ceiling(sorted.Length * percent / 100.0) - 1];
    }
}

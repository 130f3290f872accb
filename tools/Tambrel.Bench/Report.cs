/*
 * Prints two sets of readings side by side, one taken with OpenGL and one without, and holds them
 * against their limits. Print sends each figure through Row, which looks it up in both sets and
 * has Cells format it, and PrintLine pads the result into one table line. Cells also counts the
 * misses in a shared field, so the verdict has to come after the last row, and one object serves
 * for one Print.
 */
using Tambrel.Bench.Probes;
using Tambrel.UI.UIScreen;

namespace Tambrel.Bench;

/// <summary>The figures beside their targets, as a Markdown table.</summary>
internal sealed class Report(Readings withOpenGl, Readings withoutOpenGl)
{
    private const double DisplayFrameMilliseconds = 16.7;

    /// <summary>How many times as long as a bare window the game may take to start, over and above its fixed pause.</summary>
    private const double LaunchPerBareWindow = 2.5;

    private int _misses;

    /// <summary>Answers whether every target is met.</summary>
    public bool Print()
    {
        PrintLine("figure", "OpenGL", "at most", "no OpenGL", "at most");
        PrintLine("---", "---", "---", "---", "---");

        Row("bare window: first frame", "0 ms", Benchmark.BareLaunch);
        // Limited with OpenGL only: a bare window of 200 ms allows 500 ms plus the start delay.
        Row("launch to the main menu", "0 ms", Benchmark.Launch, LaunchLimit(withOpenGl));

        foreach (var scene in FrameProbe.TimedScenes)
        {
            Row($"frame, {scene}: median", "0.0 ms", FrameProbe.Median(scene), 6, DisplayFrameMilliseconds);
            Row($"frame, {scene}: 99th percentile", "0.0 ms", FrameProbe.Slowest(scene), DisplayFrameMilliseconds);
        }

        Row("press on a level to its first frame: median", "0 ms", FrameProbe.LevelOpening, 100, 100);
        Row("press on a level to its first frame: slowest", "0 ms", FrameProbe.SlowestLevelOpening, 100, 100);

        foreach (var screen in FrameProbe.IdleScreens)
            Row($"allocation in an idle frame, {screen}", "0 B", FrameProbe.Allocation(screen), 1023, 1023);

        Row("bare window: resident memory", "0 MB", Benchmark.BareMemory);
        Row("resident memory at level 20", "0 MB", TourProbe.EarlyMemory, 2 * withOpenGl[Benchmark.BareMemory]);
        Row("resident memory at level 197", "0 MB", TourProbe.LateMemory, 2 * withOpenGl[Benchmark.BareMemory]);
        // The quotes keep the percent sign literal; bare, it would make ToString multiply the
        // value by 100.
        Row("difference between the two", "0.0 '%'", TourProbe.MemoryChange, 10, 10);

        Row("share of a core while minimised", "0.0 '%'", Benchmark.Minimised, 2, 2);
        Row("frames a second while all is moving", "0", FrameProbe.FrameRate,
            withOpenGl[FrameProbe.RefreshRate], withoutOpenGl[FrameProbe.RefreshRate]);

        Console.WriteLine(_misses == 0 ? "\nEvery target is met." : $"\nTargets missed: {_misses}.");
        return _misses == 0;
    }

    // The start-up screen's pause is the same on every machine, so it is added to the target rather than multiplied.
    private static double LaunchLimit(Readings readings) =>
        LaunchPerBareWindow * readings[Benchmark.BareLaunch] + 1000 * InitialLoadingManager.StartDelaySeconds;

    private static void PrintLine(string figure, params string[] cells) =>
        Console.WriteLine($"| {figure,-52} | {string.Join(" | ", cells.Select(cell => $"{cell,14}"))} |");

    /// <summary>
    /// A name that is absent from either set throws KeyNotFoundException, even where no limit
    /// applies.
    /// </summary>
    private void Row(string figure, string format, string reading, double? limit = null, double? limitWithout = null) =>
        PrintLine(figure, [.. Cells(withOpenGl[reading], limit, format), .. Cells(withoutOpenGl[reading], limitWithout, format)]);

    private string[] Cells(double value, double? limit, string format)
    {
        // A comparison with a null limit is false, so a figure without one cannot miss; a value
        // equal to its limit passes.
        var isMissed = value > limit;
        _misses += isMissed ? 1 : 0;
        // Rounding comes after the comparison, so 16.74 against 16.7 prints as "MISSED 16.7"
        // beside "16.7".
        return [(isMissed ? "MISSED " : "") + value.ToString(format), limit?.ToString(format) ?? ""];
    }
}

using Tambrel.Bench.Probes;

namespace Tambrel.Bench;

/// <summary>Takes every figure, with OpenGL and without, each in a process of its own.</summary>
internal static class Benchmark
{
    public const string BareLaunch = "bare launch";
    public const string BareMemory = "bare memory";
    public const string Launch = "launch";
    public const string Minimised = "minimised";

    private const int Launches = 9;

    /// <summary>Prints the report, and answers whether every target is met.</summary>
    public static bool Run()
    {
        var loadAtStart = LoadAverage();
        Console.Error.WriteLine("Publishing the game and the probes.");
        var publishing = Task.Run(() => Publisher.Publish("src/Morvane"));
        var (probes, game) = (Publisher.Publish("tools/Tambrel.Bench"), publishing.Result);

        using VirtualDisplay withOpenGl = new(hasOpenGl: true), withoutOpenGl = new(hasOpenGl: false);
        VirtualDisplay[] displays = [withOpenGl, withoutOpenGl];
        var readings = Array.ConvertAll(displays, display => TakeTimings(display, game, probes));

        // Nothing on the tour is timed, so the two can share the machine.
        Console.Error.WriteLine("Playing every level.");
        Parallel.For(0, displays.Length, i => readings[i].Add(Readings.Parse(displays[i].Run(probes, TourProbe.Name))));

        Console.WriteLine($"540 x 960 under Xvfb, {Environment.ProcessorCount} cores, load {loadAtStart} at the start.\n");
        return new Report(readings[0], readings[1]).Print();
    }

    private static Readings TakeTimings(VirtualDisplay display, string gameProgram, string probes)
    {
        Console.Error.WriteLine($"Timing {(display.HasOpenGl ? "with" : "without")} OpenGL.");
        using var game = new PublishedGame(gameProgram, display);

        // In turns, so that whatever else the machine does weighs on both alike. The first of each only fills the caches.
        var launches = Enumerable.Range(0, Launches + 1)
            .Select(_ => (Bare: OpenBareWindow(display, probes), Game: game.TimeLaunch()))
            .ToArray()[1..];

        var readings = Readings.Parse(display.Run(probes, FrameProbe.Name));
        readings[BareLaunch] = launches.Select(launch => launch.Bare.Milliseconds).Median();
        readings[BareMemory] = launches.Select(launch => launch.Bare.Megabytes).Median();
        readings[Launch] = launches.Select(launch => launch.Game).Median();
        readings[Minimised] = game.MeasureMinimised();
        return readings;
    }

    private static (double Milliseconds, double Megabytes) OpenBareWindow(VirtualDisplay display, string probes)
    {
        using var bare = display.Start(probes, [BareProbe.Name]);
        var readings = Readings.Parse(bare.Finish());
        if (readings[BareProbe.UsesOpenGl] > 0 != display.HasOpenGl)
            throw new InvalidOperationException("The window is not drawn as intended. Is Mesa's software OpenGL installed?");
        return (readings[BareProbe.FirstFrameAt] - bare.StartedAt.ToMilliseconds(), readings[BareProbe.Memory]);
    }

    private static string LoadAverage() => File.ReadAllText("/proc/loadavg").Split(' ')[0];
}

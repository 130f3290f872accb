/*
 * Picks what this process does from its arguments. With none, it runs the whole benchmark, which
 * starts this same program again with a probe's name. The exit code is 0 for success, 1 for a
 * missed target and 2 for unknown arguments.
 */
using System.Globalization;
using Tambrel.Bench;
using Tambrel.Bench.Probes;

CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;

switch (args)
{
    case []:
        return Benchmark.Run() ? 0 : 1;
    case [BareProbe.Name]:
        BareProbe.Run();
        return 0;
    case [FrameProbe.Name]:
        FrameProbe.Run();
        return 0;
    // A count that is zero, negative or no number falls through to the usage text.
    case [FrameProbe.WinsName, var rounds] when int.TryParse(rounds, out var count) && count > 0:
        FrameProbe.RunWins(count);
        return 0;
    case [TourProbe.Name]:
        TourProbe.Run();
        return 0;
    default:
        Console.Error.WriteLine($"Without an argument, the whole benchmark runs. One of {BareProbe.Name}, {FrameProbe.Name} " +
                                $"and {TourProbe.Name} runs that probe alone, on the current display; {FrameProbe.WinsName} and a number times " +
                                "that many wins alone.");
        return 2;
}

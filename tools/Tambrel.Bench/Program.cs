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
    case [TourProbe.Name]:
        TourProbe.Run();
        return 0;
    default:
        Console.Error.WriteLine($"Without an argument, the whole benchmark runs. One of {BareProbe.Name}, {FrameProbe.Name} " +
                                $"and {TourProbe.Name} runs that probe alone, on the current display.");
        return 2;
}

using Tambrel.Testing;

namespace Tambrel.Bench.Probes;

/// <summary>Plays every level through the real screens and watches the memory. Nothing forces a collection.</summary>
internal static class TourProbe
{
    public const string Name = "tour";
    public const string EarlyMemory = "memory at level 20";
    public const string LateMemory = "memory at the last level";
    public const string MemoryChange = "memory change";

    private const int EarlyLevel = 20;
    private const int FramesPerDrawing = 8;

    /// <summary>Memory rises and falls with the collector, so each figure is the most of the last few levels.</summary>
    private const int LevelsPerFigure = 5;

    public static void Run()
    {
        using var window = new WindowedGame(new SavedProgress(CompletedLevels: 0));
        window.Hurry(FramesPerDrawing);

        var game = window.Driver;
        var megabytes = new double[game.Data.GetClassicLevelDataCollection().Count];
        for (var i = 0; i < megabytes.Length; i++)
        {
            game.OpenLevel(i + 1);
            game.SolveLevel();
            Readings.Print($"level {i + 1}", megabytes[i] = Measures.ResidentMegabytes);
            game.ReturnToLevelSelect();
        }

        var (early, late) = (megabytes[..EarlyLevel][^LevelsPerFigure..].Max(), megabytes[^LevelsPerFigure..].Max());
        Readings.Print(EarlyMemory, early);
        Readings.Print(LateMemory, late);
        Readings.Print(MemoryChange, 100 * Math.Abs(late / early - 1));
    }
}

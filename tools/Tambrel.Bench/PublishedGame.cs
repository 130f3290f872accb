using System.Diagnostics;
using System.Globalization;
using Morvane;
using Morvane.Desktop;
using Tambrel.Common;
using Tambrel.Testing;

namespace Tambrel.Bench;

/// <summary>The shipped program with a returning player's data, watched from outside through its log.</summary>
internal sealed class PublishedGame : IDisposable
{
    private const int CompletedLevels = 20;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan TimeToSettle = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan TimeMinimised = TimeSpan.FromSeconds(8);

    private readonly string _program;
    private readonly VirtualDisplay _display;
    private readonly DirectoryInfo _dataHome = Directory.CreateTempSubdirectory("morvane-bench-");
    private readonly string _logPath;

    public PublishedGame(string program, VirtualDisplay display)
    {
        (_program, _display) = (program, display);
        var dataFolder = _dataHome.CreateSubdirectory(Path.Combine(Product.Company, Product.Name)).FullName;
        _logPath = Path.Combine(dataFolder, LogFile.Name);

        using var device = new HeadlessPlatform { Clock = { Now = DateTimeOffset.UtcNow.AddHours(-1) } };
        GameDriver.Launch(new SavedProgress(CompletedLevels), device).Dispose();
        foreach (var file in Directory.EnumerateFiles(device.DataFolder))
            File.Copy(file, Path.Combine(dataFolder, Path.GetFileName(file)));
    }

    /// <summary>Milliseconds from starting the process until the main menu is on the screen.</summary>
    public double TimeLaunch()
    {
        using var game = Start();
        return (WaitForMainMenu() - game.StartedAt).TotalMilliseconds;
    }

    /// <summary>The percentage of a core that the game takes while its window is off the screen.</summary>
    public double MeasureMinimised()
    {
        using var game = Start();
        WaitForMainMenu();

        // Xvfb has no window manager. Unmapping the window is what one would do, and the game takes it for minimising.
        _display.Run("xdotool", "search", "--onlyvisible", "--name", $"^{Product.Name}$", "windowunmap", "--sync");
        Thread.Sleep(TimeToSettle);

        var (before, clock) = (game.Process.TotalProcessorTime, Stopwatch.StartNew());
        Thread.Sleep(TimeMinimised);
        game.Process.Refresh();
        return 100 * (game.Process.TotalProcessorTime - before) / clock.Elapsed;
    }

    public void Dispose() => _dataHome.Delete(recursive: true);

    private Command Start()
    {
        File.WriteAllText(_logPath, "");
        return _display.Start(_program, [], _dataHome.FullName);
    }

    private DateTime WaitForMainMenu()
    {
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < Patience; Thread.Sleep(100))
        {
            using var log = new StreamReader(File.Open(_logPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            if (Array.Find(log.ReadToEnd().Split('\n'), line => line.EndsWith($"Showing {SceneNames.MainMenu}.")) is { } entry)
                return DateTime.Parse(entry.Split(' ')[0], CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
        }

        throw new TimeoutException($"The game did not reach its main menu.\n{File.ReadAllText(_logPath)}");
    }
}

using System.Diagnostics;
using Tambrel.Common;
using Tambrel.Gameplay.Flag;
using Tambrel.Testing;

namespace Tambrel.Bench.Probes;

/// <summary>Plays at the display's pace and times the frames, from reading the events to showing the picture.</summary>
internal sealed class FrameProbe(WindowedGame window)
{
    public const string Name = "frames";
    public const string WinsName = "wins";
    public const string LevelOpening = "level opening";
    public const string SlowestLevelOpening = "slowest level opening";
    public const string FrameRate = "frame rate";
    public const string RefreshRate = "refresh rate";

    private const string Playing = "playing US";
    private const string Winning = "the win with confetti";
    private const string Flinging = "a fling of the level list";
    private const string MainMenu = "main menu";
    private const string LevelList = "level list";
    private const string Level = "level";

    /// <summary>Far enough for the United States to be open, with levels to fling through on either side.</summary>
    private const int CompletedLevels = 160;

    private const int TimedRounds = 2;
    private const float ConfettiSeconds = 5;
    private const float IdleSeconds = 2;

    private readonly GameDriver _game = window.Driver;
    private readonly Dictionary<string, List<FrameCost>> _frames =
        TimedScenes.ToDictionary(scene => scene, _ => new List<FrameCost>());
    private readonly List<double> _openings = [];
    private readonly List<double> _frameRates = [];

    public static string[] TimedScenes => [Playing, Winning, Flinging];

    public static string[] IdleScreens => [MainMenu, LevelList, Level];

    public static string Median(string scene) => $"{scene}, median";

    public static string Slowest(string scene) => $"{scene}, 99th percentile";

    public static string Allocation(string screen) => $"{screen}, bytes a frame";

    public static void Run()
    {
        using var window = new WindowedGame(new SavedProgress(CompletedLevels));
        new FrameProbe(window).Measure();
    }

    /// <summary>Times the win alone, more often, for a quicker and steadier figure while one works on it.</summary>
    public static void RunWins(int rounds)
    {
        using var window = new WindowedGame(new SavedProgress(CompletedLevels));
        new FrameProbe(window).MeasureWins(rounds);
    }

    private void Measure()
    {
        var unitedStates = _game.Data.LevelFlagIdToClassicLevelIndex("us") + 1;
        MeasureIdle(MainMenu);
        _game.OpenLevelSelect();
        MeasureIdle(LevelList);

        // The first round warms up. Its level's opening counts all the same: the player waits for that one too.
        PlayRound(unitedStates);
        foreach (var frames in _frames.Values)
            frames.Clear();
        for (var round = 0; round < TimedRounds; round++)
            PlayRound(unitedStates);

        OpenLevel(unitedStates + 1);
        MeasureIdle(Level);

        foreach (var (scene, frames) in _frames)
        {
            // A frame in which nothing changed is not drawn, and would flatter the figures.
            double[] times = [.. frames.Where(frame => frame.WasDrawn).Select(frame => frame.Milliseconds)];
            Readings.Print(Median(scene), times.Median());
            Readings.Print(Slowest(scene), times.Percentile(99));
        }

        Readings.Print(LevelOpening, _openings.Median());
        Readings.Print(SlowestLevelOpening, _openings.Max());
        Readings.Print(FrameRate, Math.Round(_frameRates.Max()));
        Readings.Print(RefreshRate, window.Window.RefreshRate);
    }

    private void MeasureWins(int rounds)
    {
        var unitedStates = _game.Data.LevelFlagIdToClassicLevelIndex("us") + 1;
        _game.OpenLevelSelect();
        for (var round = 0; round <= rounds; round++)
        {
            // The first round warms up.
            if (round == 1)
                _frames[Winning].Clear();
            OpenLevel(unitedStates);
            _game.PaintFlag();
            _frames[Winning].AddRange(window.Record(Win));
            _game.ReturnToLevelSelect();
        }

        double[] times = [.. _frames[Winning].Where(frame => frame.WasDrawn).Select(frame => frame.Milliseconds)];
        Readings.Print(Median(Winning), times.Median());
        Readings.Print(Slowest(Winning), times.Percentile(99));
    }

    private void PlayRound(int level)
    {
        _frames[Flinging].AddRange(window.Record(Fling));
        OpenLevel(level);
        _frames[Playing].AddRange(window.Record(Paint));

        var clock = Stopwatch.StartNew();
        var win = window.Record(Win);
        _frames[Winning].AddRange(win);
        _frameRates.Add(win.Count(frame => frame.WasDrawn) / clock.Elapsed.TotalSeconds);

        _game.ReturnToLevelSelect();
    }

    private void Fling()
    {
        var middle = _game.LevelList.WorldRect.Center;
        foreach (var reach in (Vector2[])[new(0, -400), new(0, 400)])
        {
            _game.Drag(middle - reach, middle + reach, frames: 8, fling: true);
            _game.WaitUntil(() => !_game.LevelList.IsMoving);
        }
    }

    /// <summary>The first frame that counts is the one that shows the level's own flag, not just its scene.</summary>
    private void OpenLevel(int number)
    {
        var button = _game.ScrollToLevel(number);
        _game.WaitUntil(() => _game.CanPress(button));

        var clock = Stopwatch.StartNew();
        _game.PressAt(button.WorldRect.Center);
        _game.WaitUntil(() => _game.SceneName == SceneNames.ClassicInGame && _game.TryFind<Flag>()?.FlagSegments.Count > 0);
        _openings.Add(clock.Elapsed.TotalMilliseconds);
    }

    /// <summary>All wrong and then all right, at about a brisk player's pace.</summary>
    private void Paint()
    {
        foreach (var isRight in (bool[])[false, true])
        {
            foreach (var segment in _game.Segments)
            {
                _game.PaintSegment(segment.Id, isRight ? null : _game.PaletteColors.Find(color => color != segment.RightColor));
                _game.Wait(0.3f);
            }
        }
    }

    private void Win()
    {
        _game.Press("SubmitButton");
        _game.Wait(ConfettiSeconds);
    }

    private void MeasureIdle(string screen)
    {
        _game.Wait(IdleSeconds);
        var frames = window.Record(() => _game.Wait(IdleSeconds));
        Readings.Print(Allocation(screen), frames.Average(frame => frame.AllocatedBytes));
    }
}

using System.Diagnostics;
using Morvane;
using Morvane.Desktop;
using Morvane.Notices;
using Morvane.Windowing;
using SDL;
using SkiaSharp;
using Tambrel.Testing;

namespace Tambrel.Bench.Probes;

/// <summary>What one turn of the frame loop cost.</summary>
internal readonly record struct FrameCost(double Milliseconds, long AllocatedBytes, bool WasDrawn);

/// <summary>The game in its real window and frame loop, played by the tests' driver.</summary>
internal sealed class WindowedGame : IDisposable
{
    private readonly VideoSystem _video = new();
    private readonly DesktopNotices _notices = new();
    private readonly SoundOutput _sound;
    private readonly FrameLoop _loop;
    private List<FrameCost>? _recording;

    public WindowedGame(SavedProgress progress)
    {
        ProcessTuning.KeepMemoryLow();
        Driver = GameDriver.Launch(progress);
        _sound = new(Driver.Stage.Mixer);
        _loop = new(new(Driver.Platform.DataFolder), Window, Driver.Stage, new(Driver.Stage), _sound, _notices);
        Driver.RunFrame = _ => RunFrame();
        Window.Show();
        _sound.Start();
    }

    public static SKSizeI Size => new(540, 960);

    public GameWindow Window { get; } = new(Size);

    public GameDriver Driver { get; }

    /// <summary>The frames that run while <paramref name="play"/> does.</summary>
    public List<FrameCost> Record(Action play)
    {
        var frames = _recording = [];
        play();
        _recording = null;
        return frames;
    }

    /// <summary>From now on the game's time runs as fast as it can, and only one frame in so many is drawn.</summary>
    public void Hurry(int framesPerDrawing)
    {
        var stage = Driver.Stage;
        Action<SKCanvas> paint = stage.Draw;
        var freedMemory = new FreedMemory();
        Driver.RunFrame = seconds =>
        {
            stage.Update(seconds);
            if (stage.Time.FrameCount % framesPerDrawing != 0)
                return;

            SDL3.SDL_PumpEvents();
            Window.DrawFrame(paint);

            // As the frame loop does in its rest.
            freedMemory.NoteFrame();
            freedMemory.GiveBack();
        };
    }

    public void Dispose()
    {
        _sound.Dispose();
        Driver.Dispose();
        _notices.Dispose();
        Window.Dispose();
        _video.Dispose();
    }

    private void RunFrame()
    {
        _loop.Rest();
        var (start, allocated, drawn) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread(), _loop.FramesDrawn);
        _loop.RunFrame();
        _recording?.Add(new(
            Stopwatch.GetElapsedTime(start).TotalMilliseconds,
            GC.GetAllocatedBytesForCurrentThread() - allocated,
            WasDrawn: _loop.FramesDrawn > drawn));
    }
}

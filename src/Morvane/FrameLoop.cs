using Morvane.Desktop;
using Morvane.Notices;
using Morvane.Windowing;
using SkiaSharp;
using Tambrel.Engine;
using Tambrel.Engine.Scenes;

namespace Morvane;

/// <summary>Runs the stage in the window: events, an update, a drawing if anything changed, and a rest.</summary>
public sealed unsafe partial class FrameLoop(
    DesktopPlatform platform, GameWindow window, Stage stage, StageClock clock, SoundOutput sound, DesktopNotices notices,
    SecondStarts? secondStarts = null)
{
    /// <summary>Timers and reminders go on behind a minimised window, at this gentler pace.</summary>
    private const int PausedFrameMilliseconds = 200;

    private readonly Action<SKCanvas> _paint = stage.Draw;
    private readonly FramePacer _pacer = new();
    private readonly FreedMemory _freedMemory = new();
    private readonly Func<bool> _raise = window.Raise;
    private SKSizeI _size;
    private bool _paused;
    private string? _shownScene;

    public long FramesDrawn { get; private set; }

    /// <summary>Shows the window, and returns once something has asked to quit.</summary>
    public void Run()
    {
        notices.Activated += _ => window.Raise();
        window.Show();
        RunFrame();
        Log.Info($"First frame at {_size.Width} x {_size.Height}, drawn with {window.Surface.Description}.");
        sound.Start();

        while (!platform.QuitRequested)
        {
            Rest();
            RunFrame();
        }
    }

    /// <summary>One turn of the loop, without the rest that follows it.</summary>
    public void RunFrame()
    {
        try
        {
            HandleEvents();
            notices.DeliverClicks();
            secondStarts?.Answer(_raise);
            clock.Update();

            window.ShowHandCursor(stage.Input.IsOverPressable);
            if (stage.NeedsRedraw && !_paused)
                Draw();
        }
        catch (Exception error)
        {
            Log.Error("A frame failed.", error);
        }
    }

    /// <summary>Sleeps until the next frame is due.</summary>
    public void Rest()
    {
        _freedMemory.GiveBack();
        if (_paused)
            SDL_WaitEventTimeout(null, PausedFrameMilliseconds);
        else
            SDL_DelayNS((ulong)_pacer.RestAfterFrame(clock.Now, window.RefreshRate).TotalNanoseconds);
    }

    private void Draw()
    {
        window.DrawFrame(_paint);
        FramesDrawn++;
        _freedMemory.NoteFrame();

        if (stage.Scenes.Current?.Name is { } scene && scene != _shownScene)
            Log.Info($"Showing {_shownScene = scene}.");
    }
}

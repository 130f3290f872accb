using System.Runtime.CompilerServices;
using SkiaSharp;
using Tambrel.Engine.Scenes;

namespace Tambrel.Testing;

/// <summary>
/// Hosts a stage without a window and plays it as a person would. Disposing it quits the game, and fails if the log holds
/// a warning or an error that the test has not taken.
/// </summary>
public partial class Driver : IDisposable
{
    public const float FrameSeconds = 1 / 60f;

    private readonly bool _ownsPlatform;

    /// <param name="platform">A device to run on, which outlives this run; a fresh one otherwise.</param>
    public Driver(HeadlessPlatform? platform = null)
    {
        _ownsPlatform = platform == null;
        Platform = platform ?? new();
        Engine.Log.LocalSink = Log;
        Stage = new(Platform);
        Stage.Resize(540, 960);
        RunFrame = Stage.Update;
    }

    public HeadlessPlatform Platform { get; }

    public Stage Stage { get; }

    public RecordedLog Log { get; } = new();

    /// <summary>Runs a frame of so many seconds. The benchmark puts a window's frame here.</summary>
    public Action<float> RunFrame { get; set; }

    /// <summary>Puts a tree on the stage for the whole run.</summary>
    public T Add<T>(T node) where T : Node => Stage.Project.Root.Add(node);

    public void Step(int frames = 1, float seconds = FrameSeconds)
    {
        MakeCurrent();
        for (var i = 0; i < frames; i++)
        {
            Platform.Clock.Now += TimeSpan.FromSeconds(seconds);
            RunFrame(seconds);
        }
    }

    public void Wait(float seconds) => Step((int)MathF.Round(seconds / FrameSeconds));

    /// <summary>Runs frames until the condition holds, and fails after <paramref name="seconds"/> of game time.</summary>
    public void WaitUntil(
        Func<bool> condition, float seconds = 20, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var waited = 0f; !condition(); waited += FrameSeconds)
        {
            if (waited > seconds)
                throw new TimeoutException(string.Join('\n', [$"Waited in vain for {what}.", .. Log.TakeProblems()]));
            Step();
        }
    }

    /// <summary>Runs frames until awaited work is done.</summary>
    public void Finish(Task task)
    {
        WaitUntil(() => task.IsCompleted, seconds: 120);
        task.GetAwaiter().GetResult();
    }

    public T Finish<T>(Task<T> task)
    {
        Finish((Task)task);
        return task.Result;
    }

    /// <summary>Draws the frame as the window would show it.</summary>
    public SKBitmap Draw()
    {
        MakeCurrent();
        var bitmap = new SKBitmap((int)Stage.Viewport.WindowSize.X, (int)Stage.Viewport.WindowSize.Y);
        using var canvas = new SKCanvas(bitmap);

        // Twice, since whatever changed its size since the last picture is sharp only in the second.
        Stage.Draw(canvas);
        Stage.Draw(canvas);
        return bitmap;
    }

    public void SaveFrame(string path)
    {
        using var bitmap = Draw();
        using var file = File.Create(path);
        bitmap.Encode(file, SKEncodedImageFormat.Png, quality: 100);
    }

    /// <summary>Makes this the game that statics speak of, where two take turns.</summary>
    public void MakeCurrent()
    {
        Engine.Log.LocalSink = Log;
        Stage.MakeCurrent();
    }

    public void Dispose()
    {
        MakeCurrent();
        Stage.Dispose();
        if (_ownsPlatform)
            Platform.Dispose();
        if (Log.TakeProblems() is { Length: > 0 } problems)
            throw new InvalidOperationException(string.Join('\n', ["The log holds problems:", .. problems.Distinct()]));
    }
}

/*
 * Opens an empty window, draws 60 white frames and prints three readings, which Benchmark parses
 * to get the launch time and memory that the game is compared with.
 */
using Morvane.Windowing;
using SkiaSharp;

namespace Tambrel.Bench.Probes;

/// <summary>The yardstick: the game's window with nothing in it.</summary>
internal static class BareProbe
{
    public const string Name = "bare";
    public const string FirstFrameAt = "first frame at";
    public const string Memory = "memory";
    public const string UsesOpenGl = "uses OpenGL";

    private const int Frames = 60;

    public static void Run()
    {
        using var video = new VideoSystem();
        using var window = new GameWindow(WindowedGame.Size);
        window.Show();
        window.DrawFrame(Clear);
        // Taken before the other frames and any printing, so neither counts towards the launch.
        var firstFrameAt = DateTime.UtcNow;

        for (var frame = 1; frame < Frames; frame++)
            window.DrawFrame(Clear);

        // Read after all the frames, so it includes what drawing them allocates.
        Readings.Print(Memory, Measures.ResidentMegabytes);
        Readings.Print(FirstFrameAt, firstFrameAt.ToMilliseconds());
        Readings.Print(UsesOpenGl, window.Surface is OpenGlSurface ? 1 : 0);
    }

    private static void Clear(SKCanvas canvas) => canvas.Clear(SKColors.White);
}

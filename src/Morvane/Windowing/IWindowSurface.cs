using SkiaSharp;

namespace Morvane.Windowing;

/// <summary>The way a window's pixels get from Skia to the screen.</summary>
public interface IWindowSurface : IDisposable
{
    /// <summary>What draws, for the log.</summary>
    string Description { get; }

    /// <summary>The canvas of the next frame, or null while the window has no pixels. Its old content is undefined.</summary>
    SKCanvas? BeginFrame(SKSizeI pixelSize);

    void Present();
}

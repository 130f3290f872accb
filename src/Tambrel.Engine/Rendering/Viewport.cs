/*
 * Fits the game's screen into a window of another shape and converts points between the two. Both
 * directions use the box's middle as the world's origin and flip y.
 */
using SkiaSharp;

namespace Tambrel.Engine.Rendering;

/// <summary>Where the game's screen lies in the window, in whole window pixels, y down.</summary>
public readonly record struct Viewport(Vector2 WindowSize, SKRect Box, float Scale)
{
    public Matrix3x2 WorldToWindow => new(Scale, 0, 0, -Scale, Box.MidX, Box.MidY);

    public bool HasMargins => Box.Width < WindowSize.X || Box.Height < WindowSize.Y;

    public static Viewport Fit(Vector2 screenSize, Vector2 windowSize)
    {
        windowSize = Vector2.Max(windowSize, Vector2.One);
        // The smaller ratio lets the whole screen fit: 1080 by 1920 in a 1920 by 1080 window gives
        // scale 0.5625 and a 608 by 1080 box at x 656.
        var scale = Math.Min(windowSize.X / screenSize.X, windowSize.Y / screenSize.Y);
        var size = Vector2.Round(screenSize * scale);
        var corner = Vector2.Truncate((windowSize - size) / 2);
        return new(windowSize, SKRect.Create(corner.X, corner.Y, size.X, size.Y), scale);
    }

    public Vector2 ToWindow(Vector2 world) => Vector2.Transform(world, WorldToWindow);

    public Vector2 ToWorld(Vector2 window) => new Vector2(window.X - Box.MidX, Box.MidY - window.Y) / Scale;
}

using SkiaSharp;
using Tambrel.Engine.Drawing;

namespace Tambrel.Engine.Rendering;

/// <summary>Draws a large picture on several cores at once, each part through a canvas of its own on the same pixels.</summary>
internal static class Parts
{
    /// <summary>Less than this is drawn quicker than it is handed to other cores.</summary>
    private const int LeastPixels = 128 * 1024;

    /// <param name="surface">A surface of the processor's.</param>
    /// <param name="picture">What to draw on it.</param>
    /// <param name="size">The picture's size.</param>
    /// <param name="place">Sets a canvas up for the picture.</param>
    public static void Draw(SKSurface surface, IPicture picture, SKSize size, Action<SKCanvas> place)
    {
        using var pixels = surface.PeekPixels();
        if (picture is not IPartedPicture parted || pixels.Width * pixels.Height < LeastPixels
            || parted.CountParts(size) is var count && count < 2)
        {
            place(surface.Canvas);
            picture.Draw(surface.Canvas, size);
            return;
        }

        var (info, address, rowBytes) = (pixels.Info, pixels.GetPixels(), pixels.RowBytes);
        Parallel.For(0, count, part =>
        {
            using var whole = SKSurface.Create(info, address, rowBytes);
            place(whole.Canvas);
            parted.DrawPart(whole.Canvas, size, part);
        });
    }
}

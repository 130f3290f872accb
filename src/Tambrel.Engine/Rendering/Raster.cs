using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tambrel.Engine.Rendering;

/// <summary>The pixels of one picture at one size.</summary>
internal sealed class Raster : IDisposable
{
    private const int LeastCorePixels = 200 * 200;

    /// <param name="surface">Holds the picture, as the processor has drawn it.</param>
    /// <param name="device">Where frames are drawn, unless by the processor. The pixels are then kept there alone.</param>
    public Raster(SKSurface surface, GRContext? device)
    {
        using (var pixels = surface.PeekPixels())
        {
            PixelCount = pixels.Width * pixels.Height;
            CoreColor = pixels.GetPixelColor(pixels.Width / 2, pixels.Height / 2);
            if (PixelCount >= LeastCorePixels && CoreColor.Alpha is byte.MinValue or byte.MaxValue)
                Core = FindCore(pixels);
        }

        Image = surface.Snapshot();
        if (device != null && Image.ToTextureImage(device, mipmapped: false, budgeted: false) is { } texture)
        {
            Image.Dispose();
            Image = texture;
        }
    }

    public SKImage Image { get; }

    public int PixelCount { get; }

    /// <summary>A large middle of one colour, as in a card or a frame, which is cheaper filled than copied; or empty.</summary>
    public SKRectI Core { get; }

    public SKColor CoreColor { get; }

    public long UsedFrame { get; set; }

    public void Dispose() => Image.Dispose();

    private static SKRectI FindCore(SKPixmap pixmap)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(pixmap.GetPixelSpan());
        var (width, height) = (pixmap.Width, pixmap.Height);
        var middleRow = pixels.Slice(height / 2 * width, width);
        var color = middleRow[width / 2];
        var left = middleRow[..(width / 2)].LastIndexOfAnyExcept(color) + 1;
        var right = middleRow[left..].IndexOfAnyExcept(color) is >= 0 and var length ? left + length : width;

        // A little narrower, it reaches further into rounded corners.
        var inset = (right - left) / 32;
        var core = new SKRectI(left + inset, height / 2, right - inset, height / 2);
        while (core.Top > 0 && !pixels.Slice((core.Top - 1) * width + core.Left, core.Width).ContainsAnyExcept(color))
            core.Top--;
        while (core.Bottom < height && !pixels.Slice(core.Bottom * width + core.Left, core.Width).ContainsAnyExcept(color))
            core.Bottom++;
        return core.Width * core.Height >= LeastCorePixels ? core : SKRectI.Empty;
    }
}

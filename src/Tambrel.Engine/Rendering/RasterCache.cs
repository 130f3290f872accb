using SkiaSharp;
using Tambrel.Engine.Drawing;

namespace Tambrel.Engine.Rendering;

/// <summary>The pixels of recently drawn pictures. Copying them costs far less than filling their paths again.</summary>
internal sealed class RasterCache : IDisposable
{
    private const int FramesKept = 600;

    // Twice as many opened no level sooner.
    private const int WindowsKept = 2;

    private readonly Dictionary<(IPicture Picture, SKSize Size, SKSizeI Pixels, int Margin), Raster> _rasters = [];
    private long _frame;
    private long _pixelCount;

    /// <summary>Where the frames are drawn, unless by the processor.</summary>
    public GRContext? Device { get; set; }

    public Raster Get(IPicture picture, SKSize size, SKSizeI pixels, int margin)
    {
        // Layout arithmetic leaves sizes that differ in their last digits only.
        var key = (picture, new SKSize(MathF.Round(size.Width, 1), MathF.Round(size.Height, 1)), pixels, margin);
        if (!_rasters.TryGetValue(key, out var raster))
        {
            _rasters[key] = raster = Rasterise(picture, size, pixels, margin);
            _pixelCount += raster.PixelCount;
        }

        raster.UsedFrame = _frame;
        return raster;
    }

    /// <summary>Ends a frame: drops what has long been unused, and sooner while there is too much.</summary>
    public void Trim(Vector2 windowSize)
    {
        var budget = WindowsKept * windowSize.X * windowSize.Y;
        if (_frame % FramesKept == 0)
            DropUnusedFor(FramesKept);
        for (var age = FramesKept / 2; age > 0 && _pixelCount > budget; age /= 4)
            DropUnusedFor(age);
        _frame++;
    }

    public void Dispose() => DropUnusedFor(0);

    private Raster Rasterise(IPicture picture, SKSize size, SKSizeI pixels, int margin)
    {
        using var surface = SKSurface.Create(new SKImageInfo(pixels.Width + 2 * margin, pixels.Height + 2 * margin));
        surface.Canvas.Translate(margin, margin);
        surface.Canvas.Scale(pixels.Width / size.Width, pixels.Height / size.Height);
        picture.Draw(surface.Canvas, size);
        return new(surface, Device);
    }

    private void DropUnusedFor(int frames)
    {
        foreach (var (key, raster) in _rasters)
        {
            if (_frame - raster.UsedFrame < frames)
                continue;

            _rasters.Remove(key);
            _pixelCount -= raster.PixelCount;
            raster.Dispose();
        }
    }
}

using SkiaSharp;

namespace Tambrel.Authoring.Art.Flags;

/// <summary>Keeps the pixels of a costly part of a picture that is often redrawn, while that part stays the same.</summary>
internal sealed class Stamp
{
    private (object Subject, SKMatrix Matrix, SKRectI Area) _key;
    private SKImage? _image;

    /// <param name="canvas">A picture's own canvas, not the window's.</param>
    /// <param name="subject">All that decides what <paramref name="draw"/> draws.</param>
    /// <param name="draw">Called only when the kept pixels do not fit.</param>
    public void Draw(SKCanvas canvas, object subject, Action<SKCanvas> draw)
    {
        var key = (subject, Matrix: canvas.TotalMatrix, Area: canvas.DeviceClipBounds);
        if (_image == null || _key != key)
        {
            using var surface = SKSurface.Create(new SKImageInfo(key.Area.Right, key.Area.Bottom));
            surface.Canvas.SetMatrix(key.Matrix);
            draw(surface.Canvas);
            _image?.Dispose();
            (_key, _image) = (key, surface.Snapshot());
        }

        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(_image, 0, 0, SKSamplingOptions.Default);
        canvas.Restore();
    }
}

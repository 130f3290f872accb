using SkiaSharp;

namespace Tambrel.Engine.Rendering;

/// <summary>
/// A vector picture that keeps changing, and the pixels it last made. Smooth paths and clips are filled many times faster by
/// the processor than by an OpenGL without a graphics card, which would also compile a shader for each kind.
/// </summary>
/// <param name="draw">Draws in the coordinates of the graphic that shows the picture.</param>
public sealed class LivePicture(Action<SKCanvas> draw) : IDisposable
{
    // The surface grows in steps, so that a picture which sways keeps the one it has.
    private const int SizeStep = 16;

    private SKSurface? _surface;
    private SKSizeI _size;
    private SKImage? _image;
    private Matrix3x2 _matrix;

    /// <summary>Says that the picture no longer looks as it was last drawn.</summary>
    public void Invalidate()
    {
        _image?.Dispose();
        _image = null;
    }

    /// <summary>Frees the pixels. They are made again if the picture is drawn again.</summary>
    public void Dispose()
    {
        Invalidate();
        _surface?.Dispose();
        (_surface, _size) = (null, default);
    }

    internal SKImage Rasterise(in Matrix3x2 matrix, SKSizeI size)
    {
        if (size.Width > _size.Width || size.Height > _size.Height)
        {
            var grown = new SKSizeI(RoundUp(Math.Max(size.Width, _size.Width)), RoundUp(Math.Max(size.Height, _size.Height)));
            Dispose();
            (_surface, _size) = (SKSurface.Create(new SKImageInfo(grown.Width, grown.Height)), grown);
        }

        if (_image != null && matrix == _matrix)
            return _image;

        Invalidate();
        var canvas = _surface!.Canvas;
        canvas.Clear();
        canvas.SetMatrix(Painter.ToSkia(_matrix = matrix));
        draw(canvas);
        return _image = _surface.Snapshot();
    }

    private static int RoundUp(int length) => (length + SizeStep - 1) / SizeStep * SizeStep;
}

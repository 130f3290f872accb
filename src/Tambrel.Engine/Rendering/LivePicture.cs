using SkiaSharp;

namespace Tambrel.Engine.Rendering;

/// <summary>
/// A vector picture that keeps changing, and the pixels of its last few looks. Smooth paths and clips are filled many times
/// faster by the processor than by an OpenGL without a graphics card, which would also compile a shader for each kind; and
/// a movement that comes round again is copied from the looks it had the round before rather than drawn anew.
/// </summary>
/// <param name="draw">Draws a look in the coordinates of the graphic that shows the picture.</param>
/// <param name="alike">Whether two looks differ by less than can be seen, so that the pixels of one serve for the other.</param>
/// <param name="keptBytes">How many bytes of pixels the looks kept may take.</param>
public sealed class LivePicture<TLook>(Action<SKCanvas, TLook> draw, Func<TLook, TLook, bool> alike, long keptBytes)
    : IDisposable
    where TLook : struct
{
    // The surface grows in steps, so that a picture which sways keeps the one it has.
    private const int SizeStep = 16;

    private readonly List<Kept> _kept = [];
    private SKSurface? _surface;
    private SKSizeI _size;
    private long _keptBytes;

    /// <summary>The look that the picture is to have when it is next drawn.</summary>
    public TLook Look { get; set; }

    /// <summary>Frees the pixels. They are made again if the picture is drawn again.</summary>
    public void Dispose()
    {
        foreach (var kept in _kept)
            kept.Image.Dispose();
        _kept.Clear();
        _keptBytes = 0;
        _surface?.Dispose();
        (_surface, _size) = (null, default);
    }

    /// <param name="device">Where frames are drawn, unless by the processor. The pixels kept then live there alone.</param>
    internal SKImage Rasterise(in Matrix3x2 matrix, SKSizeI size, GRContext? device)
    {
        for (var i = _kept.Count - 1; i >= 0; i--)
        {
            var kept = _kept[i];
            if (kept.Matrix != matrix || kept.Size != size || !alike(kept.Look, Look))
                continue;

            // The most recently used stay longest.
            _kept.RemoveAt(i);
            _kept.Add(kept);
            return kept.Image;
        }

        if (size.Width > _size.Width || size.Height > _size.Height)
        {
            var grown = new SKSizeI(RoundUp(Math.Max(size.Width, _size.Width)), RoundUp(Math.Max(size.Height, _size.Height)));
            _surface?.Dispose();
            (_surface, _size) = (SKSurface.Create(new SKImageInfo(grown.Width, grown.Height)), grown);
        }

        var canvas = _surface!.Canvas;
        canvas.Clear();
        canvas.SetMatrix(Painter.ToSkia(matrix));
        draw(canvas, Look);
        canvas.ResetMatrix();
        var image = _surface.Snapshot(SKRectI.Create(size));
        if (device != null && image.ToTextureImage(device, mipmapped: false, budgeted: false) is { } texture)
        {
            image.Dispose();
            image = texture;
        }

        Keep(new(Look, matrix, size, image));
        return image;
    }

    private static int RoundUp(int length) => (length + SizeStep - 1) / SizeStep * SizeStep;

    private static long BytesOf(SKSizeI size) => 4L * size.Width * size.Height;

    /// <summary>Keeps a look, and lets the oldest go while there are too many. The newest stays, as it is in use.</summary>
    private void Keep(Kept kept)
    {
        _kept.Add(kept);
        _keptBytes += BytesOf(kept.Size);
        while (_keptBytes > keptBytes && _kept.Count > 1)
        {
            var oldest = _kept[0];
            _kept.RemoveAt(0);
            _keptBytes -= BytesOf(oldest.Size);
            oldest.Image.Dispose();
        }
    }

    private readonly record struct Kept(TLook Look, Matrix3x2 Matrix, SKSizeI Size, SKImage Image);
}

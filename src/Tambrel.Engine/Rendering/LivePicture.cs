using SkiaSharp;

namespace Tambrel.Engine.Rendering;

/// <summary>
/// A vector picture that keeps changing, and the pixels of its last few looks. Smooth paths and clips are filled many times
/// faster by the processor than by an OpenGL without a graphics card, which would also compile a shader for each kind; and
/// a movement that comes round again is copied from the looks it had the round before rather than drawn anew. A look that
/// is foreseen is drawn on another core while the frame goes on, so that it is ready when it is asked for.
/// </summary>
/// <param name="draw">Draws a look in the coordinates of the graphic that shows the picture. It may run on any thread.</param>
/// <param name="alike">Whether two looks differ by less than can be seen, so that the pixels of one serve for the other.</param>
/// <param name="keptBytes">How many bytes of pixels the looks kept may take.</param>
public sealed class LivePicture<TLook>(Action<SKCanvas, TLook> draw, Func<TLook, TLook, bool> alike, long keptBytes)
    : IDisposable
    where TLook : struct
{
    // The surface grows in steps, so that a picture which sways keeps the one it has.
    private const int SizeStep = 16;

    private readonly List<Kept> _kept = [];
    private readonly Canvas _canvas = new(draw);
    private readonly Canvas _spare = new(draw);
    private Foreseen? _foreseen;
    private long _keptBytes;

    /// <summary>The look that the picture is to have when it is next drawn.</summary>
    public TLook Look { get; set; }

    /// <summary>Frees the pixels. They are made again if the picture is drawn again.</summary>
    public void Dispose()
    {
        DropForeseen();
        foreach (var kept in _kept)
            kept.Image.Dispose();
        _kept.Clear();
        _keptBytes = 0;
        _canvas.Dispose();
        _spare.Dispose();
    }

    /// <param name="device">Where frames are drawn, unless by the processor. The pixels kept then live there alone.</param>
    internal SKImage Rasterise(in Matrix3x2 matrix, SKSizeI size, GRContext? device)
    {
        if (IndexOf(Look, matrix, size) is var index and >= 0)
        {
            // The most recently used stay longest.
            var kept = _kept[index];
            _kept.RemoveAt(index);
            _kept.Add(kept);
            return kept.Image;
        }

        var image = TakeForeseen(matrix, size) ?? _canvas.Draw(Look, matrix, size);
        if (device != null && image.ToTextureImage(device, mipmapped: false, budgeted: false) is { } texture)
        {
            image.Dispose();
            image = texture;
        }

        Keep(new(Look, matrix, size, image));
        return image;
    }

    /// <summary>
    /// Starts drawing a look on another core, unless its pixels are kept or on their way. One look is drawn there at a
    /// time, and one that is not asked for next is let go.
    /// </summary>
    internal void Foresee(TLook look, Matrix3x2 matrix, SKSizeI size)
    {
        if (_foreseen is { Pixels.IsCompleted: false } || IndexOf(look, matrix, size) >= 0)
            return;
        if (_foreseen is { } foreseen && foreseen.Matrix == matrix && foreseen.Size == size && alike(foreseen.Look, look))
            return;

        DropForeseen();
        var spare = _spare;
        _foreseen = new(look, matrix, size, Task.Run(() => spare.Draw(look, matrix, size)));
    }

    private static long BytesOf(SKSizeI size) => 4L * size.Width * size.Height;

    private static SKImage? Await(Task<SKImage> pixels)
    {
        try
        {
            return pixels.Result;
        }
        catch (AggregateException)
        {
            // The look is drawn again where it is needed, and a fault there is reported as any other.
            return null;
        }
    }

    private int IndexOf(TLook look, in Matrix3x2 matrix, SKSizeI size)
    {
        for (var i = _kept.Count - 1; i >= 0; i--)
        {
            var kept = _kept[i];
            if (kept.Matrix == matrix && kept.Size == size && alike(kept.Look, look))
                return i;
        }

        return -1;
    }

    /// <summary>The pixels drawn on the other core, if they are of this look; waits for them if they are not yet ready.</summary>
    private SKImage? TakeForeseen(in Matrix3x2 matrix, SKSizeI size)
    {
        if (_foreseen is not { } foreseen || foreseen.Matrix != matrix || foreseen.Size != size || !alike(foreseen.Look, Look))
            return null;

        _foreseen = null;
        return Await(foreseen.Pixels);
    }

    private void DropForeseen()
    {
        if (_foreseen is { } foreseen)
            Await(foreseen.Pixels)?.Dispose();
        _foreseen = null;
    }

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

    /// <summary>A surface on the processor to draw looks on, one at a time.</summary>
    private sealed class Canvas(Action<SKCanvas, TLook> draw) : IDisposable
    {
        private SKSurface? _surface;
        private SKSizeI _size;

        /// <summary>The pixels of a look, which stay the same whatever is drawn here afterwards.</summary>
        public SKImage Draw(TLook look, in Matrix3x2 matrix, SKSizeI size)
        {
            if (size.Width > _size.Width || size.Height > _size.Height)
            {
                var grown = new SKSizeI(RoundUp(Math.Max(size.Width, _size.Width)), RoundUp(Math.Max(size.Height, _size.Height)));
                _surface?.Dispose();
                (_surface, _size) = (SKSurface.Create(new SKImageInfo(grown.Width, grown.Height)), grown);
            }

            var canvas = _surface!.Canvas;
            canvas.Clear();
            canvas.SetMatrix(Painter.ToSkia(matrix));
            draw(canvas, look);
            canvas.ResetMatrix();
            using var pixels = _surface.PeekPixels();
            using var shown = pixels.ExtractSubset(SKRectI.Create(size));
            return SKImage.FromPixelCopy(shown);
        }

        public void Dispose()
        {
            _surface?.Dispose();
            (_surface, _size) = (null, default);
        }

        private static int RoundUp(int length) => (length + SizeStep - 1) / SizeStep * SizeStep;
    }

    private readonly record struct Kept(TLook Look, Matrix3x2 Matrix, SKSizeI Size, SKImage Image);

    private sealed record Foreseen(TLook Look, Matrix3x2 Matrix, SKSizeI Size, Task<SKImage> Pixels);
}

/*
 * Draws the source picture and the baked layers onto canvases of the same size, counts the pixel
 * pairs that visibly differ, and ends in an exception when their share is too large.
 */
using SkiaSharp;

namespace Tambrel.Baker.Flags;

/// <summary>Holds a baked flag against its source picture, pixel by pixel.</summary>
internal static class Likeness
{
    private const double MostShareOff = 0.02;
    private const float VisibleDifference = 12;

    public static void Check(FlagFile flag, Drawing drawing)
    {
        var source = Render(drawing.Size, canvas => canvas.DrawPicture(drawing.Picture));
        var baked = Render(drawing.Size, canvas => canvas.DrawFinished(flag));
        // The plain inequality comes first, so the costlier colour distance is worked out only for
        // pixels that are not identical.
        var off = source.Zip(baked, (a, b) => a != b && a.DistanceTo(b) > VisibleDifference).Count(isOff => isOff);
        var share = (double)off / source.Length;
        if (share > MostShareOff)
            throw new BakeException(flag.FlagId, $"{share:P1} of its pixels differ from its drawing; {MostShareOff:P0} may");
    }

    private static SKColor[] Render(SKSizeI size, Action<SKCanvas> draw)
    {
        using var bitmap = new SKBitmap(size.Width, size.Height);
        using var canvas = new SKCanvas(bitmap);
        // Where just one of the two pictures leaves a gap, magenta stands against its colour and
        // the pixel is compared as such.
        canvas.Clear(SKColors.Magenta);
        draw(canvas);
        return bitmap.Pixels;
    }
}

using SkiaSharp;

namespace Tambrel.Engine.Rendering;

// Drawing on the window's own pixel grid. Without a graphics card a frame costs what it covers, so it covers as little as it can.
public sealed partial class Painter
{
    /// <summary>Pixels of the window that something opaque will cover later in this frame.</summary>
    internal SKRectI Hidden { get; set; }

    /// <summary>Cuts what is left of a box round a hole into <paramref name="pieces"/>, of which it needs four at most.</summary>
    private static Span<SKRectI> Around(SKRectI box, SKRectI hole, Span<SKRectI> pieces)
    {
        hole = SKRectI.Intersect(box, hole);
        if (hole.Width <= 0 || hole.Height <= 0)
            hole = new(box.Left, box.Bottom, box.Right, box.Bottom);

        ReadOnlySpan<SKRectI> sides =
        [
            new(box.Left, box.Top, box.Right, hole.Top),
            new(box.Left, hole.Top, hole.Left, hole.Bottom),
            new(hole.Right, hole.Top, box.Right, hole.Bottom),
            new(box.Left, hole.Bottom, box.Right, box.Bottom),
        ];
        var count = 0;
        foreach (var side in sides)
        {
            if (side.Width > 0 && side.Height > 0)
                pieces[count++] = side;
        }

        return pieces[..count];
    }

    private void CopyPixels(Raster raster, SKPointI corner)
    {
        var core = raster.Core;
        core.Offset(corner);
        var picture = SKRectI.Create(corner, new(raster.Image.Width, raster.Image.Height));
        foreach (var side in Around(picture, core, stackalloc SKRectI[4]))
            CopyPixels(raster.Image, corner, side);

        if (raster.Core.IsEmpty || raster.CoreColor.Alpha == 0)
            return;

        _paint.Color = raster.CoreColor.WithAlpha(_paint.Color.Alpha);
        FillPixels(core);
    }

    /// <summary>Fills an area of the window from an image whose top left corner lies at <paramref name="corner"/>.</summary>
    private void CopyPixels(SKImage image, SKPointI corner, SKRectI area)
    {
        Canvas.Save();
        Canvas.ResetMatrix();
        foreach (var piece in Around(area, Hidden, stackalloc SKRectI[4]))
            Canvas.DrawImage(
                image, SKRectI.Create(piece.Location - corner, piece.Size), piece, SKSamplingOptions.Default, _paint);
        Canvas.Restore();
    }

    private void FillPixels(SKRectI area)
    {
        Canvas.Save();
        Canvas.ResetMatrix();
        foreach (var piece in Around(area, Hidden, stackalloc SKRectI[4]))
            Canvas.DrawRect(piece, _paint);
        Canvas.Restore();
    }
}

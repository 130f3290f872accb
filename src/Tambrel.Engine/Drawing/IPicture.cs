using SkiaSharp;

namespace Tambrel.Engine.Drawing;

/// <summary>Something that always looks the same at a given size, so that its pixels can be kept between frames.</summary>
public interface IPicture
{
    /// <summary>Draws into the box from the canvas's origin to <paramref name="size"/>, y down.</summary>
    void Draw(SKCanvas canvas, SKSize size);
}

using SkiaSharp;
using Tambrel.Authoring.Art;
using Tambrel.Engine.Drawing;

namespace Morvane;

/// <summary>The game's icon as the desktop wants it, for the window and for notices.</summary>
internal static class ProductIcon
{
    public const int Size = 128;
    public const int RowBytes = Size * 4;

    /// <summary>Rows from the top; red, green, blue and an alpha that is not multiplied in.</summary>
    public static byte[] Pixels { get; } = Draw(Brand.AppIcon);

    private static unsafe byte[] Draw(IPicture picture)
    {
        var format = new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(format);
        picture.Draw(surface.Canvas, format.Size);

        var pixels = new byte[format.BytesSize];
        fixed (byte* first = pixels)
            surface.ReadPixels(format.WithAlphaType(SKAlphaType.Unpremul), (nint)first, RowBytes, 0, 0);
        return pixels;
    }
}

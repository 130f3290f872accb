using SkiaSharp;

namespace Tambrel.Baker.Flags;

/// <summary>An area of one colour, and the place in the drawing's order of the fill or stroke that it came from.</summary>
internal sealed record Shape(Region Region, SKColor Color, int Place = -1);

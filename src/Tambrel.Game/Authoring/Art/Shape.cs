/*
 * Holds one of two things: a parsed path, or a rectangle with one pair of radii for its top
 * corners and one for its bottom corners. A null _path marks the rectangle, and Draw and Clip
 * choose by it. Circles, ovals, boxes and bowls are all rectangles with suitable radii, so they
 * need no path.
 */
using System.Collections.Concurrent;
using SkiaSharp;

namespace Tambrel.Authoring.Art;

/// <summary>Something for a <see cref="Pen"/> to draw: SVG path data, or a box with rounded corners.</summary>
public readonly struct Shape
{
    /// <summary>
    /// Shapes made from equal strings share one path, so a path must not be changed or disposed.
    /// </summary>
    private static readonly ConcurrentDictionary<string, SKPath> Parsed = new();

    /// <summary>
    /// One per thread, and overwritten by the next call of ToRoundRect there, so its result must be
    /// used at once and not kept. It is made on demand because an initialiser would run on one
    /// thread only.
    /// </summary>
    [ThreadStatic]
    private static SKRoundRect? _scratch;

    private readonly SKPath? _path;
    private readonly SKRect _box;
    private readonly SKPoint _topRadii;
    private readonly SKPoint _bottomRadii;

    private Shape(SKPath path) => _path = path;

    private Shape(SKRect box, SKPoint topRadii, SKPoint bottomRadii) =>
        (_box, _topRadii, _bottomRadii) = (box, topRadii, bottomRadii);

    /// <summary>The data is parsed once and kept, so it should be a constant.</summary>
    public static implicit operator Shape(string pathData) => new(Parsed.GetOrAdd(pathData, Parse));

    public static Shape Circle(float x, float y, float radius) => Oval(x, y, radius, radius);

    public static Shape Oval(float x, float y, float radiusX, float radiusY) =>
        new(new SKRect(x - radiusX, y - radiusY, x + radiusX, y + radiusY), new(radiusX, radiusY), new(radiusX, radiusY));

    public static Shape Box(float x, float y, float width, float height, float radius = 0) =>
        Box(x, y, width, height, radius, radius);

    public static Shape Box(float x, float y, float width, float height, float topRadius, float bottomRadius) =>
        new(SKRect.Create(x, y, width, height), new(topRadius, topRadius), new(bottomRadius, bottomRadius));

    /// <summary>An oval whose widest line lies <paramref name="waist"/> of the way down: a bowl, an egg or a dome.</summary>
    public static Shape Bowl(float x, float y, float width, float height, float waist) =>
        new(SKRect.Create(x, y, width, height), new(width / 2, height * waist), new(width / 2, height * (1 - waist)));

    internal void Draw(SKCanvas canvas, SKPaint paint)
    {
        if (_path is null)
            canvas.DrawRoundRect(ToRoundRect(), paint);
        else
            canvas.DrawPath(_path, paint);
    }

    internal void Clip(SKCanvas canvas, SKClipOperation operation)
    {
        if (_path is null)
            canvas.ClipRoundRect(ToRoundRect(), operation, antialias: true);
        else
            canvas.ClipPath(_path, operation, antialias: true);
    }

    private SKRoundRect ToRoundRect()
    {
        _scratch ??= new SKRoundRect();
        // The corners go clockwise from the upper left.
        _scratch.SetRectRadii(_box, (ReadOnlySpan<SKPoint>)[_topRadii, _topRadii, _bottomRadii, _bottomRadii]);
        return _scratch;
    }

    private static SKPath Parse(string pathData) =>
        SKPath.ParseSvgPathData(pathData) ?? throw new FormatException($"Not SVG path data: {pathData}");
}

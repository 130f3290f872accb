using SkiaSharp;
using Tambrel.Authoring.Theme;

namespace Tambrel.Authoring.Art;

/// <summary>Draws in the game's style, flat colour inside an ink outline, without allocating. Y runs down.</summary>
public readonly struct Pen(SKCanvas canvas, float outline = 5)
{
    [ThreadStatic]
    private static SKPaint? _paint;

    private readonly float _outlineOnCanvas = outline * ScaleOf(canvas);

    public SKCanvas Canvas => canvas;

    /// <summary>The outline's width in current units: it looks the same however <see cref="At"/> scales a part.</summary>
    public float Outline => _outlineOnCanvas / ScaleOf(canvas);

    /// <summary>Colour alone.</summary>
    public void Fill(Shape shape, SKColor color) => shape.Draw(canvas, Paint(color, SKPaintStyle.Fill));

    /// <summary>A line with round ends and corners.</summary>
    public void Line(Shape shape, SKColor color, float width) => shape.Draw(canvas, Paint(color, SKPaintStyle.Stroke, width));

    /// <summary>An ink line as wide as the outline.</summary>
    public void Line(Shape shape) => Line(shape, Palette.Ink, Outline);

    /// <summary>Colour inside an outline.</summary>
    public void Flat(Shape shape, SKColor color)
    {
        Fill(shape, color);
        Line(shape);
    }

    /// <summary>Colour inside an outline, shaded along its lower right edge.</summary>
    public void Solid(Shape shape, SKColor color, float depth = 7)
    {
        Fill(shape, color);
        Shade(shape, ShadeOf(color), depth);
        Line(shape);
    }

    /// <summary>The crescent along a shape's lower right edge.</summary>
    public void Shade(Shape shape, SKColor color, float depth)
    {
        using var inside = Inside(shape);
        canvas.Translate(-depth * 0.7f, -depth);
        shape.Clip(canvas, SKClipOperation.Difference);
        canvas.DrawColor(color, SKBlendMode.SrcOver);
    }

    /// <summary>A fat outlined line; its pieces melt into one.</summary>
    public void Tube(Shape shape, SKColor color, float width)
    {
        Line(shape, Palette.Ink, width + 2 * Outline);
        Line(shape, color, width);
    }

    /// <summary>A filled <see cref="Tube"/>, which rounds a polygon's corners.</summary>
    public void Plump(Shape shape, SKColor color, float width)
    {
        Tube(shape, color, width);
        Fill(shape, color);
    }

    /// <summary>Part of a circle, from an angle in degrees clockwise from the right.</summary>
    public void Arc(float x, float y, float radius, float start, float sweep, SKColor color, float width)
    {
        var circle = new SKRect(x - radius, y - radius, x + radius, y + radius);
        canvas.DrawArc(circle, start, sweep, useCenter: false, Paint(color, SKPaintStyle.Stroke, width));
    }

    /// <summary>A line between two points that turns through <paramref name="bend"/> degrees, clockwise, on its way.</summary>
    public void Curve(SKPoint from, SKPoint to, float bend, SKColor color, float width)
    {
        if (MathF.Abs(bend) < 2)
        {
            canvas.DrawLine(from, to, Paint(color, SKPaintStyle.Stroke, width));
            return;
        }

        var reach = 0.5f / MathF.Tan(float.DegreesToRadians(bend / 2));
        var x = (from.X + to.X) / 2 - (to.Y - from.Y) * reach;
        var y = (from.Y + to.Y) / 2 + (to.X - from.X) * reach;
        var start = float.RadiansToDegrees(MathF.Atan2(from.Y - y, from.X - x));
        Arc(x, y, SKPoint.Distance(from, new SKPoint(x, y)), start, bend, color, width);
    }

    /// <summary>Until disposed, the origin is at the given point, scaled and turned clockwise by degrees.</summary>
    public Scope At(float x, float y, float scale = 1, float turn = 0)
    {
        var scope = new Scope(canvas, canvas.Save());
        canvas.Translate(x, y);
        canvas.RotateDegrees(turn);
        canvas.Scale(scale);
        return scope;
    }

    /// <summary>As <see cref="At"/>, for a picture drawn on the icons' grid of 100: its middle goes to the given point.</summary>
    public Scope Centred(float x, float y, float scale = 1, float turn = 0)
    {
        var scope = At(x, y, scale, turn);
        canvas.Translate(-50, -50);
        return scope;
    }

    /// <summary>Until disposed, nothing is drawn outside the shape.</summary>
    public Scope Inside(Shape shape)
    {
        var scope = new Scope(canvas, canvas.Save());
        shape.Clip(canvas, SKClipOperation.Intersect);
        return scope;
    }

    /// <summary>Until disposed, what is drawn is see-through as a whole, so that overlapping parts stay hidden.</summary>
    public Scope Faded(float opacity, SKRect bounds) => new(
        canvas,
        opacity >= 1 ? canvas.Save() : canvas.SaveLayer(bounds, Paint(Palette.White.WithAlpha(opacity), SKPaintStyle.Fill)));

    /// <summary>Ink would turn warm colours muddy, so they are shaded towards red.</summary>
    private static SKColor ShadeOf(SKColor color) =>
        color.Red > color.Blue + 40 ? new SKColor(0xB0, 0x38, 0x10, 0x3A) : new SKColor(0x1D, 0x3B, 0x8F, 0x2E);

    private static float ScaleOf(SKCanvas canvas)
    {
        var matrix = canvas.TotalMatrix;
        return MathF.Max(MathF.Sqrt(MathF.Abs(matrix.ScaleX * matrix.ScaleY - matrix.SkewX * matrix.SkewY)), 1e-6f);
    }

    private static SKPaint Paint(SKColor color, SKPaintStyle style, float width = 0)
    {
        _paint ??= new SKPaint { IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        _paint.Color = color;
        _paint.Style = style;
        _paint.StrokeWidth = width;
        return _paint;
    }

    /// <summary>Puts the canvas back as it was.</summary>
    public readonly struct Scope(SKCanvas canvas, int saveCount) : IDisposable
    {
        public void Dispose() => canvas.RestoreToCount(saveCount);
    }
}

using SkiaSharp;

namespace Tambrel.Engine.Text;

/// <summary>A shaped text wrapped, sized and placed in a box, with the origin at the box's top left corner and y down.</summary>
public sealed partial class TextLayout : IDisposable
{
    // Where the first baseline lies, in ems, so that capitals and digits sit in the very middle of their line.
    private const float Ascent = 0.95f;
    private const float CapitalHeight = 0.7f;

    // How far stacked accents and the tails of Arabic letters may reach out of their line, in ems.
    private const float Overshoot = 0.35f;

    // In pixels: a box made to a text's preferred size must hold it in spite of rounding.
    private const float Slack = 0.1f;
    private const float SizePrecision = 0.25f;

    private readonly ShapedText _text;
    private readonly TextStyle _style;
    private readonly Vector2 _box;
    private readonly List<TextLine> _lines;
    private readonly List<(int Index, SKRect Box)> _sprites = [];
    private readonly SKTextBlob? _glyphs;

    public TextLayout(ShapedText text, TextStyle style, Vector2 box)
    {
        (_text, _style, _box) = (text, style, box);
        FontSize = FindLargestSize();
        Overflows = !Fits(FontSize);

        var limit = GetWrapWidth(style, box.X, FontSize);
        _lines = style.Wrap && style.Alignment == TextAlignment.Center ? text.WrapEvenly(limit) : text.Wrap(limit);
        (_glyphs, Bounds) = PlaceLines();
    }

    /// <summary>The size at which the text is drawn, after shrinking.</summary>
    public float FontSize { get; }

    /// <summary>Whether the text is too large for its box even at the least size.</summary>
    public bool Overflows { get; }

    /// <summary>All that drawing may touch, which is often much less than the box and sometimes a little more.</summary>
    public SKRect Bounds { get; }

    public int LineCount => _lines.Count;

    /// <summary>Each line's characters as they stand from left to right.</summary>
    public IEnumerable<string> Lines => _lines.Select(line => string.Concat(_text.Arrange(line)
        .SelectMany(piece => piece.Level % 2 == 1 ? piece.Text.ToString().Reverse() : piece.Text.ToString())));

    /// <summary>The room that a text takes at its full size when it is wrapped at a width.</summary>
    public static Vector2 Measure(ShapedText text, TextStyle style, float width = float.PositiveInfinity)
    {
        var lines = text.Wrap(GetWrapWidth(style, width, style.FontSize));
        return new Vector2(lines.Max(line => line.Width) + 2 * style.Margin, text.GetHeight(lines.Count)) * style.FontSize;
    }

    public void Dispose() => _glyphs?.Dispose();

    private static float GetWrapWidth(TextStyle style, float width, float fontSize) =>
        style.Wrap ? (width + Slack / 2) / fontSize - 2 * style.Margin : float.PositiveInfinity;

    private bool Fits(float fontSize)
    {
        var size = Measure(_text, _style with { FontSize = fontSize }, _box.X);
        return size.X <= _box.X + Slack && size.Y <= _box.Y + Slack;
    }

    private float FindLargestSize()
    {
        if (_style.MinFontSize >= _style.FontSize || Fits(_style.FontSize))
            return _style.FontSize;

        var (size, tooLarge) = (_style.MinFontSize, _style.FontSize);
        while (tooLarge - size > SizePrecision)
        {
            var middle = (size + tooLarge) / 2;
            (size, tooLarge) = Fits(middle) ? (middle, tooLarge) : (size, middle);
        }

        return size;
    }

    private (SKTextBlob? Glyphs, SKRect Bounds) PlaceLines()
    {
        var across = _style.Alignment switch
        {
            TextAlignment.Center => 0.5f,
            TextAlignment.Right => 1,
            TextAlignment.Start when _text.IsRightToLeft => 1,
            _ => 0,
        };
        var room = _box / FontSize;
        var height = _text.GetHeight(_lines.Count);
        var top = (room.Y - height) / 2;

        using var builder = new SKTextBlobBuilder();
        for (var row = 0; row < _lines.Count; row++)
        {
            var pen = new Vector2(LeftOf(_lines[row].Width), top + Ascent + row * _text.LinePitch);
            foreach (var piece in _text.Arrange(_lines[row]))
            {
                Place(piece, pen, builder);
                pen.X += piece.Width;
            }
        }

        var width = _lines.Max(line => line.Width);
        var bounds = SKRect.Create(LeftOf(width) * FontSize, top * FontSize, width * FontSize, height * FontSize);
        var reach = (Overshoot + _style.Margin) * FontSize;
        bounds.Inflate(reach, reach);
        bounds.Bottom += (_style.Material?.LipDepth ?? 0) * FontSize;
        return (builder.Build(), bounds);

        float LeftOf(float lineWidth) => _style.Margin + (room.X - 2 * _style.Margin - lineWidth) * across;
    }

    private void Place(TextPiece piece, Vector2 pen, SKTextBlobBuilder builder)
    {
        if (piece.SpriteIndex is { } index)
        {
            var corner = (pen - new Vector2(0, (CapitalHeight + TextPiece.SpriteSize) / 2)) * FontSize;
            var side = TextPiece.SpriteSize * FontSize;
            _sprites.Add((index, SKRect.Create(corner.X, corner.Y, side, side)));
        }
        else if (piece is { Run: { Glyphs.Length: > 0 } run, IsSpace: false })
        {
            var points = Array.ConvertAll(run.Offsets, at => new SKPoint((pen.X + at.X) * FontSize, (pen.Y + at.Y) * FontSize));
            builder.AddPositionedRun(run.Glyphs, run.Face.AtSize(FontSize), points);
        }
    }
}

using System.Text;
using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;
using Buffer = HarfBuzzSharp.Buffer;

namespace Tambrel.Engine.Text;

/// <summary>One font file, open for shaping and for drawing.</summary>
internal sealed class FontFace : IDisposable
{
    private readonly SKTypeface _typeface;
    private readonly Font _shaper;
    private readonly Buffer _buffer = new();
    private readonly SKFont _font;

    public FontFace(SKTypeface typeface)
    {
        _typeface = typeface;
        using var blob = typeface.OpenStream().ToHarfBuzzBlob();
        using var face = new Face(blob, 0);
        _shaper = new(face);

        // Unhinted letters keep their shapes and places at every scale, so text does not shimmer while it is animated.
        _font = new(typeface) { Hinting = SKFontHinting.None, Subpixel = true, LinearMetrics = true, BaselineSnap = false };
    }

    public bool Has(Rune character) => _shaper.TryGetNominalGlyph(character.Value, out _);

    public SKFont AtSize(float size)
    {
        _font.Size = size;
        return _font;
    }

    /// <summary>Shapes a stretch of a text. The rest is context, so that letters join across its ends.</summary>
    public GlyphRun Shape(string text, int start, int length, bool isRightToLeft)
    {
        _buffer.ClearContents();
        _buffer.AddUtf16(text, start, length);
        _buffer.Direction = isRightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        _buffer.GuessSegmentProperties();
        _shaper.Shape(_buffer);

        var infos = _buffer.GetGlyphInfoSpan();
        var positions = _buffer.GetGlyphPositionSpan();
        var glyphs = new ushort[infos.Length];
        var offsets = new SKPoint[infos.Length];
        float unitsPerEm = _typeface.UnitsPerEm;
        var pen = 0;
        for (var i = 0; i < infos.Length; i++)
        {
            glyphs[i] = (ushort)infos[i].Codepoint;
            offsets[i] = new((pen + positions[i].XOffset) / unitsPerEm, -positions[i].YOffset / unitsPerEm);
            pen += positions[i].XAdvance;
        }

        return new(this, glyphs, offsets, pen / unitsPerEm);
    }

    public void Dispose()
    {
        _font.Dispose();
        _buffer.Dispose();
        _shaper.Dispose();
        _typeface.Dispose();
    }
}

/// <summary>Glyphs of one face from left to right, measured in ems from the run's origin on the baseline.</summary>
internal sealed record GlyphRun(FontFace Face, ushort[] Glyphs, SKPoint[] Offsets, float Width);

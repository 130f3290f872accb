namespace Tambrel.Engine.Text;

/// <summary>The unit of wrapping and ordering: unbreakable characters of one face and one direction, or a sprite.</summary>
internal readonly record struct TextPiece(ReadOnlyMemory<char> Text, byte Level, LineBreak Break, GlyphRun? Run, int? SpriteIndex)
{
    public const float SpriteSize = 1;

    // The font's own space is so narrow that the outlines of two words would run together.
    private const float SpaceStretch = 1.3f;

    public float Width => SpriteIndex != null ? SpriteSize : (Run?.Width ?? 0) * (IsSpace ? SpaceStretch : 1);

    public bool IsSpace => !Text.IsEmpty && LineBreaks.IsSpace(Text.Span[0]);
}

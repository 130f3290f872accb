using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Tambrel.Engine.Text;

/// <summary>
/// A text turned into glyphs once, in ems, so that it can be wrapped at any width and size without being shaped again.
/// The one piece of markup is <c>&lt;sprite=0&gt;</c>, which leaves room for a picture.
/// </summary>
public sealed partial class ShapedText
{
    private const char SpritePlaceholder = '\uFFFC';
    private const float LineHeight = 1.2f;

    private readonly List<TextPiece> _pieces = [];

    public ShapedText(FontLibrary fonts, string text, string locale, FontWeight weight, bool isRightToLeft)
    {
        IsRightToLeft = isRightToLeft;

        // Arabic letters reach further below the line, and Chinese and Japanese ones fill their whole square.
        LinePitch = text.Any(character => character is >= '\u0600' and <= '\u06FF' or >= '\u3000') ? 1.36f : LineHeight;

        var sprites = new Queue<int>();
        text = SpriteTag().Replace(text, tag =>
        {
            sprites.Enqueue(int.Parse(tag.Groups[1].ValueSpan, CultureInfo.InvariantCulture));
            return $"{SpritePlaceholder}";
        });

        foreach (var paragraph in text.ReplaceLineEndings("\n").Split('\n'))
            AddParagraph(paragraph, sprites, locale == "ja", character => fonts.FindFace(character, locale, weight));
    }

    internal bool IsRightToLeft { get; }

    /// <summary>From one baseline to the next, in ems.</summary>
    internal float LinePitch { get; }

    /// <summary>The height of so many lines, in ems.</summary>
    internal float GetHeight(int lineCount) => LineHeight + (lineCount - 1) * LinePitch;

    /// <summary>The pieces of a line from left to right.</summary>
    internal TextPiece[] Arrange(TextLine line)
    {
        TextPiece[] pieces = [.. _pieces[line.Start..line.End]];
        TextDirection.Reorder(pieces);
        return pieces;
    }

    [GeneratedRegex("<sprite=([0-9]{1,3})>")]
    private static partial Regex SpriteTag();

    private void AddParagraph(string text, Queue<int> sprites, bool isJapanese, Func<Rune, FontFace?> findFace)
    {
        // An empty piece opens each paragraph, so that a blank line takes up room too.
        _pieces.Add(new(default, 0, LineBreak.Forced, null, null));

        var levels = TextDirection.GetLevels(text, IsRightToLeft);

        // A picture that opens a paragraph is the icon of its text, and an icon stands left of its text in every script, as
        // nothing on the screen is mirrored.
        for (var i = 0; i < text.Length && (i == 0 ? text[i] == SpritePlaceholder : LineBreaks.IsSpace(text[i])); i++)
            levels[i] = 0;
        for (int start = 0, end; start < text.Length; start = end)
        {
            var face = FaceAt(start, out end);
            while (end < text.Length && face != null && levels[end] == levels[start] && BreakAt(end) == LineBreak.Never
                && LineBreaks.IsSpace(text[end]) == LineBreaks.IsSpace(text[start]) && FaceAt(end, out var next) == face)
            {
                end = next;
            }

            var run = face?.Shape(text, start, end - start, isRightToLeft: levels[start] % 2 == 1);
            int? sprite = text[start] == SpritePlaceholder && sprites.TryDequeue(out var index) ? index : null;
            _pieces.Add(new(text.AsMemory(start..end), levels[start], BreakAt(start), run, sprite));
        }

        LineBreak BreakAt(int index) => index == 0 ? LineBreak.Never : LineBreaks.Before(text, index, isJapanese);

        FontFace? FaceAt(int index, out int next)
        {
            Rune.DecodeFromUtf16(text.AsSpan(index), out var character, out var length);
            next = index + length;
            return character.Value == SpritePlaceholder ? null : findFace(character);
        }
    }
}

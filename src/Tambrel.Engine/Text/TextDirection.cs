using System.Globalization;

namespace Tambrel.Engine.Text;

/// <summary>
/// Orders mixed left-to-right and right-to-left text. Every character gets a level: odd levels run right to left, and a higher
/// level nests inside a lower one. Unicode's explicit embeddings are not needed; its two direction marks are honoured.
/// </summary>
internal static class TextDirection
{
    private const string NumberSeparators = ".,:/-–+\u066B\u066C";
    private const string NumberPrefixes = "+-−×#$€£";
    private const string NumberSuffixes = "%\u066A°+×$€£";
    private const string OpeningBrackets = "([{";
    private const string ClosingBrackets = ")]}";

    private enum Kind : byte
    {
        Neutral,
        Left,
        Right,
        Number,
    }

    /// <summary>The level of each character of one paragraph.</summary>
    public static byte[] GetLevels(string paragraph, bool preferRightToLeft)
    {
        var kinds = new Kind[paragraph.Length];
        for (var i = 0; i < kinds.Length; i++)
            kinds[i] = Classify(paragraph[i], i > 0 ? kinds[i - 1] : Kind.Neutral);

        // Without a right-to-left letter a paragraph reads from the left in any locale: "3 / 5", or an untranslated name.
        var levels = new byte[kinds.Length];
        if (!kinds.Contains(Kind.Right))
            return levels;

        var direction = preferRightToLeft ? Kind.Right : kinds.First(kind => kind is Kind.Left or Kind.Right);
        ResolveNumbers(paragraph, kinds, direction);
        ResolveBrackets(paragraph, kinds, direction);
        ResolveNeutrals(kinds, direction);
        for (var i = 0; i < kinds.Length; i++)
            levels[i] = (byte)(kinds[i] == Kind.Right ? 1 : kinds[i] == direction ? 0 : 2);
        return levels;
    }

    /// <summary>Turns the pieces of one line from reading order into their order from left to right.</summary>
    public static void Reorder(Span<TextPiece> pieces)
    {
        for (var level = 2; level > 0; level--)
        {
            for (var start = 0; start < pieces.Length; start++)
            {
                var end = start;
                while (end < pieces.Length && pieces[end].Level >= level)
                    end++;
                pieces[start..end].Reverse();
                start = end;
            }
        }
    }

    /// <summary>Whether the character is a space between groups of thousands, as in "1 250".</summary>
    public static bool IsGroupSpace(string text, int index) =>
        char.IsWhiteSpace(text[index]) && IsDigit(text, index - 1)
        && IsDigit(text, index + 1) && IsDigit(text, index + 2) && IsDigit(text, index + 3) && !IsDigit(text, index + 4);

    private static Kind Classify(char character, Kind previous) => character switch
    {
        '\u200E' => Kind.Left,
        '\u200F' or '\u061C' => Kind.Right,
        _ when char.IsDigit(character) => Kind.Number,
        _ when char.GetUnicodeCategory(character) is UnicodeCategory.NonSpacingMark or UnicodeCategory.Format => previous,
        _ when !char.IsLetter(character) && character is not ('׳' or '״' or '־' or '؟' or '؛') => Kind.Neutral,
        >= '\u0590' and <= '\u08FF' or >= '\uFB1D' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFC' => Kind.Right,
        _ => Kind.Left,
    };

    // A number keeps its separators, sign and unit, and one that follows a Latin word is simply part of that text.
    private static void ResolveNumbers(string text, Kind[] kinds, Kind direction)
    {
        var lastLetter = direction;
        for (var i = 0; i < kinds.Length; i++)
        {
            if (kinds[i] is Kind.Left or Kind.Right)
                lastLetter = kinds[i];
            else if (kinds[i] == Kind.Number || BelongsToNumber(text, i))
                kinds[i] = lastLetter == Kind.Left ? Kind.Left : Kind.Number;
        }
    }

    private static bool BelongsToNumber(string text, int index) => (IsDigit(text, index - 1), IsDigit(text, index + 1)) switch
    {
        (true, true) => NumberSeparators.Contains(text[index]) || IsGroupSpace(text, index),
        (true, false) => NumberSuffixes.Contains(text[index]),
        // Straight after a letter a hyphen joins a Hebrew prefix to the number; it is no minus.
        (false, true) => NumberPrefixes.Contains(text[index]) && (index == 0 || !char.IsLetter(text[index - 1])),
        _ => false,
    };

    // A pair takes one direction: the paragraph's, unless all that it holds and what precedes it run against that.
    private static void ResolveBrackets(string text, Kind[] kinds, Kind direction)
    {
        var opened = new Stack<int>();
        for (var close = 0; close < kinds.Length; close++)
        {
            if (OpeningBrackets.Contains(text[close]))
                opened.Push(close);
            if (!ClosingBrackets.Contains(text[close]) || !opened.TryPop(out var open))
                continue;

            var holdsOwnDirection = kinds[open..close].Any(kind => Pull(kind) == direction);
            var before = kinds[..open].LastOrDefault(kind => kind != Kind.Neutral, direction);
            kinds[open] = kinds[close] = holdsOwnDirection ? direction : Pull(before);
        }
    }

    private static void ResolveNeutrals(Kind[] kinds, Kind direction)
    {
        for (var start = 0; start < kinds.Length; start++)
        {
            var end = start;
            while (end < kinds.Length && kinds[end] == Kind.Neutral)
                end++;
            var before = start > 0 ? Pull(kinds[start - 1]) : direction;
            var after = end < kinds.Length ? Pull(kinds[end]) : direction;
            kinds.AsSpan(start..end).Fill(before == after ? before : direction);
            start = end;
        }
    }

    // The numbers that are left stand in right-to-left text, and act on their neighbours as it does.
    private static Kind Pull(Kind kind) => kind == Kind.Number ? Kind.Right : kind;

    private static bool IsDigit(string text, int index) => index >= 0 && index < text.Length && char.IsDigit(text[index]);
}

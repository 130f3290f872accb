namespace Tambrel.Engine.Text;

/// <summary>Whether a new line may begin at a place in a text.</summary>
internal enum LineBreak
{
    Never,

    /// <summary>Inside a Japanese phrase: only when the phrase is wider than a whole line.</summary>
    Reluctant,
    Allowed,
    Forced,
}

/// <summary>The rules for where lines may break: at spaces and hyphens, and between Chinese or Japanese characters.</summary>
internal static class LineBreaks
{
    private const string NeverStartALine =
        "!?:;,.)]}%»”’…、。，．：；！？）］｝」』】〉》〕・·ー〜～％々ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ";

    private const string NeverEndALine = "([{«¿¡（［｛「『【〈《〔“‘\uFFFC";

    // The polite prefixes and the endings of verb stems: the kanji after them belongs to the same word.
    private const string JoinTheNextKanji = "おごえきけしちり";

    /// <summary>The break before the character at an index above zero.</summary>
    public static LineBreak Before(string text, int index, bool isJapanese)
    {
        var (previous, next) = (text[index - 1], text[index]);
        if (IsSpace(next) || NeverStartALine.Contains(next))
            return LineBreak.Never;

        // French sets spaces inside its quotation marks, and an icon stays with the word that it stands before.
        if (IsSpace(previous))
        {
            var isBound = TextDirection.IsGroupSpace(text, index - 1) || (index > 1 && text[index - 2] is '«' or '\uFFFC');
            return isBound ? LineBreak.Never : LineBreak.Allowed;
        }

        // A pronoun joined to its verb stays with it: "Colle-le", "Vas-y".
        if (previous == '-' && char.IsLetter(next) && index > 2 && char.IsLetter(text[index - 2]))
            return IsShortWord(text, index) ? LineBreak.Never : LineBreak.Allowed;
        if (NeverEndALine.Contains(previous) || char.IsDigit(previous) || !(IsUnspaced(previous) || IsUnspaced(next)))
            return LineBreak.Never;
        return isJapanese && ContinuesPhrase(previous, next) ? LineBreak.Reluctant : LineBreak.Allowed;
    }

    public static bool IsSpace(char character) => character is ' ' or '\u3000' or '\u200B';

    // Particles and endings are written in hiragana; a run of katakana or of kanji is one word.
    private static bool ContinuesPhrase(char previous, char next) =>
        (IsHiragana(next) && char.IsLetter(previous)) || (IsKatakana(previous) && IsKatakana(next))
        || ((IsHan(previous) || JoinTheNextKanji.Contains(previous)) && IsHan(next));

    private static bool IsShortWord(string text, int start)
    {
        var end = start;
        while (end < text.Length && char.IsLetter(text[end]))
            end++;
        return end - start <= 2;
    }

    private static bool IsUnspaced(char character) =>
        IsHan(character) || character is >= '\u3001' and <= '\u30FF' or >= '\uFF01' and <= '\uFF60';

    private static bool IsHan(char character) => character is >= '\u3400' and <= '\u9FFF';

    private static bool IsHiragana(char character) => character is >= '\u3041' and <= '\u309F';

    private static bool IsKatakana(char character) => character is >= '\u30A1' and <= '\u30FF' and not '・';
}

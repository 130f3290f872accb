using System.Buffers;
using System.Text;

namespace Tambrel.Engine.Localization;

/// <summary>
/// Writes numbers in the digits that a language reads: Persian in its own ۰–۹ and with its own percent sign, every
/// other language in 0–9. A word that holds a Latin letter, such as a version, an address or a player id, keeps its
/// digits as they are.
/// </summary>
public static class Digits
{
    private const char PersianZero = '۰';
    private const char PersianPercent = '٪';

    private static readonly string[] NativeDigitLangCodes = ["fa"];

    private static readonly SearchValues<char> LatinWordMarks =
        SearchValues.Create("@abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ");

    /// <summary>Whether the language writes numbers in digits of its own.</summary>
    public static bool AreNative(string localeCode) =>
        NativeDigitLangCodes.Any(code => localeCode == code || localeCode.StartsWith($"{code}-", StringComparison.Ordinal));

    /// <summary>The text with its numbers in the language's digits.</summary>
    public static string InLocale(string text, string localeCode)
    {
        if (!AreNative(localeCode) || !text.Any(char.IsAsciiDigit))
            return text;

        var result = new StringBuilder(text);
        for (int start = 0, end; start < text.Length; start = end + 1)
        {
            end = start;
            while (end < text.Length && !char.IsWhiteSpace(text[end]))
                end++;
            if (text.AsSpan(start, end - start).ContainsAny(LatinWordMarks))
                continue;

            for (var i = start; i < end; i++)
            {
                if (char.IsAsciiDigit(text[i]))
                    result[i] = (char)(PersianZero + (text[i] - '0'));
                else if (text[i] == '%' && i > start && char.IsAsciiDigit(text[i - 1]))
                    result[i] = PersianPercent;
            }
        }

        return result.ToString();
    }
}

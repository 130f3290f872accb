using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Tambrel.Engine.Text;

/// <summary>The bundled fonts, each opened when a character first needs it. Installed fonts are never used.</summary>
public sealed class FontLibrary(string contentFolder) : IDisposable
{
    private const string MainFamily = "Rubik";

    // The three share many characters but draw them differently, so a locale's own face comes first.
    private static readonly string[] JapaneseFirst = [MainFamily, "NotoSansJP", "NotoSansSC", "NotoSansKR"];
    private static readonly string[] KoreanFirst = [MainFamily, "NotoSansKR", "NotoSansSC", "NotoSansJP"];
    private static readonly string[] ChineseFirst = [MainFamily, "NotoSansSC", "NotoSansJP", "NotoSansKR"];

    private readonly Dictionary<(string Family, FontWeight Weight), FontFace?> _faces = [];
    private readonly HashSet<Rune> _reportedCharacters = [];

    /// <summary>The family that draws a character in a locale; null when no bundled font has it.</summary>
    public string? FindFamily(Rune character, string locale, FontWeight weight = FontWeight.Bold)
    {
        if (IsInvisible(character))
            return MainFamily;

        var families = locale switch { "ja" => JapaneseFirst, "ko" => KoreanFirst, _ => ChineseFirst };
        foreach (var family in families)
        {
            if (GetFace(family, weight)?.Has(character) == true)
                return family;
        }

        return null;
    }

    public void Dispose()
    {
        foreach (var face in _faces.Values)
            face?.Dispose();
        _faces.Clear();
    }

    internal FontFace? FindFace(Rune character, string locale, FontWeight weight)
    {
        var family = FindFamily(character, locale, weight);
        if (family == null && _reportedCharacters.Add(character))
            Log.Warning($"No bundled font has the character U+{character.Value:X4}.");
        return GetFace(family ?? MainFamily, weight);
    }

    // The shaper spaces these itself, whether or not the font has them.
    private static bool IsInvisible(Rune character) =>
        Rune.IsWhiteSpace(character) || Rune.GetUnicodeCategory(character) == UnicodeCategory.Format;

    private FontFace? GetFace(string family, FontWeight weight)
    {
        if (_faces.TryGetValue((family, weight), out var face))
            return face;

        var path = Path.Combine(contentFolder, "fonts", $"{family}-{weight}.ttf");
        if (SKTypeface.FromFile(path) is { } typeface)
            face = new(typeface);
        else
            Log.Error($"The font {path} could not be read.");
        return _faces[(family, weight)] = face;
    }
}

/*
 * Writes two string tables per language: one with continents, countries and capitals, one with
 * months. For each locale the names are gathered from CLDR and the capital tables, then corrected
 * by hand-kept rows, then checked, and only then written. The order matters, since a correction
 * may fill a gap or replace a name that the check would reject. The first bad name stops the bake
 * with an exception; files already written for earlier locales stay.
 */
using System.Text.RegularExpressions;
using Tambrel.Baker.Chapters;

namespace Tambrel.Baker.Names;

/// <summary>Bakes the names of countries, capitals, continents and months in every language.</summary>
internal sealed partial class NameBaker(Workspace workspace)
{
    // In the order of the columns of capitals.txt.
    private static readonly string[] LatinLocales = ["en", "es", "fr", "de", "pt", "it", "tr"];
    /// <summary>
    /// Capital finds its column by the position in this list, so a row of capitals.txt needs
    /// exactly 14 cells, and a locale added or moved here means the same for the columns.
    /// </summary>
    private static readonly string[] Locales = [.. LatinLocales, "ru", "ar", "fa", "he", "ja", "ko", "zh-Hans"];

    // The forms of a month's name that the game writes: in a short date, in a long one, and alone above a calendar.
    private static readonly (string Key, string Context, string Width)[] MonthForms =
    [
        ("MONTH_SHORT", "format", "abbreviated"), ("MONTH_LONG", "format", "wide"), ("MONTH_ALONE", "stand-alone", "abbreviated"),
    ];

    /// <summary>
    /// The numbers are UN M49 regions, which CLDR lists among its territories, so the same lookup
    /// serves continents and countries.
    /// </summary>
    private static readonly (string Chapter, string Region)[] Continents =
    [
        ("EUROPE", "150"), ("ASIA", "142"), ("AFRICA", "002"), ("NORTH_AMERICA", "003"), ("SOUTH_AMERICA", "005"),
        ("OCEANIA", "009"),
    ];

    private readonly string[] _ids = ChapterTable.FlagIds(workspace);
    private readonly Dictionary<string, string[]> _zones = TextTable.Read(workspace, "capital-zones.txt");
    private readonly Dictionary<string, string[]> _capitals = TextTable.Read(workspace, "capitals.txt");
    private readonly Dictionary<string, string[]> _corrections = TextTable.Read(workspace, "name-corrections.txt");

    /// <summary>
    /// Matches signs of a name made for lists: ampersands, brackets, a spaced hyphen, "St.". It
    /// also catches quotes, backslashes and control characters, which would break the JSON because
    /// Write does not escape.
    /// </summary>
    [GeneratedRegex(@"[&()（）""\\\u00AD\p{Cc}]| - |\bSt\.")]
    private static partial Regex ListWording { get; }

    public static void Bake(Workspace workspace)
    {
        var baker = new NameBaker(workspace);
        foreach (var locale in Locales)
            baker.Bake(locale);
        File.Copy(workspace.Package("cldr-core/LICENSE"), workspace.Content("strings/CLDR-LICENSE.txt"), overwrite: true);
    }

    private void Bake(string locale)
    {
        var cldr = new Cldr(workspace, locale);
        var names = new OrderedDictionary<string, string?>();
        foreach (var (chapter, region) in Continents)
            names.Add($"CHAPTER_NAME_{chapter}", cldr.Territory(region));
        // Names that CLDR lacks are stored as null here, so that Correct finds the key and can
        // still supply them.
        foreach (var id in _ids)
        {
            names.Add($"FLAG_NAME_{id.ToUpperInvariant()}", cldr.Territory(id));
            names.Add($"CAPITAL_NAME_{id.ToUpperInvariant()}", Capital(id, locale, cldr));
        }

        Correct(names, locale);
        foreach (var (key, name) in names)
            Check(key, name, locale);
        Write($"strings/{locale}/FlagStringTable.json", names);

        var months = new OrderedDictionary<string, string?>();
        foreach (var (key, context, width) in MonthForms)
        {
            // Months count from 1 in CLDR and in the keys, from MONTH_SHORT_1 to MONTH_ALONE_12.
            for (var month = 1; month <= 12; month++)
                months.Add($"{key}_{month}", cldr.Month(context, width, month));
        }

        foreach (var (key, name) in months)
        {
            // Months get neither corrections nor the wording check, only what the unescaped
            // writing needs: some text, without quotes or backslashes.
            if (string.IsNullOrWhiteSpace(name) || name.Contains('"') || name.Contains('\\'))
                throw new BakeException(key, $"it has no plain month name in {locale}");
        }

        Write($"strings/{locale}/DateStringTable.json", months);
    }

    // Written by hand because a JSON writer would escape letters that a translator must be able to read.
    private void Write(string path, OrderedDictionary<string, string?> entries)
    {
        // Values go in as they are, so whatever is passed here must have been checked for
        // characters that JSON would need escaped.
        var lines = entries.Select(entry => $"  \"{entry.Key}\": \"{entry.Value}\"");
        File.WriteAllText(workspace.Content(path), $"{{\n{string.Join(",\n", lines)}\n}}\n");
    }

    private string Capital(string id, string locale, Cldr cldr)
    {
        // Exactly one source may name a capital. Having both a zone and a row is an error just as
        // having neither is, so the two files cannot contradict each other.
        switch (_zones.GetValueOrDefault(id), _capitals.GetValueOrDefault(id))
        {
            case ([var zone], null):
                return cldr.City(zone);
            case (null, { } row) when row.Length == Locales.Length:
                // An empty cell stands for the first column, the English name. In a locale with
                // another script that name then fails in Check, unless a correction replaces it.
                return row[Array.IndexOf(Locales, locale)] is { Length: > 0 } name ? name : row[0];
            default:
                throw new BakeException(id, $"its capital needs either a time zone or a row of {Locales.Length} names");
        }
    }

    private void Correct(OrderedDictionary<string, string?> names, string locale)
    {
        foreach (var (key, cells) in _corrections)
        {
            foreach (var cell in cells)
            {
                // Cells for other locales are checked as well, so a mistake in any row shows up
                // with the first locale baked. A cell reads like "es=Name" with a single equals
                // sign, and the key must be in the table of names, which has no months.
                if (!names.ContainsKey(key) || cell.Split('=') is not [var language, var name] || !Locales.Contains(language))
                    throw new BakeException(key, $"the correction '{cell}' must give a known key a known locale and a text");
                // If two cells of a row give the same locale, the later one wins.
                if (language == locale)
                    names[key] = name;
            }
        }
    }

    private static void Check(string key, string? name, string locale)
    {
        if (string.IsNullOrWhiteSpace(name))
            throw new BakeException(key, $"it has no name in {locale}");
        if (ListWording.IsMatch(name))
            throw new BakeException(key, $"'{name}' ({locale}) must be an everyday name, without abbreviation or qualifier");
        // One letter from A to Z is enough to fail, which catches names left in English in, say,
        // Russian or Japanese.
        if (!LatinLocales.Contains(locale) && name.Any(char.IsAsciiLetter))
            throw new BakeException(key, $"'{name}' must be written in the script of {locale}");
    }
}

using System.Text.RegularExpressions;
using Tambrel.Baker.Chapters;

namespace Tambrel.Baker.Names;

/// <summary>Bakes the names of countries, capitals and continents in every language.</summary>
internal sealed partial class NameBaker(Workspace workspace)
{
    // In the order of the columns of capitals.txt.
    private static readonly string[] LatinLocales = ["en", "es", "fr", "de", "pt", "it", "tr"];
    private static readonly string[] Locales = [.. LatinLocales, "ru", "ar", "fa", "he", "ja", "ko", "zh-Hans"];

    private static readonly (string Chapter, string Region)[] Continents =
    [
        ("EUROPE", "150"), ("ASIA", "142"), ("AFRICA", "002"), ("NORTH_AMERICA", "003"), ("SOUTH_AMERICA", "005"),
        ("OCEANIA", "009"),
    ];

    private readonly string[] _ids = ChapterTable.FlagIds(workspace);
    private readonly Dictionary<string, string[]> _zones = TextTable.Read(workspace, "capital-zones.txt");
    private readonly Dictionary<string, string[]> _capitals = TextTable.Read(workspace, "capitals.txt");
    private readonly Dictionary<string, string[]> _corrections = TextTable.Read(workspace, "name-corrections.txt");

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
        foreach (var id in _ids)
        {
            names.Add($"FLAG_NAME_{id.ToUpperInvariant()}", cldr.Territory(id));
            names.Add($"CAPITAL_NAME_{id.ToUpperInvariant()}", Capital(id, locale, cldr));
        }

        Correct(names, locale);
        foreach (var (key, name) in names)
            Check(key, name, locale);

        // Written by hand because a JSON writer would escape letters that a translator must be able to read.
        var entries = names.Select(entry => $"  \"{entry.Key}\": \"{entry.Value}\"");
        var json = $"{{\n{string.Join(",\n", entries)}\n}}\n";
        File.WriteAllText(workspace.Content($"strings/{locale}/FlagStringTable.json"), json);
    }

    private string Capital(string id, string locale, Cldr cldr)
    {
        switch (_zones.GetValueOrDefault(id), _capitals.GetValueOrDefault(id))
        {
            case ([var zone], null):
                return cldr.City(zone);
            case (null, { } row) when row.Length == Locales.Length:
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
                if (!names.ContainsKey(key) || cell.Split('=') is not [var language, var name] || !Locales.Contains(language))
                    throw new BakeException(key, $"the correction '{cell}' must give a known key a known locale and a text");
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
        if (!LatinLocales.Contains(locale) && name.Any(char.IsAsciiLetter))
            throw new BakeException(key, $"'{name}' must be written in the script of {locale}");
    }
}

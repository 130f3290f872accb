using System.Text.Json;

namespace Tambrel.Engine.Localization;

/// <summary>The locales on offer, the selected one, and their string tables, which are read on first use.</summary>
public sealed class Localizer
{
    public const string FallbackLocale = "en";

    private readonly string _folder;
    private readonly Dictionary<(string Locale, string Table), Dictionary<string, string>> _tables = [];
    private readonly HashSet<(string Locale, string Table, string Key)> _reportedEntries = [];

    public Localizer(string contentFolder)
    {
        _folder = Path.Combine(contentFolder, "strings");
        var folders = Directory.Exists(_folder) ? new DirectoryInfo(_folder).GetDirectories() : [];
        AvailableLocales = [.. folders.Select(folder => folder.Name).Order(StringComparer.Ordinal)];
    }

    public event Action<string>? SelectedLocaleChanged;

    public IReadOnlyList<string> AvailableLocales { get; }

    public string SelectedLocale { get; private set; } = FallbackLocale;

    /// <summary>Selects the locale with this code. An unknown code changes nothing and answers false.</summary>
    public bool TrySelect(string? localeCode)
    {
        if (Find(localeCode) is not { } locale)
            return false;
        if (locale == SelectedLocale)
            return true;

        SelectedLocale = locale;
        SelectedLocaleChanged?.Invoke(locale);
        return true;
    }

    /// <summary>The available locale that suits a system's, such as "pt-BR" or "zh_CN.UTF-8"; English when none does.</summary>
    public string Match(string? systemLocale)
    {
        var parts = (systemLocale ?? "").Split('.', '@')[0].ToLowerInvariant().Split('-', '_');
        return Find(parts switch
        {
            ["zh", "hant" or "tw" or "hk" or "mo", ..] => "zh-Hant",
            ["zh", ..] => "zh-Hans",
            ["iw", ..] => "he",
            _ => parts[0],
        }) ?? FallbackLocale;
    }

    /// <summary>An entry in the selected locale, else in English, else its key. Each gap is logged once.</summary>
    public string GetString(string table, string key)
    {
        if (GetTable(SelectedLocale, table).TryGetValue(key, out var text))
            return text;

        if (_reportedEntries.Add((SelectedLocale, table, key)))
            Log.Warning($"{table} has no entry '{key}' in locale {SelectedLocale}.");
        return GetTable(FallbackLocale, table).GetValueOrDefault(key, key);
    }

    /// <summary>A whole table as it is stored, without fallback; empty when the locale lacks it.</summary>
    public IReadOnlyDictionary<string, string> GetTable(string locale, string table)
    {
        if (!_tables.TryGetValue((locale, table), out var entries))
            _tables[(locale, table)] = entries = ReadTable(Path.Combine(_folder, locale, $"{table}.json"));
        return entries;
    }

    private string? Find(string? code) =>
        AvailableLocales.FirstOrDefault(locale => locale.Equals(code, StringComparison.OrdinalIgnoreCase));

    private static Dictionary<string, string> ReadTable(string path)
    {
        var entries = new Dictionary<string, string>();
        if (!File.Exists(path))
            return entries;

        try
        {
            using var file = File.OpenRead(path);
            using var document = JsonDocument.Parse(file);
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                if (entry.Value.GetString() is { } text)
                    entries[entry.Name] = text;
            }
        }
        catch (Exception error)
            when (error is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            Log.Error($"The string table {path} could not be read.", error);
        }

        return entries;
    }
}

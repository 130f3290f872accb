using System.Globalization;
using System.Text;
using Tambrel.Engine;
using Tambrel.Engine.Localization;
using Tambrel.Engine.Scenes;

namespace Tambrel.Utils;

/// <summary>
/// Writes the daily flag's dates and the calendar's month as each language writes them. The patterns are the game's own
/// and the month names are baked into each language's date table, so that no date depends on the machine's locale data.
/// </summary>
public static class LocalDates
{
    public const string DateStringTable = "DateStringTable";

    /// <summary>
    /// Each language's own short pattern of a day and its month. It is not always the long one with the month cut short:
    /// Spanish writes "21 de enero" but "21 ene".
    /// </summary>
    private static readonly Dictionary<string, string> ShortMonthDayPatterns = new()
    {
        ["en"] = "MMM d",
        ["es"] = "d MMM",
        ["fr"] = "d MMM",
        ["de"] = "d. MMM",
        ["pt"] = "d 'de' MMM",
        ["it"] = "d MMM",
        ["tr"] = "d MMM",
        ["ru"] = "d MMM",
        ["ar"] = "d MMM",
        ["fa"] = "d MMM",
        ["he"] = "d בMMM",
        ["ja"] = "M月d日",
        ["ko"] = "MMM d일",
        ["zh"] = "M月d日",
    };

    /// <summary>
    /// Each language's date in full. English keeps the header's short month and its order, and adds the year after a
    /// comma: "May 1, 2026". Russian keeps its "г." on the year's line.
    /// </summary>
    private static readonly Dictionary<string, string> LongDatePatterns = new()
    {
        ["en"] = "MMM d, y",
        ["es"] = "d 'de' MMMM 'de' y",
        ["fr"] = "d MMMM y",
        ["de"] = "d. MMMM y",
        ["pt"] = "d 'de' MMMM 'de' y",
        ["it"] = "d MMMM y",
        ["tr"] = "d MMMM y",
        ["ru"] = "d MMMM y\u00A0'г'.",
        ["ar"] = "d MMMM y",
        ["fa"] = "d MMMM y",
        ["he"] = "d בMMMM y",
        ["ja"] = "y年M月d日",
        ["ko"] = "y년 M월 d일",
        ["zh"] = "y年M月d日",
    };

    /// <summary>
    /// The languages that write the first day of a month as an ordinal, "1er mai", "1º de maio", "1º maggio", and the
    /// 21st as a plain number.
    /// </summary>
    private static readonly Dictionary<string, string> FirstDayOrdinals = new()
    {
        ["fr"] = "1er",
        ["pt"] = "1º",
        ["it"] = "1º",
    };

    /// <summary>The day and the short month in the language's own order and form: "Mar 12", "12. März", "3月12日".</summary>
    public static string GetShortMonthAndDay(DateTime date, string localeCode)
    {
        // A month that comes first stands at the head of a heading.
        var text = Format(date, Pattern(ShortMonthDayPatterns, localeCode), localeCode);
        return LocalizationUtils.UpperCaseFirst(text, Cultures.Get(localeCode));
    }

    /// <summary>The date in full, with its year: "May 1, 2026", "1. Mai 2026", "2026年5月1日".</summary>
    public static string GetLongDate(DateTime date, string localeCode) =>
        Format(date, Pattern(LongDatePatterns, localeCode), localeCode);

    /// <summary>
    /// The month's short name as it stands alone, with a capital: "Janv." and "Mai", "Февр." and "Май". A name cut short
    /// keeps its full stop.
    /// </summary>
    public static string GetCalendarMonth(int month, string localeCode) =>
        LocalizationUtils.UpperCaseFirst(MonthName("MONTH_ALONE", month, localeCode), Cultures.Get(localeCode));

    private static string Pattern(Dictionary<string, string> patterns, string localeCode) =>
        patterns.GetValueOrDefault(Language(localeCode)) ?? patterns[Localizer.FallbackLocale];

    /// <summary>
    /// Fills a pattern: d is the day, M the month's number, MMM its short name and MMMM its full one, y the year;
    /// text in single quotes, and any letter that is not Latin, stands as written.
    /// </summary>
    private static string Format(DateTime date, string pattern, string localeCode)
    {
        var text = new StringBuilder();
        for (var start = 0; start < pattern.Length;)
        {
            var letter = pattern[start];
            var end = start + 1;
            if (letter == '\'')
            {
                var close = pattern.IndexOf('\'', end) is var found and >= 0 ? found : pattern.Length;
                text.Append(pattern, end, close - end);
                start = close + 1;
                continue;
            }

            while (end < pattern.Length && pattern[end] == letter)
                end++;
            text.Append((letter, end - start) switch
            {
                ('d', 1) when date.Day == 1 && FirstDayOrdinals.TryGetValue(Language(localeCode), out var first) => first,
                ('d', 1) => Number(date.Day),
                ('M', 1) => Number(date.Month),
                ('M', 3) => MonthName("MONTH_SHORT", date.Month, localeCode),
                ('M', 4) => MonthName("MONTH_LONG", date.Month, localeCode),
                ('y', 1) => Number(date.Year),
                _ when char.IsAsciiLetter(letter) => throw new FormatException($"'{pattern}' holds an unknown field."),
                _ => pattern[start..end],
            });
            start = end;
        }

        return text.ToString();
    }

    /// <summary>A month's name from the language's date table, else the English one, else its number.</summary>
    private static string MonthName(string form, int month, string localeCode)
    {
        var key = $"{form}_{month}";
        var localizer = Stage.Current.Localizer;
        if (localizer.GetTable(localeCode, DateStringTable).TryGetValue(key, out var name))
            return name;

        Log.Warning($"{DateStringTable} has no entry '{key}' in locale {localeCode}.");
        return localizer.GetTable(Localizer.FallbackLocale, DateStringTable).GetValueOrDefault(key) ?? Number(month);
    }

    private static string Number(int number) => number.ToString(CultureInfo.InvariantCulture);

    private static string Language(string localeCode) => localeCode.Split('-', '_')[0];
}

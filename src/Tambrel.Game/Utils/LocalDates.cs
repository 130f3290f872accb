using System.Globalization;
using System.Text.RegularExpressions;
using Tambrel.Engine.Localization;

namespace Tambrel.Utils;

/// <summary>Writes the daily flag's dates and the calendar's month as each language writes them.</summary>
public static partial class LocalDates
{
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
        var culture = Cultures.Get(localeCode);
        var pattern = ShortMonthDayPatterns.GetValueOrDefault(Language(culture))
            ?? culture.DateTimeFormat.MonthDayPattern.Replace("MMMM", "MMM", StringComparison.Ordinal);

        // A month that comes first stands at the head of a heading.
        return LocalizationUtils.UpperCaseFirst(Format(date, pattern, culture), culture);
    }

    /// <summary>
    /// The date in full. English keeps the short day and adds the year ("Mar 12 2026"); where that order would read
    /// wrongly, the language's own form of a date stands: "12. März 2026", "2026年3月12日".
    /// </summary>
    public static string GetLongDate(DateTime date, string localeCode)
    {
        if (LocalizationUtils.WritesTitleCase(localeCode))
            return $"{GetShortMonthAndDay(date, localeCode)} {date.Year}";

        var culture = Cultures.Get(localeCode);
        var pattern = culture.DateTimeFormat.GetAllDateTimePatterns('D')
            .First(pattern => !pattern.Contains("ddd", StringComparison.Ordinal));
        return Format(date, pattern, culture);
    }

    /// <summary>
    /// The month's short name as it stands alone, with a capital: "Janv." and "Mai", "Февр." and "Май". A name cut short
    /// keeps its full stop.
    /// </summary>
    public static string GetCalendarMonth(int month, string localeCode)
    {
        var culture = Cultures.Get(localeCode);
        return LocalizationUtils.UpperCaseFirst(culture.DateTimeFormat.GetAbbreviatedMonthName(month), culture);
    }

    private static string Format(DateTime date, string pattern, CultureInfo culture)
    {
        if (date.Day == 1 && FirstDayOrdinals.TryGetValue(Language(culture), out var first))
            pattern = WithDay(pattern, $"'{first}'");
        return date.ToString(pattern, culture);
    }

    /// <summary>The pattern with its day of the month, a lone "d" outside quotes, replaced.</summary>
    private static string WithDay(string pattern, string day)
    {
        var parts = pattern.Split('\'');
        for (var i = 0; i < parts.Length; i += 2)
            parts[i] = LoneDay.Replace(parts[i], day);
        return string.Join('\'', parts);
    }

    private static string Language(CultureInfo culture) => culture.TwoLetterISOLanguageName;

    [GeneratedRegex("(?<!d)d(?!d)")]
    private static partial Regex LoneDay { get; }
}

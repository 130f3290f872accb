using System.Globalization;
using Tambrel.Engine.Localization;
using Tambrel.Engine.Scenes;
using Tambrel.UI.Localization;

namespace Tambrel.Utils;

/// <summary>Looks texts up in the selected locale and fills in their "{name}" parameters.</summary>
public static class LocalizationUtils
{
    public const string UIStringTable = "UIStringTable";
    public const string FlagStringTable = "FlagStringTable";
    public const char ParamToReplacePrefix = '{';
    public const char ParamToReplaceSuffix = '}';

    private static readonly string[] TitleCaseLangCodes = ["en"];

    private static readonly string[] FlagTablePrefixes = ["FLAG_NAME_", "CAPITAL_NAME_", "CHAPTER_NAME_"];

    /// <summary>The table that holds a key: names of places are baked into one, all else is kept by hand in the other.</summary>
    public static string GetTableOf(string key) =>
        FlagTablePrefixes.Any(prefix => key.StartsWith(prefix, StringComparison.Ordinal)) ? FlagStringTable : UIStringTable;

    public static string GetUIStringTableLocalizedString(string key) => Stage.Current.Localizer.GetString(UIStringTable, key);

    public static string GetFlagStringTableLocalizedString(string key) => Stage.Current.Localizer.GetString(FlagStringTable, key);

    /// <summary>
    /// A text as the language writes it in a heading: English capitalises each word, every other language keeps the text
    /// as it stands ("Spiel mit!", never "Spiel Mit!").
    /// </summary>
    public static string GetTitleCaseUIStringTableLocalizedString(string localeCode, string key)
    {
        var text = GetUIStringTableLocalizedString(key);
        return WritesTitleCase(localeCode) ? Cultures.Get(localeCode).TextInfo.ToTitleCase(text) : text;
    }

    /// <summary>
    /// A count of a total, such as the daily try or the levels done towards the next part, in the selected language's own
    /// form: "3/5", but "3 از 5" in Persian, where the slash is a decimal mark and would read as 3.5.
    /// </summary>
    public static string GetCountOfTotalString(int count, int total)
    {
        var text = ReplaceParameter(GetUIStringTableLocalizedString("COUNT_OF_TOTAL"), "count", Invariant(count));
        return ReplaceParameter(text, "total", Invariant(total));

        static string Invariant(int number) => number.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Whether the language capitalises every word of a heading, as English does.</summary>
    public static bool WritesTitleCase(string localeCode) => LocalizedText.IsLocaleInLocaleList(localeCode, TitleCaseLangCodes);

    /// <summary>The text with its first letter made a capital, as the culture writes one.</summary>
    public static string UpperCaseFirst(string text, CultureInfo culture) =>
        text.Length > 0 ? char.ToUpper(text[0], culture) + text[1..] : text;

    /// <summary>Replaces every occurrence of a parameter, whose name may be given with or without its braces.</summary>
    public static string ReplaceParameter(string text, string name, string? value) => text.Replace(InBraces(name), value);

    public static string InBraces(string name) =>
        name is [ParamToReplacePrefix, .., ParamToReplaceSuffix] ? name : $"{ParamToReplacePrefix}{name}{ParamToReplaceSuffix}";
}

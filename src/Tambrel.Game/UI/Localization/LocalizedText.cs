using Tambrel.Authoring.Theme;
using Tambrel.Engine.Localization;
using Tambrel.Engine.Text;
using Tambrel.Engine.Widgets;
using Tambrel.Utils;

namespace Tambrel.UI.Localization;

/// <summary>A label that shows a string-table entry in the selected locale, with its parameters, prefix and suffix.</summary>
public class LocalizedText : Label
{
    /// <summary>An entry that a locale leaves empty on purpose. It hides the prefix and the suffix too.</summary>
    public const string EmptyLocalization = " \u2800";

    public static readonly IReadOnlyList<string> RightToLeftLangCodes = ["fa", "ar", "ur", "he", "iw"];
    public static readonly IReadOnlyList<string> PersianFamilyLangCodes = ["fa", "ar", "ur"];

    private readonly OrderedDictionary<string, string?> _constParamReplaceDict = [];
    private readonly OrderedDictionary<string, string> _localizedParamReplaceDict = [];

    // The shown text is always built afresh from its source, so nothing is added twice and a parameter can change.
    private string _source = "";
    private string _shown = "";

    public LocalizedText() => StringEvent = new(LocalizationUtils.GetTableOf, HandleUpdateString);

    public enum FontMaterialPresetTypes
    {
        Normal,
        Outline,
        DarkOutline,
    }

    public LocalizeStringEvent StringEvent { get; }

    public Label TextComponent => this;

    public LocalizedTextSettings Settings { get; init; } = FontMaterials.ByScript;

    public string? Key
    {
        get => StringEvent.Key;
        set => StringEvent.Key = value;
    }

    /// <summary>Needed only for an entry that is not in the table that its key suggests.</summary>
    public string? Table
    {
        get => StringEvent.Table;
        set => StringEvent.Table = value;
    }

    /// <summary>Takes effect with the next string, or with <see cref="HandleUpdateString"/>.</summary>
    public string? TextPrefix { get; set; } = "";

    /// <inheritdoc cref="TextPrefix"/>
    public string? TextSuffix { get; set; } = "";

    // The dark preset is tried first, as its name may contain the other's.
    private FontMaterialPresetTypes FontMaterialType =>
        Wears(Settings.DarkOutlineFontMaterial) || Wears(Settings.PersianFamilyDarkOutlineFontMaterial)
            ? FontMaterialPresetTypes.DarkOutline
            : Wears(Settings.OutlineFontMaterial) || Wears(Settings.PersianFamilyOutlineFontMaterial)
                ? FontMaterialPresetTypes.Outline
                : FontMaterialPresetTypes.Normal;

    /// <summary>Whether a code is listed, alone or with a region: "ar-SA" matches "ar", and "arx" does not.</summary>
    public static bool IsLocaleInLocaleList(string localeCode, IReadOnlyList<string> codes) =>
        codes.Any(code => localeCode == code || localeCode.StartsWith($"{code}-", StringComparison.Ordinal));

    /// <summary>Shows a newly localised string; without one, builds the present text again.</summary>
    public void HandleUpdateString(string? localized = null)
    {
        // A text that was set by hand since the last string is the source now.
        _source = localized ?? (Text == _shown ? _source : Text);

        var locale = Stage.Localizer.SelectedLocale;
        IsRightToLeft = IsLocaleInLocaleList(locale, RightToLeftLangCodes);
        if (_source == EmptyLocalization)
        {
            Text = _shown = "";
            return;
        }

        var text = _source;
        foreach (var (name, value) in _constParamReplaceDict)
            text = text.Replace(name, value);
        foreach (var (name, key) in _localizedParamReplaceDict)
            text = text.Replace(name, LocalizationUtils.GetUIStringTableLocalizedString(key));

        UpdateFont(IsLocaleInLocaleList(locale, PersianFamilyLangCodes));
        Text = _shown = TextPrefix + text + TextSuffix;
    }

    public void AddConstParamReplace(string name, string? value) => AddParamReplace(name, value, _constParamReplaceDict);

    /// <summary>Adds a parameter whose value is the entry of a key, and so follows the locale.</summary>
    public void AddLocalizedParamReplace(string name, string key) => AddParamReplace(name, key, _localizedParamReplaceDict);

    public void UpdateFont(bool isPersianFamily) => FontMaterial = (FontMaterialType, isPersianFamily) switch
    {
        (FontMaterialPresetTypes.Outline, false) => Settings.OutlineFontMaterial,
        (FontMaterialPresetTypes.Outline, true) => Settings.PersianFamilyOutlineFontMaterial,
        (FontMaterialPresetTypes.DarkOutline, false) => Settings.DarkOutlineFontMaterial,
        (FontMaterialPresetTypes.DarkOutline, true) => Settings.PersianFamilyDarkOutlineFontMaterial,
        _ => FontMaterial,
    };

    protected override void OnCreate()
    {
        Own(StringEvent);
        StringEvent.Bind(Stage.Localizer);
    }

    private bool Wears(FontMaterial material) => FontMaterial?.Name.Contains(material.Name) == true;

    private void AddParamReplace<T>(string name, T value, OrderedDictionary<string, T> parameters)
    {
        parameters[LocalizationUtils.InBraces(name)] = value;
        if (Text != "" || _source != "")
            HandleUpdateString();
    }
}

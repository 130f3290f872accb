using Tambrel.Data;
using Tambrel.Engine.Layouts;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;
using Tambrel.Extension;

namespace Tambrel.UI.UIModal.SettingsModal;

/// <summary>The grid of languages, of which the selected one is switched on.</summary>
public sealed class LocaleSelector : Node
{
    private readonly List<(LocaleToggleData Data, LocaleToggle Toggle)> _locales = [];
    private Settings _settings = null!;
    private GameDataExpert _gameDataExpert = null!;
    private LocaleToggle.Factory _localeToggleFactory = null!;

    public required ToggleGroup LocaleToggleGroup { get; init; }

    public required Node LocaleToggleContainerRect { get; init; }

    public required GridLayout LocaleToggleGridLayout { get; init; }

    public required ScrollView LocaleToggleContainerScrollView { get; init; }

    /// <summary>A code without its region: "pt-BR" gives "pt". Chinese keeps the rest, which names its script.</summary>
    public static string GetLanguageCode(string localeCode) =>
        localeCode.StartsWith("zh-", StringComparison.Ordinal) ? localeCode : localeCode.Split('_', '-')[0];

    public void Construct(Settings settings, GameDataExpert gameDataExpert, LocaleToggle.Factory localeToggleFactory) =>
        (_settings, _gameDataExpert, _localeToggleFactory) = (settings, gameDataExpert, localeToggleFactory);

    public string GetSelectedLocaleCode() => GetLanguageCode(_gameDataExpert.GetSelectedLocaleCode());

    protected override void OnCreate()
    {
        LocaleToggleGridLayout.Columns = _settings.MaxLocaleToggleCountPerRow;
        foreach (var data in _settings.LocaleToggleDataCollection)
            _locales.Add((data, LocaleToggleContainerRect.Add(_localeToggleFactory.Create(data, LocaleToggleGroup))));
    }

    protected override void OnShown()
    {
        var code = GetSelectedLocaleCode();
        if (_locales.FindLast(locale => locale.Data.LocaleCodes.Contains(code)).Toggle is { } selected)
            selected.ToggleOn();
        else
            LocaleToggleGroup.SetAllTogglesOff();
    }

    protected override void OnFirstFrame() => StartRoutine(FitGridToItsRows());

    private IEnumerable<Wait> FitGridToItsRows()
    {
        yield return Wait.NextFrame;
        LocaleToggleGridLayout.ResizeCellContainerHeight(LocaleToggleContainerScrollView);
    }

    /// <summary>The languages on offer.</summary>
    public sealed record Settings
    {
        /// <summary>In the order shown. The flag of the first also stands for a language that none of them lists.</summary>
        public required IReadOnlyList<LocaleToggleData> LocaleToggleDataCollection { get; init; }

        public int MaxLocaleToggleCountPerRow { get; init; } = 4;
    }
}

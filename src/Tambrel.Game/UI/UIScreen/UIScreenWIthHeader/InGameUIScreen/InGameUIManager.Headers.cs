/*
 * Fills the two header lines for classic levels and for the daily flag. Both signal handlers go
 * through UpdateHeaders, which sets the top line from a localization key and the bottom line from
 * either a key or ready text. The daily flag's date and attempt are stored, so that
 * UpdateDailyFlagDateHeader can write them again for another locale without a new signal.
 */
using Tambrel.Data;
using Tambrel.Engine.Localization;
using Tambrel.Engine.Widgets;
using Tambrel.Gameplay.Events;
using Tambrel.UI.Localization;
using Tambrel.Utils;

namespace Tambrel.UI.UIScreen.UIScreenWIthHeader.InGameUIScreen;

public sealed partial class InGameUIManager
{
    private DateTime _dailyFlagLevelLocalDate;
    private (int Attempt, int MaxAttempts) _dailyFlagAttempt;

    public required LocalizeStringEvent TopHeaderLocalizeStringEvent { get; init; }

    public required LocalizedText TopHeaderLocalizedText { get; init; }

    /// <summary>The daily flag's date, after the top header as the line is read.</summary>
    public required Label TopHeaderSuffixText { get; init; }

    /// <summary>An unseen copy of the date on the other side, which keeps the top header in the middle.</summary>
    public required Label TopHeaderFillerText { get; init; }

    public required Label BottomHeaderText { get; init; }

    public required LocalizeStringEvent BottomHeaderLocalizeStringEvent { get; init; }

    /// <summary>
    /// Reads the names from _flagUIData, which must therefore hold the new level's flag before this
    /// signal arrives. The leading space parts the level from the continent: a level displayed as 3
    /// adds " 3".
    /// </summary>
    private void UpdateClassicHeaders(ClassicHeaderUpdateRequestedSignal signal) => UpdateHeaders(
        _flagUIData.ContinentNameLocalizationKey, secondTopText: "",
        _flagUIData.FlagNameLocalizationKey, bottomIsKey: true, topSuffix: $" {signal.DisplayedDifficultyLevel}");

    private void UpdateDailyFlagHeaders(DailyFlagHeaderUpdateRequestedSignal signal)
    {
        // Both fields are set before UpdateHeaders is called, because the two string methods in
        // its arguments read them.
        _dailyFlagLevelLocalDate = signal.LocalDate;
        _dailyFlagAttempt = (signal.Attempt, signal.MaxAttempts);
        UpdateHeaders(
            _settings.DailyFlagTopHeaderLocalizationKey,
            GetDailyFlagLevelMonthAndDayString(GameDataExpert.GetSelectedLocaleCode()),
            GetDailyFlagAttemptString(), bottomIsKey: false, topSuffix: "");
    }

    private void UpdateHeaders(string topKey, string secondTopText, string bottomText, bool bottomIsKey, string topSuffix)
    {
        // The filler always gets the same text as the suffix; a different width on either side
        // would push the top header off centre.
        TopHeaderSuffixText.Text = TopHeaderFillerText.Text = secondTopText;
        TopHeaderSuffixText.Active = TopHeaderFillerText.Active = secondTopText != "";

        TopHeaderLocalizeStringEvent.Key = topKey;
        TopHeaderLocalizedText.TextSuffix = topSuffix;
        // Called after the key and the suffix are set, so the text is built from both new values.
        TopHeaderLocalizedText.HandleUpdateString();

        // A finished text has no key, so the localizing component is switched off and the label is
        // written directly. For a key it is switched on first.
        BottomHeaderLocalizeStringEvent.Enabled = bottomIsKey;
        if (bottomIsKey)
            BottomHeaderLocalizeStringEvent.Key = bottomText;
        else
            BottomHeaderText.Text = bottomText;
    }

    private void UpdateDailyFlagDateHeader(string localeCode)
    {
        // The shown date marks a daily flag level. Without this test, a classic level's flag name
        // would be overwritten with an attempt count.
        if (TopHeaderSuffixText is not { IsShown: true, Enabled: true })
            return;

        TopHeaderSuffixText.Text = TopHeaderFillerText.Text = GetDailyFlagLevelMonthAndDayString(localeCode);
        // The count is worded by LocalizationUtils, so it is built again along with the date.
        BottomHeaderText.Text = GetDailyFlagAttemptString();
    }

    private string GetDailyFlagAttemptString() =>
        LocalizationUtils.GetCountOfTotalString(_dailyFlagAttempt.Attempt, _dailyFlagAttempt.MaxAttempts);

    private string GetDailyFlagLevelMonthAndDayString(string localeCode) =>
        LocalDates.GetShortMonthAndDay(_dailyFlagLevelLocalDate, localeCode);
}

/*
 * Turns a completed level into a text for the share sheet. A share signal, classic or daily, picks
 * the method that builds the body; both put the squares from GetFlagSubmitString in the middle and
 * end in AppendShareMessageFooterAndShare, which adds the footer, localizes the digits and opens
 * the sheet. The flag name comes from _flagUIData, which must be set by then.
 */
using System.Text;
using Tambrel.Data;
using Tambrel.Data.Structures;
using Tambrel.Engine.Localization;
using Tambrel.Gameplay.Events;
using Tambrel.Utils;

namespace Tambrel.UI.UIScreen.UIScreenWIthHeader.InGameUIScreen;

public sealed partial class InGameUIManager
{
    public const string CorrectlyPaintedEmoji = "🟩";
    public const string SecondaryMatchEmoji = "🟨";
    public const string NoMatchEmoji = "🟥";
    public const string ShareHashtag = "#Morvane";

    public string ShareLink => _links.ShareLink;

    /// <summary>One square a segment: a row for each wrong submission, then the right one.</summary>
    public static string GetFlagSubmitString(IReadOnlyList<FlagSubmit> wrongSubmits, int segmentCount)
    {
        // A segment's id is its column. The correct set is asked first, so an id found in both
        // sets turns green. With 3 segments, a submission with 0 correct and 2 as secondary match
        // reads 🟩🟥🟨.
        var rows = wrongSubmits.Select(submit => Row(id =>
            submit.CorrectlyPaintedSegmentIds.Contains(id) ? CorrectlyPaintedEmoji
            : submit.SecondaryMatchSegmentIds.Contains(id) ? SecondaryMatchEmoji
            : NoMatchEmoji));
        // The green row is added even when there were no wrong submissions, so a first-try success
        // gives one row and two misses give three.
        return string.Join('\n', rows.Append(Row(_ => CorrectlyPaintedEmoji)));

        string Row(Func<int, string> square) => string.Concat(Enumerable.Range(0, segmentCount).Select(square));
    }

    private void ShareCompletedClassicLevel(CompletedClassicLevelShareRequestedSignal signal)
    {
        var word = GetTitleCaseUIStringTableLocalizedString;
        AppendShareMessageFooterAndShare(new StringBuilder()
            .Append($"{word("SHORT_GAME_NAME")} #{signal.LevelNumber}\n")
            .Append($"🌎 {LocalizationUtils.GetFlagStringTableLocalizedString(_flagUIData.FlagNameLocalizationKey)}\n")
            .Append($"{GetFlagSubmitString(signal.WrongFlagSubmits, signal.FlagSegmentCount)}\n")
            .Append($"📊 {word("SHARE_MESSAGE_DIFFICULTY")} {signal.DifficultyLevel}\n")
            .Append($"🏁 {word("SHARE_MESSAGE_PAINTED")} {signal.UniqueCompletedClassicLevelCount}\n"));
    }

    private void ShareCompletedDailyFlagLevel(CompletedDailyFlagLevelShareRequestedSignal signal)
    {
        var word = GetTitleCaseUIStringTableLocalizedString;
        // Gives the total for the month's count, as in 5 of 30 for a June date; leap years are
        // taken into account.
        var daysInMonth = DateTime.DaysInMonth(signal.TodayDateTime.Year, signal.TodayDateTime.Month);
        var monthCount = LocalizationUtils.GetCountOfTotalString(signal.MonthCompletedDailyFlagCount, daysInMonth);
        AppendShareMessageFooterAndShare(new StringBuilder()
            .Append($"{word("SHARE_MESSAGE_DAILY_FLAG")}\n")
            .Append($"{LocalDates.GetLongDate(_dailyFlagLevelLocalDate, GameDataExpert.GetSelectedLocaleCode())}\n")
            .Append($"{GetFlagSubmitString(signal.WrongFlagSubmits, signal.FlagSegmentCount)}\n")
            .Append($"{word("SHARE_MESSAGE_THIS_MONTH")} 📅 {monthCount}\n")
            .Append($"{word("SHARE_MESSAGE_TOTAL_COMPLETED")} 🏁 {signal.TotalCompletedDailyFlagCount}\n"));
    }

    private void AppendShareMessageFooterAndShare(StringBuilder text)
    {
        text.Append($"{ShareHashtag}\n{GetTitleCaseUIStringTableLocalizedString("SHARE_MESSAGE_JOIN_ME")} ");
        // Digits are converted once, over the finished text, so the numbers put in above can stay
        // plain. The link travels as a separate argument and is left out of that conversion.
        _shareSheet.Share(Digits.InLocale(text.ToString(), GameDataExpert.GetSelectedLocaleCode()), ShareLink);
    }

    private string GetTitleCaseUIStringTableLocalizedString(string key) =>
        LocalizationUtils.GetTitleCaseUIStringTableLocalizedString(GameDataExpert.GetSelectedLocaleCode(), key);
}

/*
 * Builds the events about progress through classic levels and daily flags. Small helpers at the
 * end make the groups of parameters that several events share, and the event methods spread those
 * groups into their own lists before calling TryLogAnalyticsEvent. Level has one overload for
 * classic signals and one for daily ones, chosen at compile time from the signal's type. A change
 * to a helper therefore changes every event that uses it.
 */
using System.Globalization;
using Tambrel.Common.Events;
using Tambrel.Services.Analytics;

namespace Tambrel.Common.Analytics;

public sealed partial class AnalyticsEventLogger
{
    public void TryLogLevelSelectScrollSetupEvent(ClassicLevelSignal signal) =>
        TryLogAnalyticsEvent("classic_level_select_scroll_setup", Level(signal));

    public void TryLogClassicDifficultyUnlockEvent(ClassicDifficultyUnlockSignal signal) =>
        TryLogAnalyticsEvent("classic_difficulty_unlock", UnlockedDifficulty(signal.Difficulty));

    public void TryLogClassicChapterUnlockEvent(ClassicChapterUnlockSignal signal) => TryLogAnalyticsEvent(
        "classic_chapter_unlock", [UnlockedDifficulty(signal.Difficulty), .. Chapter(signal.ChapterId, signal.ChapterIndex)]);

    /// <summary>
    /// The level index goes as a number here, whereas Level sends the same parameter name as text.
    /// </summary>
    public void TryLogClassicChapterPartUnlockEvent(ClassicChapterPartUnlockSignal signal) =>
        TryLogAnalyticsEvent("classic_chapter_part_unlock",
        [
            UnlockedDifficulty(signal.Difficulty),
            .. Chapter(signal.ChapterId, signal.ChapterIndex),
            new(LevelIndexParameterName, signal.NextLevelIndex, isDimension: false),
        ]);

    public void TryLogClassicLevelStartEvent(ClassicLevelSignal signal) =>
        TryLogAnalyticsEvent("classic_level_start", Level(signal));

    /// <summary>
    /// Both wrong-submit counts are dimensions, so they go as text to group by: 3 is sent as "3".
    /// The daily end event sends the same names as numbers.
    /// </summary>
    public void TryLogClassicLevelEndEvent(ClassicLevelEndSignal signal) => TryLogAnalyticsEvent("classic_level_end",
    [
        .. Level(signal),
        new(StandardParameters.Success, signal.Success.ToString()),
        new(WrongSubmitCountParameterName, signal.WrongSubmitCount, isDimension: true),
        new(LastTryWrongSubmitCountParameterName, signal.LastTryWrongSubmitCount, isDimension: true),
        new(FirstTimeParameterName, signal.FirstTime.ToString()),
    ]);

    public void TryLogClassicLevelCorrectFlagSubmitEvent(ClassicLevelSignal signal) =>
        TryLogAnalyticsEvent("classic_level_correct_flag_submit", Level(signal));

    /// <summary>
    /// Adds the verdict on the submitted flag to the usual level parameters; a correct submit has
    /// no such lists to report.
    /// </summary>
    public void TryLogClassicLevelWrongFlagSubmitEvent(ClassicLevelWrongFlagSubmitSignal signal) =>
        TryLogAnalyticsEvent("classic_level_wrong_flag_submit",
        [
            .. Level(signal),
            .. Verdict(signal.CorrectlyPaintedSegmentIds, signal.SecondaryMatchSegmentIds, signal.NoMatchSegmentIds),
        ]);

    public void TryLogDailyFlagLevelStartEvent(DailyFlagLevelStartSignal signal) =>
        TryLogAnalyticsEvent("daily_flag_level_start", Level(signal));

    /// <summary>
    /// Unlike the classic end event, this one reports Failed apart from Success and has no
    /// first-time mark. Its counts stay numbers that can be summed.
    /// </summary>
    public void TryLogDailyFlagLevelEndEvent(DailyFlagLevelEndSignal signal) => TryLogAnalyticsEvent("daily_flag_level_end",
    [
        .. Level(signal),
        new(StandardParameters.Success, signal.Success.ToString()),
        new(WrongSubmitCountParameterName, signal.WrongSubmitCount, isDimension: false),
        new(LastTryWrongSubmitCountParameterName, signal.LastTryWrongSubmitCount, isDimension: false),
        new(FailedParameterName, signal.Failed.ToString()),
    ]);

    public void TryLogDailyFlagLevelCorrectFlagSubmitEvent(DailyFlagLevelCorrectFlagSubmitSignal signal) =>
        TryLogAnalyticsEvent("daily_flag_level_correct_flag_submit", Level(signal));

    public void TryLogDailyFlagLevelWrongFlagSubmitEvent(DailyFlagLevelWrongFlagSubmitSignal signal) =>
        TryLogAnalyticsEvent("daily_flag_level_wrong_flag_submit",
        [
            .. Level(signal),
            .. Verdict(signal.CorrectlyPaintedSegmentIds, signal.SecondaryMatchSegmentIds, signal.NoMatchSegmentIds),
        ]);

    /// <summary>
    /// The difficulty is a number in the unlock events, but text in the events built with Level.
    /// </summary>
    private static ParameterWrapper UnlockedDifficulty(int difficulty) =>
        new(DifficultyParameterName, difficulty, isDimension: false);

    /// <summary>
    /// The index is sent as a number beside the id, in unlock events and level events alike.
    /// </summary>
    private static ParameterWrapper[] Chapter(string id, int index) =>
        [new(ChapterIdParameterName, id), new(ChapterIndexParameterName, index, isDimension: false)];

    /// <summary>
    /// Takes the base type of the classic signals, so the end and wrong-submit signals fit too and
    /// their extra fields are added by the callers. Level index and difficulty are labels to group
    /// by, hence dimensions.
    /// </summary>
    private static ParameterWrapper[] Level(ClassicLevelSignal signal) =>
    [
        .. Chapter(signal.ChapterId, signal.ChapterIndex),
        new(LevelFlagIdParameterName, signal.LevelId),
        new(LevelIndexParameterName, signal.LevelIndex, isDimension: true),
        new(DifficultyParameterName, signal.LevelDifficulty, isDimension: true),
    ];

    /// <summary>
    /// The date is written as year, month and day without separators, so sorting the text sorts the
    /// days. The invariant culture keeps the year and digits the same on devices whose own calendar
    /// differs.
    /// </summary>
    private static ParameterWrapper[] Level(DailyFlagLevelSignal signal) =>
    [
        new(LevelFlagIdParameterName, signal.LevelFlagId),
        new(LocalDateParameterName, signal.LocalDate.ToString("yyyyMMdd", CultureInfo.InvariantCulture)),
    ];

    /// <summary>
    /// Each of the three groups is sent twice, as a list of ids and as a count, so events can be
    /// grouped by count without parsing the list. The counts are dimensions and go as text.
    /// </summary>
    private static ParameterWrapper[] Verdict(
        IReadOnlyList<int> correctlyPainted, IReadOnlyList<int> secondaryMatch, IReadOnlyList<int> noMatch) =>
    [
        new(CorrectlyPaintedSegmentIdsParameterName, Text(correctlyPainted)),
        new(SecondaryMatchSegmentIdsParameterName, Text(secondaryMatch)),
        new(NoMatchSegmentIdsParameterName, Text(noMatch)),
        new(CorrectlyPaintedSegmentCountParameterName, correctlyPainted.Count, isDimension: true),
        new(SecondaryMatchSegmentCountParameterName, secondaryMatch.Count, isDimension: true),
        new(NoMatchSegmentCountParameterName, noMatch.Count, isDimension: true),
    ];

    /// <summary>
    /// Segments 2 and 5 become "[2, 5]", and an empty list becomes "[]", so the parameter is never
    /// an empty text.
    /// </summary>
    private static string Text(IReadOnlyList<int> segmentIds) => $"[{string.Join(", ", segmentIds)}]";
}

/*
 * Gives callers one surface for progress in classic levels and the daily flag, while the state and
 * its rules live in two nested records, ClassicProgressData and DailyFlagProgressData. Nearly
 * every member passes its arguments straight on; only IsClassicLevelCompleted adds a decision of
 * its own. Dates and level counts come in as arguments, so callers must use the same local date
 * and the same count across related calls to get answers that agree.
 */
namespace Tambrel.Data.Structures.UserData;

public sealed partial class UserData
{
    /// <summary>
    /// Static, so a seed can be worked out for a date without a player's record at hand.
    /// </summary>
    public static int GetDateSeed(DateTime localDate) => DailyFlagProgressData.GetDateSeed(localDate);

    /// <summary>
    /// Completion at one difficulty covers the lower ones: with 3 as the highest completed, 2 and 3
    /// answer true and 4 answers false. A level without a completion answers false before the out
    /// value is looked at.
    /// </summary>
    public bool IsClassicLevelCompleted(string levelFlagId, int difficultyLevel) =>
        TryGetClassicLevelMaxCompletedDifficultyLevel(levelFlagId, out var completedAt) && completedAt >= difficultyLevel;

    public bool TryGetClassicLevelMaxCompletedDifficultyLevel(string levelFlagId, out int difficultyLevel) =>
        _classic.TryGetClassicLevelMaxCompletedDifficultyLevel(levelFlagId, out difficultyLevel);

    public void CompleteClassicLevel(string levelFlagId, int difficultyLevel) =>
        _classic.CompleteClassicLevel(levelFlagId, difficultyLevel);

    /// <inheritdoc cref="ClassicProgressData.LeaveOutUnreachableCompletions"/>
    public List<string> LeaveOutUnreachableCompletions(int classicLevelCount) =>
        _classic.LeaveOutUnreachableCompletions(classicLevelCount);

    /// <summary>
    /// The save is not asked how many classic levels the game has, so the caller supplies the
    /// number.
    /// </summary>
    public int GetCurrentMaxClassicDifficultyLevel(int classicLevelCount) =>
        _classic.GetCurrentMaxClassicDifficultyLevel(classicLevelCount);

    public int GetCompletedClassicLevelCountOnMaxDifficulty(int classicLevelCount) =>
        _classic.GetCompletedClassicLevelCountOnMaxDifficulty(classicLevelCount);

    public void SetClassicLevelWrongSubmitCount(string levelFlagId, int difficultyLevel, int wrongSubmitCount) =>
        _classic.SetClassicLevelWrongSubmitCount(levelFlagId, difficultyLevel, wrongSubmitCount);

    public int GetClassicLevelWrongSubmitCount(string levelFlagId, int difficultyLevel) =>
        _classic.GetClassicLevelWrongSubmitCount(levelFlagId, difficultyLevel);

    public void DeleteClassicLevelWrongSubmits(string levelFlagId, int difficultyLevel) =>
        _classic.DeleteClassicLevelWrongSubmits(levelFlagId, difficultyLevel);

    public void SetLatestUniqueCompletedClassicLevelsOnClaimedX2Rewards(long count) =>
        _classic.SetLatestUniqueCompletedClassicLevelsOnClaimedX2Rewards(count);

    public long GetLatestUniqueCompletedClassicLevelsOnClaimedX2Rewards() =>
        _classic.GetLatestUniqueCompletedClassicLevelsOnClaimedX2Rewards();

    /// <summary>
    /// The answer comes from the daily record, and this class keeps no second copy of the seed that
    /// could drift from it.
    /// </summary>
    public bool TrySetDailyFlagLevelSeed(DateTime localDate) => _dailyFlag.TrySetDailyFlagLevelSeed(localDate);

    public int GetDailyFlagLevelSeed() => _dailyFlag.GetDailyFlagLevelSeed();

    public bool IsTodayDailyFlagLevelInProgress(DateTime localDate) => _dailyFlag.IsTodayDailyFlagLevelInProgress(localDate);

    public void SetDailyFlagLevelWrongSubmits(List<FlagSubmit> submits) => _dailyFlag.SetDailyFlagLevelWrongSubmits(submits);

    public List<FlagSubmit> GetDailyFlagLevelWrongSubmits() => _dailyFlag.GetDailyFlagLevelWrongSubmits();

    public void DeleteDailyFlagLevelWrongSubmits() => _dailyFlag.DeleteDailyFlagLevelWrongSubmits();

    public void FinishDailyFlagLevel(bool isCompleted, string yearMonth) =>
        _dailyFlag.FinishDailyFlagLevel(isCompleted, yearMonth);

    public string GetLastCompletedDailyFlagYearMonth() => _dailyFlag.GetLastCompletedDailyFlagYearMonth();

    public int GetMonthCompletedDailyFlagLevelCount() => _dailyFlag.GetMonthCompletedDailyFlagLevelCount();

    public int GetTotalCompletedDailyFlagLevelCount() => _dailyFlag.GetTotalCompletedDailyFlagLevelCount();
}

/*
 * Runs the flag of the day, whose seed, wrong submits and results are kept in the save.
 * HasPendingDailyFlagLevel is the way in: it finds today's level in progress or starts it, and
 * GetCurrentDailyLevelFlagId then draws the flag from the stored seed. Changes made here are
 * written at once.
 */
using Tambrel.Data.Structures;
using Tambrel.Utils;

namespace Tambrel.Data;

public sealed partial class GameDataExpert
{
    public int GetDailyFlagMaxSubmitCount() => settings.DailyFlagMaxSubmitCount;

    public bool IsTodayDailyFlagLevelInProgress() => User.IsTodayDailyFlagLevelInProgress(timeUtils.TodayDateTime);

    /// <summary>
    /// False means that no new seed was set for today, and then nothing is written.
    /// </summary>
    public bool TryStartNewDailyFlagLevel()
    {
        if (!User.TrySetDailyFlagLevelSeed(timeUtils.TodayDateTime))
            return false;

        SaveLocalUserData();
        return true;
    }

    /// <summary>Whether today's flag can be played. On a new day, asking starts it.</summary>
    public bool HasPendingDailyFlagLevel() => IsTodayDailyFlagLevelInProgress() || TryStartNewDailyFlagLevel();

    /// <summary>The flag of the day last started: the same for every player, whatever their progress.</summary>
    public string GetCurrentDailyLevelFlagId() =>
        GetClassicLevelData(DailyFlagDraw.GetLevelIndex(User.GetDailyFlagLevelSeed(), ClassicLevelCountPerDifficulty)).FlagId;

    /// <summary>The stored list itself, oldest first.</summary>
    public List<FlagSubmit> GetDailyFlagLevelWrongSubmits() => User.GetDailyFlagLevelWrongSubmits();

    public void SaveDailyFlagLevelWrongSubmits(List<FlagSubmit> wrongFlagSubmits)
    {
        User.SetDailyFlagLevelWrongSubmits(wrongFlagSubmits);
        SaveLocalUserData();
    }

    /// <summary>
    /// The month is taken from the date passed in, not from the clock: given 31 January, a level
    /// finished after midnight still counts for January.
    /// </summary>
    public void SaveFinishedDailyFlagLevel(bool isCompleted, DateTime dailyFlagLevelLocalDate)
    {
        User.FinishDailyFlagLevel(isCompleted, TimeUtils.GetYearMonthString(dailyFlagLevelLocalDate));
        SaveLocalUserData();
    }

    public int GetMonthCompletedDailyFlagLevelCount() => User.GetMonthCompletedDailyFlagLevelCount();

    public int GetTotalCompletedDailyFlagLevelCount() => User.GetTotalCompletedDailyFlagLevelCount();

    public string GetLastCompletedDailyFlagYearMonth() => User.GetLastCompletedDailyFlagYearMonth();
}

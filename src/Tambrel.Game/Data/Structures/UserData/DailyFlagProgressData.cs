using Tambrel.Data.Serialization;

namespace Tambrel.Data.Structures.UserData;

/// <summary>The daily flag last started, its wrong submissions, and how many were completed.</summary>
public sealed class DailyFlagProgressData : IStoredRecord
{
    private const int SeedsPerYear = 400;

    private long _dateSeed;
    private bool _isInProgress;
    private List<FlagSubmit> _wrongSubmits = [];
    private HashValidatedValue<int> _totalCompletedCount = new(0);
    private HashValidatedValue<int> _monthCompletedCount = new(0);
    private string _lastCompletedYearMonth = "";

    public static int GetDateSeed(DateTime localDate) => localDate.Year * SeedsPerYear + localDate.DayOfYear;

    /// <summary>
    /// Starts the date's flag unless it is the one last started. An earlier date starts too: a stored date ahead of today
    /// comes from a clock that ran ahead, and must not keep today's flag away until that date comes round.
    /// </summary>
    public bool TrySetDailyFlagLevelSeed(DateTime localDate)
    {
        var seed = GetDateSeed(localDate);
        if (seed == _dateSeed)
            return false;

        _dateSeed = seed;
        _isInProgress = true;
        DeleteDailyFlagLevelWrongSubmits();
        return true;
    }

    public int GetDailyFlagLevelSeed() => (int)_dateSeed;

    public bool IsTodayDailyFlagLevelInProgress(DateTime localDate) => _isInProgress && _dateSeed == GetDateSeed(localDate);

    public void SetDailyFlagLevelWrongSubmits(List<FlagSubmit> submits) => _wrongSubmits = submits;

    public List<FlagSubmit> GetDailyFlagLevelWrongSubmits() => _wrongSubmits;

    // A new list, because the level that just ended still shares the old one.
    public void DeleteDailyFlagLevelWrongSubmits() => _wrongSubmits = [];

    public void FinishDailyFlagLevel(bool isCompleted, string yearMonth)
    {
        DeleteDailyFlagLevelWrongSubmits();
        _isInProgress = false;
        if (!isCompleted)
            return;

        _totalCompletedCount.Value++;
        _monthCompletedCount.Value = yearMonth == _lastCompletedYearMonth ? _monthCompletedCount.Value + 1 : 1;
        _lastCompletedYearMonth = yearMonth;
    }

    public string GetLastCompletedDailyFlagYearMonth() => _lastCompletedYearMonth;

    public int GetMonthCompletedDailyFlagLevelCount() => _monthCompletedCount.Value;

    public int GetTotalCompletedDailyFlagLevelCount() => _totalCompletedCount.Value;

    void IStoredRecord.VisitFields(IFieldVisitor visitor)
    {
        visitor.Field("dailyFlagLevelDateSeed", ref _dateSeed);
        visitor.Field("dailyFlagLevelIsInProgress", ref _isInProgress);
        visitor.List("dailyFlagLevelWrongSubmits", ref _wrongSubmits);
        visitor.Field("totalCompletedDailyFlagCount", ref _totalCompletedCount);
        visitor.Field("monthCompletedDailyFlagCount", ref _monthCompletedCount);
        visitor.Field("lastCompletedDailyFlagYearMonth", ref _lastCompletedYearMonth);
    }
}

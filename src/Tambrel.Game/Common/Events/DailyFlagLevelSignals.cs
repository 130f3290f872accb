namespace Tambrel.Common.Events;

/// <summary>Names the daily flag of a date.</summary>
public abstract record DailyFlagLevelSignal(string LevelFlagId, DateTime LocalDate);

/// <summary>The daily flag began or was taken up again.</summary>
public sealed record DailyFlagLevelStartSignal(string LevelFlagId, DateTime LocalDate)
    : DailyFlagLevelSignal(LevelFlagId, LocalDate);

/// <summary>The daily flag was won, failed or left.</summary>
public sealed record DailyFlagLevelEndSignal(
    string LevelFlagId, DateTime LocalDate, bool Success, int WrongSubmitCount, int LastTryWrongSubmitCount, bool Failed)
    : DailyFlagLevelSignal(LevelFlagId, LocalDate);

/// <summary>The daily flag was submitted right.</summary>
public sealed record DailyFlagLevelCorrectFlagSubmitSignal(string LevelFlagId, DateTime LocalDate)
    : DailyFlagLevelSignal(LevelFlagId, LocalDate);

/// <summary>The daily flag was submitted wrong.</summary>
public sealed record DailyFlagLevelWrongFlagSubmitSignal(
    string LevelFlagId, DateTime LocalDate,
    IReadOnlyList<int> CorrectlyPaintedSegmentIds,
    IReadOnlyList<int> SecondaryMatchSegmentIds,
    IReadOnlyList<int> NoMatchSegmentIds)
    : DailyFlagLevelSignal(LevelFlagId, LocalDate);

using Tambrel.Data.Structures;

namespace Tambrel.Gameplay.Events;

/// <summary>The submit button was pressed while it was off.</summary>
public sealed record SubmitAttemptedWithoutCompletelyPaintedFlagSignal;

/// <summary>Has a classic level's flag judged.</summary>
public sealed record SubmittedPaintedClassicLevelFlagSignal;

/// <summary>Has the daily flag judged.</summary>
public sealed record SubmittedPaintedDailyFlagLevelFlagSignal;

/// <summary>Every segment is right.</summary>
public sealed record SubmittedCorrectlyPaintedFlagSignal;

/// <summary>Some segment is wrong; the three ascending lists together name every segment once.</summary>
public sealed record SubmittedWronglyPaintedFlagSignal(
    IReadOnlyList<int> CorrectlyPaintedSegmentIds,
    IReadOnlyList<int> SecondaryMatchSegmentIds,
    IReadOnlyList<int> NoMatchSegmentIds);

/// <summary>The screen's answer to a wrong flag is over.</summary>
public sealed record WrongFlagSubmitFeedbackEndedSignal;

/// <summary>The screen's answer to a right flag is over.</summary>
public sealed record CorrectFlagSubmitFeedbackEndedSignal;

/// <summary>The daily flag's celebration is over.</summary>
public sealed record CorrectlyPaintedDailyFlagFeedbackFinishedSignal;

/// <summary>The last allowed submission was wrong.</summary>
public sealed record LevelFailureDetectedSignal;

/// <summary>The verdict on the last allowed submission has been shown.</summary>
public sealed record LastWronglyPaintedFlagFeedbackFinishedSignal;

/// <summary>Shares a classic result; the level number and the difficulty are counted from one.</summary>
public sealed record CompletedClassicLevelShareRequestedSignal(
    IReadOnlyList<FlagSubmit> WrongFlagSubmits, int FlagSegmentCount,
    int LevelNumber, int SubmitCount, int DifficultyLevel, int UniqueCompletedClassicLevelCount);

/// <summary>Shares the daily flag's result.</summary>
public sealed record CompletedDailyFlagLevelShareRequestedSignal(
    IReadOnlyList<FlagSubmit> WrongFlagSubmits, int FlagSegmentCount,
    DateTime TodayDateTime, int MonthCompletedDailyFlagCount, int TotalCompletedDailyFlagCount);

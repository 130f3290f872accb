namespace Tambrel.Common.Events;

/// <summary>The next difficulty level opened.</summary>
public sealed record ClassicDifficultyUnlockSignal(int Difficulty);

/// <summary>A chapter opened.</summary>
public sealed record ClassicChapterUnlockSignal(int Difficulty, string ChapterId, int ChapterIndex);

/// <summary>A part of a chapter opened.</summary>
public sealed record ClassicChapterPartUnlockSignal(int Difficulty, string ChapterId, int ChapterIndex, int NextLevelIndex);

/// <summary>Names a classic level; its id is that of its flag.</summary>
public abstract record ClassicLevelSignal(
    string ChapterId, int ChapterIndex, string LevelId, int LevelIndex, int LevelDifficulty);

/// <summary>The level select opened scrolled to this level.</summary>
public sealed record LevelSelectScrollSetupSignal(
    string ChapterId, int ChapterIndex, string LevelId, int LevelIndex, int LevelDifficulty)
    : ClassicLevelSignal(ChapterId, ChapterIndex, LevelId, LevelIndex, LevelDifficulty);

/// <summary>A classic level began.</summary>
public sealed record ClassicLevelStartSignal(
    string ChapterId, int ChapterIndex, string LevelId, int LevelIndex, int LevelDifficulty)
    : ClassicLevelSignal(ChapterId, ChapterIndex, LevelId, LevelIndex, LevelDifficulty);

/// <summary>A classic level was won or left.</summary>
public sealed record ClassicLevelEndSignal(
    string ChapterId, int ChapterIndex, string LevelId, int LevelIndex, int LevelDifficulty,
    bool Success, int WrongSubmitCount, int LastTryWrongSubmitCount, bool FirstTime)
    : ClassicLevelSignal(ChapterId, ChapterIndex, LevelId, LevelIndex, LevelDifficulty);

/// <summary>The right flag was submitted in a classic level.</summary>
public sealed record ClassicLevelCorrectFlagSubmitSignal(
    string ChapterId, int ChapterIndex, string LevelId, int LevelIndex, int LevelDifficulty)
    : ClassicLevelSignal(ChapterId, ChapterIndex, LevelId, LevelIndex, LevelDifficulty);

/// <summary>A wrong flag was submitted in a classic level.</summary>
public sealed record ClassicLevelWrongFlagSubmitSignal(
    string ChapterId, int ChapterIndex, string LevelId, int LevelIndex, int LevelDifficulty,
    IReadOnlyList<int> CorrectlyPaintedSegmentIds,
    IReadOnlyList<int> SecondaryMatchSegmentIds,
    IReadOnlyList<int> NoMatchSegmentIds)
    : ClassicLevelSignal(ChapterId, ChapterIndex, LevelId, LevelIndex, LevelDifficulty);

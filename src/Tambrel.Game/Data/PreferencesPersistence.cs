using Tambrel.Engine.Storage;

namespace Tambrel.Data;

/// <summary>What this device remembers outside the save: the current level and what the level select is to show.</summary>
public sealed partial class PreferencesPersistence(PreferenceStore store)
{
    public const string CurrentClassicLevelFlagIdKey = "CurrentClassicLevelFlagId";
    public const string CurrentClassicLevelIndexKey = "CurrentClassicLevelIndex";
    public const string CurrentClassicLevelDifficultyLevelKey = "CurrentClassicLevelDifficultyLevel";
    public const string JustFirstTimeCompletedClassicLevelFlagIdKey = "JustFirstTimeCompletedClassicLevelFlagId";
    public const string JustFirstTimeCompletedClassicLevelDifficultyKey = "JustFirstTimeCompletedClassicLevelDifficulty";
    public const string ShouldDisplayClassicChapterPartRewardKey = "ShouldDisplayClassicChapterPartReward";
    public const string ShouldDisplayBoosterUnlockKey = "ShouldDisplayBoosterUnlock";
    public const string ProvisionalSessionIdKey = "ProvisionalSessionId";

    public string GetCurrentClassicLevelFlagId() => GetDecodedString(CurrentClassicLevelFlagIdKey);

    public void SetCurrentClassicLevelFlagId(string flagId) => SetEncodedString(CurrentClassicLevelFlagIdKey, flagId);

    public int GetCurrentClassicLevelIndex() => GetDecodedInt(CurrentClassicLevelIndexKey);

    public void SetCurrentClassicLevelIndex(int levelIndex) => SetEncodedInt(CurrentClassicLevelIndexKey, levelIndex);

    public int GetCurrentClassicLevelDifficultyLevel() => GetDecodedInt(CurrentClassicLevelDifficultyLevelKey);

    public void SetCurrentClassicLevelDifficultyLevel(int difficultyLevel) =>
        SetEncodedInt(CurrentClassicLevelDifficultyLevelKey, difficultyLevel);

    public string GetJustFirstTimeCompletedClassicLevelFlagId() => GetDecodedString(JustFirstTimeCompletedClassicLevelFlagIdKey);

    public void SetJustFirstTimeCompletedClassicLevelFlagId(string flagId) =>
        SetEncodedString(JustFirstTimeCompletedClassicLevelFlagIdKey, flagId);

    public int GetJustFirstTimeCompletedClassicLevelDifficulty() =>
        GetDecodedInt(JustFirstTimeCompletedClassicLevelDifficultyKey);

    public void SetJustFirstTimeCompletedClassicLevelDifficulty(int difficultyLevel) =>
        SetEncodedInt(JustFirstTimeCompletedClassicLevelDifficultyKey, difficultyLevel);

    public bool GetShouldDisplayClassicChapterPartReward() => GetBool(ShouldDisplayClassicChapterPartRewardKey);

    public void SetShouldDisplayClassicChapterPartReward(bool shouldDisplay) =>
        SetBool(ShouldDisplayClassicChapterPartRewardKey, shouldDisplay);

    public bool GetShouldDisplayBoosterUnlock() => GetBool(ShouldDisplayBoosterUnlockKey);

    public void SetShouldDisplayBoosterUnlock(bool shouldDisplay) => SetBool(ShouldDisplayBoosterUnlockKey, shouldDisplay);

    public string GetProvisionalSessionId() => GetDecodedString(ProvisionalSessionIdKey);

    public void SetProvisionalSessionId(string sessionId) => SetEncodedString(ProvisionalSessionIdKey, sessionId);

    /// <summary>Writes the changes now rather than at the end of the frame.</summary>
    public void Flush() => store.Flush();

    /// <summary>As <see cref="Flush"/>, but a refusal of the disk leaves the changes to the store, as one at a frame's end.</summary>
    public void TryFlush()
    {
        try
        {
            store.Flush();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The store writes them with its next change, or at quit.
        }
    }

    /// <summary>Empties the whole store, whoever wrote its entries.</summary>
    public void DeleteAll() => store.Clear();

    /// <summary>The options of a device that has no player yet.</summary>
    public sealed record Settings
    {
        public bool DefaultIsMusicMuted { get; init; }

        public bool DefaultIsSfxMuted { get; init; }

        public bool DefaultIsVibrationEnabled { get; init; } = true;
    }
}

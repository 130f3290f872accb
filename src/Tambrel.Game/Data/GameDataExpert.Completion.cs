using Tambrel.Common.Events;

namespace Tambrel.Data;

public sealed partial class GameDataExpert
{
    private const string ClassicTutorialId = "classic";

    public int GetCurrentMaxClassicDifficultyLevel() => User.GetCurrentMaxClassicDifficultyLevel(ClassicLevelCountPerDifficulty);

    public int GetCompletedClassicLevelCountOnMaxDifficulty() =>
        User.GetCompletedClassicLevelCountOnMaxDifficulty(ClassicLevelCountPerDifficulty);

    /// <summary>Distinct completions over all difficulty levels: the one figure that unlocks everything.</summary>
    public int GetUniqueCompletedClassicLevelCount() =>
        GetCompletedClassicLevelCountOnMaxDifficulty() + GetCurrentMaxClassicDifficultyLevel() * ClassicLevelCountPerDifficulty;

    public bool ClassicLevelIsCompleted(string levelFlagId, int difficultyLevel) =>
        User.IsClassicLevelCompleted(levelFlagId, difficultyLevel);

    /// <summary>True only once for a completion, so that its button celebrates only once.</summary>
    public bool ClassicLevelIsJustFirstTimeCompleted(string levelFlagId, int difficultyLevel)
    {
        var isJustCompleted = preferences.GetJustFirstTimeCompletedClassicLevelFlagId() == levelFlagId
            && preferences.GetJustFirstTimeCompletedClassicLevelDifficulty() == difficultyLevel;
        if (isJustCompleted)
            preferences.SetJustFirstTimeCompletedClassicLevelFlagId("");
        return isJustCompleted;
    }

    public int GetLatestFirstTimeCompletedClassicLevelIndex() =>
        LevelFlagIdToClassicLevelIndex(preferences.GetJustFirstTimeCompletedClassicLevelFlagId());

    /// <summary>
    /// Records the current level's win and pays what it opens, the moment its flag is judged right: a game killed during the
    /// celebration keeps both, and its reward dialog waits for the next visit to the level select. Asking again changes nothing.
    /// </summary>
    public void SaveCurrentClassicLevelWin()
    {
        var endsTutorial = !HasCompletedClassicTutorial();
        if (endsTutorial)
        {
            SetHasCompletedClassicTutorial(true);
            signalBus.Fire(new TutorialCompleteSignal(ClassicTutorialId));
        }

        var isNew = TrySaveCompletedClassicLevel(GetCurrentClassicLevelFlagId(), GetCurrentClassicLevelDifficultyLevel());
        if (endsTutorial && !isNew)
            SaveLocalUserData();

        // The marks of what the level select is to show go to disk with the save, not at the end of the frame.
        if (isNew)
            preferences.TryFlush();
    }

    /// <summary>At the end of the celebration: the win is normally recorded already, and is only counted and announced.</summary>
    public void TrySaveCurrentClassicLevelAsCompletedLevel()
    {
        SaveCurrentClassicLevelWin();
        User.IncreaseCurrentSessionCompletedClassicLevelCount();
        signalBus.Fire<LevelCompletionSavedSignal>();
    }

    /// <returns>Whether the completion was new; a repeated one changes nothing.</returns>
    public bool TrySaveCompletedClassicLevel(string levelFlagId, int difficultyLevel)
    {
        if (ClassicLevelIsCompleted(levelFlagId, difficultyLevel))
            return false;

        AddCompletedClassicLevel(levelFlagId, difficultyLevel);
        SetShouldDisplayBoosterUnlock(FindJustUnlockedBooster() != null);
        AnnounceAndRewardUnlocks();
        SaveLocalUserData();
        return true;
    }

    public void AddCompletedClassicLevel(string levelFlagId, int difficultyLevel)
    {
        User.CompleteClassicLevel(levelFlagId, difficultyLevel);
        UpdateLatestFirstTimeCompletedClassicLevelFlagId(levelFlagId, difficultyLevel);
    }

    public void UpdateLatestFirstTimeCompletedClassicLevelFlagId(string levelFlagId, int difficultyLevel)
    {
        preferences.SetJustFirstTimeCompletedClassicLevelFlagId(levelFlagId);
        preferences.SetJustFirstTimeCompletedClassicLevelDifficulty(difficultyLevel);
    }
}

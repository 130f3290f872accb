using Tambrel.Common.Events;

namespace Tambrel.Data;

public sealed partial class GameDataExpert
{
    private const string ClassicTutorialId = "classic";

    /// <summary>The level whose flag was judged right, until the end of its celebration.</summary>
    private (string FlagId, int Difficulty)? _judgedWin;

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
    public void SaveCurrentClassicLevelWin() =>
        RecordClassicLevelWin(GetCurrentClassicLevelFlagId(), GetCurrentClassicLevelDifficultyLevel());

    /// <summary>
    /// As <see cref="SaveCurrentClassicLevelWin"/>, for the level in play, which the end of its celebration records too.
    /// A save that came back from the cloud during play brings a current level of its own, which was not the one won.
    /// </summary>
    public void SaveClassicLevelWin(string levelFlagId, int difficultyLevel)
    {
        _judgedWin = (levelFlagId, difficultyLevel);
        RecordClassicLevelWin(levelFlagId, difficultyLevel);
    }

    private void RecordClassicLevelWin(string levelFlagId, int difficultyLevel)
    {
        var endsTutorial = !HasCompletedClassicTutorial();
        if (endsTutorial)
        {
            SetHasCompletedClassicTutorial(true);
            signalBus.Fire(new TutorialCompleteSignal(ClassicTutorialId));
        }

        var isNew = TrySaveCompletedClassicLevel(levelFlagId, difficultyLevel);
        if (endsTutorial && !isNew)
            SaveLocalUserData();

        // The marks of what the level select is to show go to disk with the save, not at the end of the frame.
        if (isNew)
            preferences.TryFlush();
    }

    /// <summary>At the end of the celebration: the win is normally recorded already, and is only counted and announced.</summary>
    public void TrySaveCurrentClassicLevelAsCompletedLevel()
    {
        if (_judgedWin is var (levelFlagId, difficultyLevel))
            RecordClassicLevelWin(levelFlagId, difficultyLevel);
        else
            SaveCurrentClassicLevelWin();
        _judgedWin = null;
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

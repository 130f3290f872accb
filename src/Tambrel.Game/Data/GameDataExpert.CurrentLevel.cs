/*
 * Remembers which classic level is being played and works out which one comes next. The current
 * flag id, index and difficulty are kept in the preferences, while the wrong submit counts are
 * kept in the save, so writing one does not write the other. GetNextLevelData picks a starting
 * position from the stored index and difficulty, and leaves the search to
 * TryGetNextClassicLevelData.
 */
using System.Diagnostics.CodeAnalysis;
using Tambrel.Common.Events;
using Tambrel.Data.Structures;
using Tambrel.Data.Structures.UserData;

namespace Tambrel.Data;

public sealed partial class GameDataExpert
{
    public string GetCurrentClassicLevelFlagId() => preferences.GetCurrentClassicLevelFlagId();

    public int GetCurrentClassicLevelIndex() => preferences.GetCurrentClassicLevelIndex();

    public int GetCurrentClassicLevelDifficultyLevel() => preferences.GetCurrentClassicLevelDifficultyLevel();

    /// <summary>
    /// The three values describe one level and must change together, since GetNextLevelData reads
    /// the index and difficulty back to decide where to search.
    /// </summary>
    public void SaveCurrentClassicLevel(string levelFlagId, int difficultyLevel, int currentLevelIndex)
    {
        SaveCurrentClassicLevelFlagId(levelFlagId);
        SaveCurrentClassicLevelDifficultyLevel(difficultyLevel);
        SaveCurrentClassicLevelIndex(currentLevelIndex);
    }

    public void SaveCurrentClassicLevelFlagId(string levelFlagId) => preferences.SetCurrentClassicLevelFlagId(levelFlagId);

    public void SaveCurrentClassicLevelDifficultyLevel(int difficultyLevel) =>
        preferences.SetCurrentClassicLevelDifficultyLevel(difficultyLevel);

    public void SaveCurrentClassicLevelIndex(int levelIndex) => preferences.SetCurrentClassicLevelIndex(levelIndex);

    public void SaveClassicInGameTutorialLevel() =>
        SaveCurrentClassicLevel(GetFirstClassicLevelData().FlagId, ClassicProgressData.FirstDifficultyLevel, 0);

    public void HandleRequestToNextClassicLevel() => signalBus.Fire<ToClassicLevelSelectMenuRequestedSignal>();

    /// <summary>The next level to play after the current one, else the first one left, else the very first.</summary>
    public void GetNextLevelData(out int nextLevelIndex, out string nextLevelFlagId)
    {
        // Below the highest difficulty the search covers the list from its beginning. Otherwise it
        // starts just after the lower of the two indexes: with 7 current and 4 last completed, it
        // starts at 5. ClaimNewSession stores the highest difficulty before it calls this, and so
        // gets the second case.
        var start = GetCurrentClassicLevelDifficultyLevel() < GetCurrentMaxClassicDifficultyLevel()
            ? 0
            : Math.Min(GetCurrentClassicLevelIndex(), GetLatestFirstTimeCompletedClassicLevelIndex()) + 1;
        // The second search, from 0, finds levels left open before the starting position.
        if (!TryGetNextClassicLevelData(start, out var next) && !TryGetNextClassicLevelData(0, out next))
            next = GetFirstClassicLevelData();
        (nextLevelIndex, nextLevelFlagId) = (next.LevelIndex, next.FlagId);
    }

    /// <summary>The first level from a position on that is yet to be completed; the search stops at a locked one.</summary>
    public bool TryGetNextClassicLevelData(int firstPotentialIndex, [NotNullWhen(true)] out ClassicLevelData? nextLevelData)
    {
        var difficultyLevel = GetCurrentMaxClassicDifficultyLevel();
        var completedCount = GetCompletedClassicLevelCountOnMaxDifficulty();
        // TakeWhile ends the search instead of stepping over a locked level: with 10 completed, a
        // level that needs 12 hides those after it, even one that needs fewer.
        nextLevelData = GetClassicLevelDataCollection()
            .Skip(firstPotentialIndex)
            .TakeWhile(level => level.CompletedLevelCountToUnlock <= completedCount)
            .FirstOrDefault(level => !ClassicLevelIsCompleted(level.FlagId, difficultyLevel));
        return nextLevelData != null;
    }

    /// <summary>The first level not completed at the difficulty, or the very first when all are.</summary>
    public void GetFirstUnlockedNotCompletedClassicLevelIndexAndFlagId(
        int maxClassicDifficultyLevel, out int levelIndex, out string flagId)
    {
        var levels = GetClassicLevelDataCollection();
        // FindIndex answers -1 when every level is completed, and Max turns that into 0. The list
        // must not be empty, and locks are not tested here.
        levelIndex = Math.Max(0, levels.FindIndex(level => !ClassicLevelIsCompleted(level.FlagId, maxClassicDifficultyLevel)));
        flagId = levels[levelIndex].FlagId;
    }

    /// <summary>
    /// Indexes start at 0, so with 20 levels required the chapter opens at index 20, and this holds
    /// only while exactly 20 are completed.
    /// </summary>
    public bool ClassicLevelIsFirstLevelInNewChapter(int levelIndex) =>
        LevelCountRequiredPerClassicChapter.Contains(levelIndex) && levelIndex == GetCompletedClassicLevelCountOnMaxDifficulty();

    public int GetClassicLevelWrongSubmitCount(string levelFlagId, int difficultyLevel) =>
        User.GetClassicLevelWrongSubmitCount(levelFlagId, difficultyLevel);

    /// <summary>The count reaches the file with the next save of anything else.</summary>
    public void SaveClassicLevelWrongSubmitCount(string levelFlagId, int difficultyLevel, int wrongSubmitCount) =>
        User.SetClassicLevelWrongSubmitCount(levelFlagId, difficultyLevel, wrongSubmitCount);

    public void DeleteClassicLevelWrongSubmitsAndSaveUserData(string levelFlagId, int difficultyLevel)
    {
        User.DeleteClassicLevelWrongSubmits(levelFlagId, difficultyLevel);
        SaveLocalUserData();
    }
}

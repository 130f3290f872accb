using Tambrel.Data.Serialization;

namespace Tambrel.Data.Structures.UserData;

/// <summary>The difficulty at which each classic level was last completed, and the wrong submissions made so far.</summary>
public sealed class ClassicProgressData : IStoredRecord
{
    public const int FirstDifficultyLevel = 0;

    private SerializableDictionary<string, int> _completedLevels = [];
    private SerializableDictionary<string, SerializableDictionary<int, int>> _wrongSubmits = [];
    private HashValidatedValue<long> _completedLevelsOnClaimedX2Rewards = new(0);

    public bool TryGetClassicLevelMaxCompletedDifficultyLevel(string levelFlagId, out int difficultyLevel) =>
        _completedLevels.TryGetValue(levelFlagId, out difficultyLevel);

    public void CompleteClassicLevel(string levelFlagId, int difficultyLevel) => _completedLevels[levelFlagId] = difficultyLevel;

    /// <summary>The highest difficulty played, or the one after it once every level is done at it.</summary>
    public int GetCurrentMaxClassicDifficultyLevel(int classicLevelCount)
    {
        if (_completedLevels.Count == 0)
            return FirstDifficultyLevel;

        var highest = _completedLevels.Values.Max();
        var isFinished = _completedLevels.Count == classicLevelCount && CountCompletedAt(highest) == classicLevelCount;
        return isFinished ? highest + 1 : highest;
    }

    public int GetCompletedClassicLevelCountOnMaxDifficulty(int classicLevelCount) =>
        CountCompletedAt(GetCurrentMaxClassicDifficultyLevel(classicLevelCount));

    /// <summary>Drops the level's counts of lower difficulties, unless this is a replay below a higher one.</summary>
    public void SetClassicLevelWrongSubmitCount(string levelFlagId, int difficultyLevel, int wrongSubmitCount)
    {
        if (!HasWrongSubmitsAbove(levelFlagId, difficultyLevel))
            _wrongSubmits[levelFlagId] = [];
        _wrongSubmits[levelFlagId][difficultyLevel] = wrongSubmitCount;
    }

    public int GetClassicLevelWrongSubmitCount(string levelFlagId, int difficultyLevel) =>
        _wrongSubmits.GetValueOrDefault(levelFlagId)?.GetValueOrDefault(difficultyLevel) ?? 0;

    public void DeleteClassicLevelWrongSubmits(string levelFlagId, int difficultyLevel)
    {
        if (HasWrongSubmitsAbove(levelFlagId, difficultyLevel))
            _wrongSubmits[levelFlagId].Remove(difficultyLevel);
        else
            _wrongSubmits.Remove(levelFlagId);
    }

    public void SetLatestUniqueCompletedClassicLevelsOnClaimedX2Rewards(long count) =>
        _completedLevelsOnClaimedX2Rewards = new(count);

    public long GetLatestUniqueCompletedClassicLevelsOnClaimedX2Rewards() => _completedLevelsOnClaimedX2Rewards.Value;

    void IStoredRecord.VisitFields(IFieldVisitor visitor)
    {
        visitor.Field("completedClassicLevels", ref _completedLevels);
        visitor.Field("classicLevelWrongSubmits", ref _wrongSubmits);
        visitor.Field("latestUniqueCompletedClassicLevelsOnClaimedX2Rewards", ref _completedLevelsOnClaimedX2Rewards);
    }

    /// <summary>
    /// Leaves out the completions that no play can have made: one below the first difficulty, or one at a difficulty
    /// whose previous one was not first completed for every level. Answers the flag ids left out.
    /// </summary>
    public List<string> LeaveOutUnreachableCompletions(int classicLevelCount)
    {
        List<string> leftOut = [];
        while (_completedLevels.FirstOrDefault(entry => !IsReachable(entry.Value, classicLevelCount)) is { Key: { } flagId })
        {
            _completedLevels.Remove(flagId);
            leftOut.Add(flagId);
        }

        return leftOut;
    }

    private bool IsReachable(int difficultyLevel, int classicLevelCount) =>
        difficultyLevel == FirstDifficultyLevel
        || difficultyLevel > FirstDifficultyLevel && _completedLevels.Values.Count(level => level >= difficultyLevel - 1) >= classicLevelCount;

    private int CountCompletedAt(int difficultyLevel) => _completedLevels.Values.Count(level => level == difficultyLevel);

    private bool HasWrongSubmitsAbove(string levelFlagId, int difficultyLevel) =>
        _wrongSubmits.TryGetValue(levelFlagId, out var counts) && counts.Keys.Any(level => level > difficultyLevel);
}

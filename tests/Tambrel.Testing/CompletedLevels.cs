using Tambrel.Data;
using Tambrel.Data.Structures.UserData;

namespace Tambrel.Testing;

/// <summary>The classic levels of a save, each with the highest difficulty at which it is completed.</summary>
public sealed class CompletedLevels
{
    private readonly Dictionary<string, int> _difficulties = [];

    private CompletedLevels()
    {
    }

    public int Count => _difficulties.Count;

    public static CompletedLevels Of(GameDataExpert data)
    {
        var (levels, maxDifficulty) = (new CompletedLevels(), data.GetCurrentMaxClassicDifficultyLevel());
        foreach (var level in data.GetClassicLevelDataCollection())
        {
            var difficulty = -1;
            while (difficulty < maxDifficulty && data.ClassicLevelIsCompleted(level.FlagId, difficulty + 1))
                difficulty++;
            if (difficulty >= 0)
                levels._difficulties[level.FlagId] = difficulty;
        }

        return levels;
    }

    /// <summary>The completed levels of another save than the game's, such as its cloud copy.</summary>
    public static CompletedLevels Of(GameDataExpert data, UserData save)
    {
        var levels = new CompletedLevels();
        foreach (var level in data.GetClassicLevelDataCollection())
        {
            var difficulty = -1;
            while (save.IsClassicLevelCompleted(level.FlagId, difficulty + 1))
                difficulty++;
            if (difficulty >= 0)
                levels._difficulties[level.FlagId] = difficulty;
        }

        return levels;
    }

    /// <summary>Whether every level of the other is here too, at its difficulty or a higher one.</summary>
    public bool Includes(CompletedLevels other) =>
        other._difficulties.All(level => _difficulties.GetValueOrDefault(level.Key, -1) >= level.Value);

    public bool IsSameAs(CompletedLevels other) => Includes(other) && other.Includes(this);

    /// <summary>The levels of the other that are missing here, or here at a lower difficulty.</summary>
    public string Lacks(CompletedLevels other) => string.Join(", ", other._difficulties
        .Where(level => _difficulties.GetValueOrDefault(level.Key, -1) < level.Value)
        .Select(level => $"{level.Key} at {level.Value}"));

    public override string ToString() => $"{Count} levels";
}

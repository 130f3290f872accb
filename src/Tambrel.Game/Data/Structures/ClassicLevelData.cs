namespace Tambrel.Data.Structures;

/// <summary>One classic level, which every difficulty level plays again.</summary>
/// <param name="LevelIndex">Its position among the levels of all chapters.</param>
/// <param name="CompletedLevelCountToUnlock">How many levels must be completed at the same difficulty to open it.</param>
public sealed record ClassicLevelData(string FlagId, int LevelIndex = 0, int CompletedLevelCountToUnlock = 0)
{
    public const string LevelNameTranslationKeyPrefix = FlagUIData.FlagNameTranslationKeyPrefix;

    public string LevelNameLocalizationKey => LevelNameTranslationKeyPrefix + FlagId.ToUpperInvariant();

    public ClassicLevelData GetWithUpdatedLevelIndexAndUnlockRequirements(int levelIndex, int completedLevelCountToUnlock) =>
        this with { LevelIndex = levelIndex, CompletedLevelCountToUnlock = completedLevelCountToUnlock };
}

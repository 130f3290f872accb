using System.Globalization;

namespace Tambrel.Data.Structures;

/// <summary>A level's button at one difficulty, with the player's progress applied.</summary>
public readonly record struct ClassicLevelSelectBtData(
    BaseClassicLevelSelectBtData BaseClassicLevelSelectBtData,
    int LevelsPerDifficulty,
    int DifficultyLevel,
    bool IsUnlocked,
    bool IsCompleted,
    bool IsJustFirstTimeCompleted,
    int RequiredCompletedLevelsToUnlock)
{
    /// <summary>The numbering runs on through the difficulty levels.</summary>
    public string DisplayNumber =>
        (LevelIndex + LevelsPerDifficulty * DifficultyLevel + 1).ToString(CultureInfo.InvariantCulture);

    public string AssetLabel => BaseClassicLevelSelectBtData.AssetLabel;

    public int LevelIndex => BaseClassicLevelSelectBtData.LevelIndex;

    public int ChapterIndex => BaseClassicLevelSelectBtData.ChapterIndex;

    public string NameLocalizationKey => BaseClassicLevelSelectBtData.NameLocalizationKey;
}

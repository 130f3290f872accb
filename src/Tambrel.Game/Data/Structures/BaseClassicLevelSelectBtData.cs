namespace Tambrel.Data.Structures;

/// <summary>What a level's button shows at every difficulty. The asset label is the level's flag id.</summary>
public readonly record struct BaseClassicLevelSelectBtData(
    string AssetLabel, int LevelIndex, int ChapterIndex, string NameLocalizationKey)
{
    public int DisplayNumber => LevelIndex + 1;
}

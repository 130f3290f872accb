namespace Tambrel.Data.Structures;

/// <summary>A level as the level list knows it, before the player's progress is applied.</summary>
public readonly record struct ClassicLevelSelectBtDataSource(
    BaseClassicLevelSelectBtData BaseClassicLevelSelectBtData, int CompletedLevelCountToUnlock)
{
    public string AssetLabel => BaseClassicLevelSelectBtData.AssetLabel;

    public int LevelIndex => BaseClassicLevelSelectBtData.LevelIndex;

    public string NameLocalizationKey => BaseClassicLevelSelectBtData.NameLocalizationKey;
}

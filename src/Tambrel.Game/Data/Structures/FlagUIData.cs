using Tambrel.Engine.Drawing;

namespace Tambrel.Data.Structures;

/// <summary>What screens and dialogs show of a flag: the keys of its names, its finished picture and its map.</summary>
public sealed class FlagUIData(string flagId, string continentId, Sprite flagSprite, Sprite locatorMapSprite)
{
    public const string FlagNameTranslationKeyPrefix = "FLAG_NAME_";
    public const string ContinentNameTranslationKeyPrefix = "CHAPTER_NAME_";
    public const string CapitalNameTranslationKeyPrefix = "CAPITAL_NAME_";

    public string FlagNameLocalizationKey { get; init; } = FlagNameTranslationKeyPrefix + flagId.ToUpperInvariant();

    public string ContinentNameLocalizationKey { get; init; } =
        ContinentNameTranslationKeyPrefix + continentId.ToUpperInvariant();

    public string CapitalNameLocalizationKey { get; init; } = CapitalNameTranslationKeyPrefix + flagId.ToUpperInvariant();

    public Sprite FlagSprite => flagSprite;

    public Sprite LocatorMapSprite => locatorMapSprite;
}

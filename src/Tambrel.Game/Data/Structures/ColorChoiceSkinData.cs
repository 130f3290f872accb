using Tambrel.Engine.Drawing;

namespace Tambrel.Data.Structures;

/// <summary>A palette skin: how the colour choices look, and the shape in which their paint spreads.</summary>
public sealed record ColorChoiceSkinData
{
    public const string NameLocalizationPrefix = "COLOR_CHOICE_SKIN_NAME_";

    /// <summary>Chooses the look of the skin's reward tile.</summary>
    public enum RarityTypes { Common, Rare, Epic, Legendary, Special }

    public required int SkinId { get; init; }

    public required RarityTypes Rarity { get; init; }

    public required Sprite PaintingItemSprite { get; init; }

    /// <summary>The part of the item that takes the choice's colour.</summary>
    public required Sprite RecoloringSprite { get; init; }

    public required Sprite ShopItemColoredSprite { get; init; }

    /// <summary>The shop's preview while the skin is owned but not selected.</summary>
    public required Sprite ShopItemGrayscaleSprite { get; init; }

    public required Sprite PaintShapeTexture { get; init; }

    public string NameLocalizationKey => NameLocalizationPrefix + SkinId;
}

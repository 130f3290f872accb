/*
 * Supplies the rewards for finished chapters and chapter parts, the currency pictures, the levels
 * that unlock boosters, and the skins. Create makes a fresh settings object on each call and turns
 * every entry of SkinArt.All into skin data through Skin. The first skin's picture also stands for
 * the skin currency, so that list must not be empty.
 */
using Tambrel.Authoring.Art;
using Tambrel.Data;
using Tambrel.Data.Structures;
using static Tambrel.Data.Structures.ColorChoiceSkinData;
using static Tambrel.Data.Structures.CurrencyTypes;

namespace Tambrel.Authoring.Settings;

/// <summary>What progress earns and unlocks, and the palette skins.</summary>
public static class GameDataSettings
{
    public static GameDataExpert.Settings Create() => new()
    {
        CompletedClassicChapterPartRewards = [new(Coins, 120), new(Gems, 4)],
        CompletedClassicChapterRewards = [new(Coins, 400), new(Gems, 20)],
        CurrencySprites = new()
        {
            [Coins] = Icons.Coin,
            [Gems] = Icons.Gem,
            [DartsBoosters] = Icons.DartsBooster,
            [CorrectPaintBoosters] = Icons.CorrectPaintBooster,
            [ColorChoiceSkin] = SkinArt.All[0].ShopItemColoredSprite,
            [AdRemover] = Icons.NoAdverts,
        },

        // Clear of the rating request after two levels and of the first reward after six, so that dialogs do not pile up.
        RequiredCompletedClassicLevelsForBoosterUnlock = new() { [DartsBoosters] = 4, [CorrectPaintBoosters] = 8 },
        ColorChoiceSkinDataCollection = [.. SkinArt.All.Select(Skin)],
    };

    /// <summary>
    /// The id is the position in SkinArt.All, and rarity rises every two ids: 5 is Epic, 8 and
    /// above are Special. Inserting or moving art therefore changes the ids and possibly the
    /// rarities of later skins.
    /// </summary>
    private static ColorChoiceSkinData Skin(SkinArt art, int skinId) => new()
    {
        SkinId = skinId,
        Rarity = skinId switch
        {
            0 or 1 => RarityTypes.Common,
            2 or 3 => RarityTypes.Rare,
            4 or 5 => RarityTypes.Epic,
            6 or 7 => RarityTypes.Legendary,
            _ => RarityTypes.Special,
        },
        PaintingItemSprite = art.PaintingItemSprite,
        RecoloringSprite = art.RecoloringSprite,
        ShopItemColoredSprite = art.ShopItemColoredSprite,
        ShopItemGrayscaleSprite = art.ShopItemGrayscaleSprite,
        PaintShapeTexture = art.PaintShapeTexture,
    };
}

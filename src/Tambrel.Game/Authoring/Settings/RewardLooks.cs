/*
 * Decides which picture and which rays a reward gets. Groups picks a ray type for each currency,
 * named reward group or skin rarity, and Tile gives each ray type its colour. A skin of id 4, for
 * example, is Epic in GameDataSettings, so it gets Purple rays, which Tile colours with
 * Palette.Gem. Both properties build a new object on each read.
 */
using Tambrel.Authoring.Art;
using Tambrel.Authoring.Theme;
using Tambrel.Data.Structures;
using Tambrel.Engine.Drawing;
using Tambrel.UI.UIModal;
using static Tambrel.Data.Structures.ColorChoiceSkinData;
using static Tambrel.Data.Structures.RewardDisplayData;

namespace Tambrel.Authoring.Settings;

/// <summary>The picture and the rays of each reward: the greater it is, the warmer they are.</summary>
public static class RewardLooks
{
    /// <summary>
    /// The names are ranks rather than exact colours: White is a dark mist, and Orange is coral. A
    /// change here recolours every reward of that ray type.
    /// </summary>
    public static RewardDisplay.Settings Tile => new()
    {
        WhiteBackgroundVFXColor = Palette.MistDark,
        BlueBackgroundVFXColor = Palette.Sky,
        PurpleBackgroundVFXColor = Palette.Gem,
        OrangeBackgroundVFXColor = Palette.Coral,
        GoldBackgroundVFXColor = Palette.Sun,
    };

    /// <summary>
    /// The default group has no entry for skins, as their rays depend on rarity and have a
    /// dictionary of their own. Each coin purchase uses the pile with its own number, so CoinPiles
    /// needs at least four pictures, or reading this property throws.
    /// </summary>
    public static RewardDisplayManager.Settings Groups => new()
    {
        DefaultRewardGroupDisplayData = new(new()
        {
            [CurrencyTypes.Coins] = new(Icons.CoinPiles[1], BackgroundVFXTypes.Gold),
            [CurrencyTypes.Gems] = new(Icons.Gem, BackgroundVFXTypes.Purple),
            [CurrencyTypes.DartsBoosters] = new(Icons.DartsBooster, BackgroundVFXTypes.Blue),
            [CurrencyTypes.CorrectPaintBoosters] = new(Icons.CorrectPaintBooster, BackgroundVFXTypes.Blue),
            [CurrencyTypes.AdRemover] = new(Icons.NoAdverts, BackgroundVFXTypes.White),
        }),
        RewardGroupDisplayDataDict = new()
        {
            ["completed_chapter"] = Only(CurrencyTypes.Coins, Icons.CoinPiles[2], BackgroundVFXTypes.Gold),
            ["buy_coins_0"] = Only(CurrencyTypes.Coins, Icons.CoinPiles[0], BackgroundVFXTypes.Blue),
            ["buy_coins_1"] = Only(CurrencyTypes.Coins, Icons.CoinPiles[1], BackgroundVFXTypes.Purple),
            ["buy_coins_2"] = Only(CurrencyTypes.Coins, Icons.CoinPiles[2], BackgroundVFXTypes.Orange),
            ["buy_coins_3"] = Only(CurrencyTypes.Coins, Icons.CoinPiles[3], BackgroundVFXTypes.Gold),
        },
        ColorChoiceSkinRarityRewardGroupDisplayDataDict = new()
        {
            [RarityTypes.Common] = Skin(BackgroundVFXTypes.White),
            [RarityTypes.Rare] = Skin(BackgroundVFXTypes.Blue),
            [RarityTypes.Epic] = Skin(BackgroundVFXTypes.Purple),
            [RarityTypes.Legendary] = Skin(BackgroundVFXTypes.Orange),
            [RarityTypes.Special] = Skin(BackgroundVFXTypes.Gold),
        },
    };

    // A skin brings its own picture, so only the rays matter.
    private static RewardGroupDisplayData Skin(BackgroundVFXTypes rays) => Only(CurrencyTypes.ColorChoiceSkin, Icons.Gift, rays);

    /// <summary>
    /// Makes a group with a single currency. It has no entry for other currencies, so a reward that
    /// mixes several needs a fuller dictionary, like the default group's.
    /// </summary>
    private static RewardGroupDisplayData Only(CurrencyTypes type, Sprite picture, BackgroundVFXTypes rays) =>
        new(new() { [type] = new(picture, rays) });
}

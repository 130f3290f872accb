/*
 * Plays the levels of the first two parts at the lowest difficulty and checks the earnings against
 * the cheapest offers. The group is planted in the save before the game starts, since a new player
 * would be given one. The packs are only compared with the balance, while the skin is really
 * bought through the shop.
 */
using Tambrel.Data.Structures;
using Tambrel.Economy;
using Tambrel.Game.Tests.Data;
using Tambrel.Testing;
using static Tambrel.Data.Structures.CurrencyTypes;

namespace Tambrel.Game.Tests.Economy;

/// <summary>The prices of the catalogue against what the first levels pay, for either group and without doubling.</summary>
public sealed class EarlyEconomyTests
{
    [Theory]
    [InlineData("a")]
    [InlineData("b")]
    public void By_the_end_of_the_second_part_a_player_can_buy_a_first_skin_or_a_pack_of_anything(string group)
    {
        using var platform = new HeadlessPlatform();
        using (var firstRun = new Device(platform))
            firstRun.WriteFile($$"""{"ab":"{{group}}"}""");
        using var game = GameDriver.Launch(platform: platform);
        Assert.Equal(group, game.Data.GetAB());

        var firstChapter = game.Data.ClassicChapterDataCollection[0].LevelDataCollection;
        // The third distinct threshold is the number of levels needed to open the third part, and
        // so the end of the second. With thresholds 0, 0, 5, 5, 12 it would be 12.
        var endOfSecondPart = firstChapter.Select(level => level.CompletedLevelCountToUnlock).Distinct().ElementAt(2);
        foreach (var level in firstChapter.Take(endOfSecondPart))
            Assert.True(game.Data.TrySaveCompletedClassicLevel(level.FlagId, difficultyLevel: 0));
        game.WaitForEconomy();

        var economy = game.Resolve<EconomyManager>();
        ShopItemData[] cheapestPacks =
        [
            economy.GetCoinShopItemDataCollection()[0],
            economy.GetBoosterShopItemDataCollection(DartsBoosters)[0],
            economy.GetBoosterShopItemDataCollection(CorrectPaintBoosters)[0],
        ];
        // Each pack is held against the full balance on its own; together they may cost more.
        Assert.All(cheapestPacks, pack => Assert.True(game.Data.HasEnoughLocalCurrency(pack.Price), $"{pack.Price}"));

        // Through the shop, so that the service's balance is held to the price as well as the save's.
        var skin = economy.GetColorChoiceSkinPrices().MinBy(offer => offer.Value).Key;
        game.OpenShop();
        game.Press("SkinTab");
        game.Press($"BuySkin{skin}");
        game.WaitForDialog($"buy_color_choice_skin_{skin}_purchase_reward");
        Assert.Contains(skin, economy.GetPurchasedColorChoiceSkinIds()!);
    }
}

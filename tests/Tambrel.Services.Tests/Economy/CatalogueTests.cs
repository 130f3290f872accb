/*
 * Holds the shop's offers to rules of numbering, price and pace rather than to a fixed price list.
 * Offers signs in on a fresh world and reads the synced catalogue, while PartsOfEachChapter counts
 * the parts in chapters.json, so that the last test can weigh prices against what play earns.
 * Every call of Offers builds and disposes its own world, so the tests share no state.
 */
using System.Text.Json;
using Tambrel.Services.Economy;

namespace Tambrel.Services.Tests.Economy;

public sealed class CatalogueTests
{
    [Theory]
    [InlineData("COINS", "GEMS", 4)]
    [InlineData("DARTS_BOOSTERS", "COINS", 3)]
    [InlineData("CORRECT_PAINT_BOOSTERS", "COINS", 3)]
    public void Packs_are_numbered_without_gaps_and_the_bigger_is_the_better_buy(string goods, string currency, int count)
    {
        var packs = Offers($"BUY_{goods}_");
        var unitPrices = packs.Select(pack => (double)pack.Costs[0].Amount / pack.Rewards[0].Amount).ToArray();

        Assert.Equal(Enumerable.Range(0, count).Select(number => $"BUY_{goods}_{number}"), packs.Select(pack => pack.Id));
        Assert.All(packs, pack => Assert.Equal((currency, goods), (pack.Costs.Single().Id, pack.Rewards.Single().Id)));
        // Distinct drops repeated unit prices and would leave the two lists unequal in length, so
        // each pack must be strictly cheaper per unit than the one before it. A pack of 100 coins
        // for 2 gems comes to 0.02.
        Assert.Equal(unitPrices.Distinct().OrderDescending(), unitPrices);
    }

    [Fact]
    public void Every_skin_but_the_default_is_sold_for_gems_under_its_own_number()
    {
        Assert.Equal(
            Enumerable.Range(1, 8).Select(number => ($"BUY_COLOR_CHOICE_SKIN_{number}", "GEMS", $"COLOR_CHOICE_SKIN_{number}")),
            Offers("BUY_COLOR_CHOICE_SKIN_").Select(skin => (skin.Id, skin.Costs.Single().Id, skin.Rewards.Single().Id)));
    }

    [Fact]
    public void Halved_rewards_still_buy_boosters_early_a_skin_in_the_first_chapter_and_the_dearest_by_the_end()
    {
        const int Start = 10, PartCoins = 60, PartGems = 1, ChapterGems = 10;
        var parts = PartsOfEachChapter();
        var skins = Offers("BUY_COLOR_CHOICE_SKIN_").Select(skin => skin.Costs[0].Amount).ToArray();
        // A chapter of 5 parts brings 4 × 1 + 10 = 14 gems, since one part pays the chapter's
        // reward in place of its own.
        var gemsInAll = Start + parts.Sum(count => (count - 1) * PartGems + ChapterGems);

        Assert.InRange(Offers("BUY_DARTS_BOOSTERS_0")[0].Costs[0].Amount, Start + 1, Start + 2 * PartCoins);
        Assert.InRange(Offers("BUY_CORRECT_PAINT_BOOSTERS_0")[0].Costs[0].Amount, Start + 1, Start + 2 * PartCoins);
        // The lower bound puts the price beyond the opening gems, and the upper one leaves out the
        // first chapter's closing reward.
        Assert.InRange(skins.Min(), Start + 1, Start + (parts[0] - 1) * PartGems);
        Assert.InRange(skins.Min() + skins.Max(), gemsInAll / 2, gemsInAll);
    }

    private static PurchaseDefinition[] Offers(string prefix)
    {
        using var world = new World();
        var economy = world.NewDevice().SignIn().Economy;
        world.Await(economy.SyncConfigurationAsync());
        return [.. economy.Catalogue.VirtualPurchases.Where(offer => offer.Id.StartsWith(prefix, StringComparison.Ordinal))];
    }

    private static int[] PartsOfEachChapter()
    {
        using var json = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "chapters.json")));
        // Levels that unlock at the same completed count make up one part, so thresholds of 0, 0
        // and 3 count as two.
        return
        [
            .. json.RootElement.GetProperty("ClassicChapterDataCollection").EnumerateArray().Select(chapter => chapter
                .GetProperty("LevelDataCollection").EnumerateArray()
                .DistinctBy(level => level.GetProperty("CompletedLevelCountToUnlock").GetInt32()).Count()),
        ];
    }
}

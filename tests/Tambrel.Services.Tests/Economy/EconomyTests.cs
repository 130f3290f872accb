/*
 * Drives a device's economy service through purchases, refusals, lost answers and broken
 * catalogues, and checks what is left of the balances and items. Requests are awaited through
 * World, which steps frames until they end, and Restart shows what outlives a run. A request id
 * ties a repeated request to its first sending. Expected balances list coins, gems and the two
 * boosters, with the darts boosters last.
 */
using Tambrel.Services.Economy;

namespace Tambrel.Services.Tests.Economy;

public sealed class EconomyTests
{
    [Fact]
    public void Purchases_take_their_price_and_give_their_goods_for_good()
    {
        using var world = new World();
        var device = world.NewDevice().SignIn();
        Assert.Equal([10, 10, 3, 3], device.Balances);

        // The 4 gems are just enough for both gem purchases: 10 + 4 - 2 - 12 = 0. The coins go 10
        // + 100 - 90 = 20.
        world.Await(device.Economy.IncrementBalanceAsync("GEMS", 4));
        var coins = world.Await(device.Economy.MakePurchaseAsync("BUY_COINS_0"));
        var skin = world.Await(device.Economy.MakePurchaseAsync("BUY_COLOR_CHOICE_SKIN_1"));
        world.Await(device.Economy.MakePurchaseAsync("BUY_DARTS_BOOSTERS_0"));

        Assert.Equal([new("GEMS", 2), new("COINS", 100)], [.. coins.Costs, .. coins.CurrencyRewards]);
        Assert.Equal([new("COLOR_CHOICE_SKIN_1", 1)], skin.InventoryRewards);
        Assert.Equal([20, 0, 3, 6], device.Restart().SignIn().Balances);
        Assert.Equal(["COLOR_CHOICE_SKIN_1"], device.Items);
    }

    [Fact]
    public void A_refused_request_changes_nothing()
    {
        using var world = new World();
        var device = world.NewDevice().SignIn();
        var economy = device.Economy;
        world.Await(economy.SetBalanceAsync("GEMS", 28));
        // The skin takes 12 of the 28 gems, and the 16 left are too few for skin 8.
        world.Await(economy.MakePurchaseAsync("BUY_COLOR_CHOICE_SKIN_1"));
        (Func<Task> Request, FailureReason Reason)[] refusals =
        [
            (() => economy.MakePurchaseAsync("BUY_COLOR_CHOICE_SKIN_1"), FailureReason.AlreadyOwned),
            (() => economy.MakePurchaseAsync("BUY_COLOR_CHOICE_SKIN_8"), FailureReason.NotEnoughCurrency),
            (() => economy.MakePurchaseAsync("BUY_DARTS_BOOSTERS_0"), FailureReason.NotEnoughCurrency),
            (() => economy.MakePurchaseAsync("BUY_THE_MOON"), FailureReason.NotFound),
            (() => economy.IncrementBalanceAsync("COINS", -11), FailureReason.NotEnoughCurrency),
            (() => economy.SetBalanceAsync("COINS", -1), FailureReason.NotEnoughCurrency),
            (() => economy.SetBalanceAsync("SHELLS", 1), FailureReason.NotFound),
        ];

        // The requests are kept as functions so that each starts only on its turn: World.Await
        // demands a task that is still pending when it is handed over.
        Assert.All(refusals, refusal => Assert.Equal(refusal.Reason, world.Failure<EconomyException>(refusal.Request())));
        Assert.Equal([10, 16, 3, 3], device.Balances);
        Assert.Equal(["COLOR_CHOICE_SKIN_1"], device.Items);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_request_sent_again_under_its_id_counts_once_and_one_under_a_new_id_counts_again(bool failsAfterTheWork)
    {
        using var world = new World();
        var device = world.NewDevice().SignIn();
        Func<string, Task>[] requests =
        [
            id => device.Economy.IncrementBalanceAsync("DARTS_BOOSTERS", 1, "darts " + id),
            id => device.Economy.MakePurchaseAsync("BUY_COINS_0", "coins " + id),
        ];

        foreach (var request in requests)
        {
            // LoseAnswer fails the call after its work is done and Fail before it; the caller gets
            // an exception either way, so only the id can keep the repeat from counting twice.
            if (failsAfterTheWork)
                device.Network.LoseAnswer();
            else
                device.Network.Fail();
            world.Failure<EconomyException>(request("first"));
            // The repeat comes from a new run, so recognising the id cannot depend on memory of
            // the old one.
            device.Restart().SignIn();
            world.Await(request("first"));
            world.Await(request("second"));
        }

        // First and second count once apiece for each request: 10 + 2 × 100 coins, 10 - 2 × 2 gems
        // and 3 + 2 × 1 darts boosters.
        Assert.Equal([210, 6, 3, 5], device.Balances);
    }

    [Fact]
    public void Settling_tells_whether_a_purchase_was_made_and_withdraws_one_that_was_not()
    {
        using var world = new World();
        var device = world.NewDevice().SignIn();
        device.Network.LoseAnswer();
        world.Failure<EconomyException>(device.Economy.MakePurchaseAsync("BUY_COINS_0", "sold"));
        device.Network.Fail();
        world.Failure<EconomyException>(device.Economy.MakePurchaseAsync("BUY_COINS_1", "unsent"));

        var economy = device.Restart().SignIn().Economy;
        Assert.Equal([new("COINS", 100)], world.Await(economy.SettlePurchaseAsync("BUY_COINS_0", "sold"))!.CurrencyRewards);
        // The withdrawal loses its own answer here, so settling must be repeatable. The second try
        // gives null, meaning no purchase was made, and the id is then spent: a late purchase
        // under it is refused as Invalid.
        device.Network.LoseAnswer();
        world.Failure<EconomyException>(economy.SettlePurchaseAsync("BUY_COINS_1", "unsent"));
        Assert.Null(world.Await(economy.SettlePurchaseAsync("BUY_COINS_1", "unsent")));
        Assert.Equal(FailureReason.Invalid, world.Failure<EconomyException>(economy.MakePurchaseAsync("BUY_COINS_1", "unsent")));
        // Only the purchase under "sold" has counted: 10 + 100 coins and 10 - 2 gems.
        Assert.Equal([110, 8, 3, 3], device.Balances);
    }

    [Theory]
    [InlineData("\"currencies\"", "\"money\"")]
    [InlineData("\"costs\": { \"GEMS\": 2 }", "\"costs\": { \"GEMS\": -2 }")]
    [InlineData("\"costs\": { \"GEMS\": 2 }", "\"costs\": { }")]
    [InlineData("\"COINS\": 100", "\"COYNS\": 100")]
    [InlineData("]", "")]
    public void A_faulty_catalogue_is_named_in_the_log_and_sells_nothing(string right, string wrong)
    {
        using var world = new World();
        var device = world.NewDevice().SignIn();
        var json = File.ReadAllText(Path.Combine(device.ContentFolder, "economy.json"));
        // Replace changes nothing when the pattern is absent, and the sync would then succeed and
        // fail the test, so each pattern has to match economy.json to the letter, spaces included.
        File.WriteAllText(device.PathOf("economy.json"), json.Replace(right, wrong));
        device.ContentFolder = device.DataFolder;

        world.Failure<EconomyException>(device.Restart().SignIn().Economy.SyncConfigurationAsync());
        Assert.Contains("economy.json", Assert.Single(device.Warnings));
    }
}

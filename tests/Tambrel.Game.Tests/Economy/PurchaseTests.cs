/*
 * Buys packs through the shop's own buttons and checks balances, dialogs and purchase counts.
 * InShop launches a game and opens the shop from the level select; the tests then press buttons by
 * name and read DialogIds, whose last entry is the dialog on top. A restart is a second game
 * launched without progress on the platform of a first one already disposed, so it shows what the
 * first left there. Shopper is the usual starting save, varied where a test needs less.
 */
using Tambrel.Common.Events;
using Tambrel.Data.Structures;
using Tambrel.Economy;
using Tambrel.Engine.Widgets;
using Tambrel.Services.Local;
using Tambrel.Testing;
using Tambrel.UI.ScreenLayout;

namespace Tambrel.Game.Tests.Economy;

public sealed partial class PurchaseTests
{
    private static readonly SavedProgress Shopper = new(CompletedLevels: 10) { Coins = 400, Gems = 30 };
    private static readonly Balances Untouched = new(400, 30);
    private static readonly Balances WithFirstCoinPack = new(500, 28);

    /// <summary>
    /// The balances follow from Shopper's 400 coins and 30 gems and a start of three of each
    /// booster: the second darts pack costs 240 coins and brings ten, which gives 160 and 3 + 10 =
    /// 13. The last number is the skin expected to be selected, 0 where none is bought.
    /// </summary>
    public static TheoryData<string[], string, Balances, int> Purchases => new()
    {
        { ["BuyCoins1"], "buy_coins_1", new(700, 25), 0 },
        { ["BoosterTab", "BuyDartsBoosters", "BuyPack1"], "darts_booster_1", new(160, 30, Darts: 13), 0 },
        { ["BoosterTab", "BuyCorrectPaintBoosters", "BuyPack0"], "correct_paint_booster_0", new(280, 30, Paints: 6), 0 },
        { ["SkinTab", "BuySkin2"], "buy_color_choice_skin_2", new(400, 10), 2 },
    };

    [Theory]
    [MemberData(nameof(Purchases))]
    public void After_a_purchase_and_after_a_restart_the_save_the_service_and_the_counters_agree(
        string[] presses, string rewardId, Balances expected, int skinId)
    {
        using var platform = new HeadlessPlatform();
        using (var game = InShop(Shopper, platform))
        {
            game.PressEach(presses);
            Assert.Equal($"{rewardId}_purchase_reward", game.DialogIds.Last());
            game.Press("CollectButton");
            AssertAgreement(game);
        }

        using var restarted = InShop(progress: null, platform);
        AssertAgreement(restarted);

        void AssertAgreement(GameDriver game)
        {
            game.Wait(5);
            game.AssertBalances(expected);
            Assert.Equal(
                [$"{expected.Coins}", $"{expected.Gems}"],
                game.All<ShopCurrencyDisplay>().Select(one => one.CurrencyCountText.Text));
            Assert.Equal((1, skinId), (game.Data.GetVirtualPurchaseCount(), game.Data.GetSelectedColorChoiceSkinId()));
            // Skin 0 must count as purchased even when no skin was bought.
            Assert.Contains(skinId, game.Resolve<EconomyManager>().GetPurchasedColorChoiceSkinIds()!);
        }
    }

    [Fact]
    public void Boosters_bought_and_used_in_a_level_are_neither_lost_nor_restored_by_a_restart()
    {
        using var platform = new HeadlessPlatform();
        using (var game = GameDriver.Launch(Shopper with { CorrectPaintBoosters = 0 }, platform))
        {
            game.OpenLevel(11);
            // With no booster left, the first press leads to the pack, which costs 120 coins and
            // holds three; the last press uses one, so 2 must survive the restart.
            game.PressEach("CorrectPaintBoosterButton", "BuyPack0", "CollectButton", "CloseButton", "CorrectPaintBoosterButton");
        }

        using var restarted = GameDriver.Launch(platform: platform);
        restarted.AssertBalances(new(280, 30, Paints: 2));
    }

    [Theory]
    [InlineData("not_enough_gems", "BuyCoins3")]
    [InlineData("not_enough_gems", "SkinTab", "BuySkin1")]
    [InlineData("not_enough_coins", "BoosterTab", "BuyDartsBoosters", "BuyPack0")]
    public void Too_little_money_sends_nothing_and_leads_to_the_coin_packs(string dialog, params string[] presses)
    {
        // 89 coins are one short of the 90 that the first darts pack costs.
        using var game = InShop(Shopper with { Coins = 89, Gems = 11 });
        var calls = game.RecordCalls();

        // As the coin counter's "+" does: the lower packs lie below the note on gems.
        game.Bus.Fire(new ShowShopModalRequestedSignal(CurrencyTypes.Coins));
        game.PressEach(presses);
        Assert.Equal(dialog, game.DialogIds[^1]);
        Assert.DoesNotContain(ServiceCall.Purchase, calls);
        game.AssertBalances(new(89, 11));

        // The note's first button must close the booster shop as well and bring the coin packs
        // within reach.
        game.PressEach("FirstButton");
        Assert.Equal(["shop"], game.DialogIds);
        Assert.True(game.CanPress(game.Find<Button>("BuyCoins0")));
    }

    // Only the note's way to the shop leads away from the pack that the player chose.
    [Theory]
    [InlineData("SecondButton")]
    [InlineData("back key")]
    public void Declining_the_way_to_more_coins_leaves_the_player_at_the_pack(string way)
    {
        using var game = InShop(Shopper with { Coins = 20 });
        game.PressEach("BoosterTab", "BuyDartsBoosters", "BuyPack0");
        Assert.Equal(["shop", "booster_shop", "not_enough_coins"], game.DialogIds);

        if (way == "back key")
            game.PressBack();
        else
            game.Press(way);
        game.WaitForClosingDialogs();
        Assert.Equal(["shop", "booster_shop"], game.DialogIds);
        Assert.True(game.CanPress(game.Find<Button>("BuyPack0")));
    }

    [Fact]
    public void Impatient_presses_on_a_slow_line_buy_once()
    {
        using var game = InShop(Shopper);
        game.Network.Latency = TimeSpan.FromSeconds(0.5);
        // The point is taken once, so that later presses hit the same spot whatever covers the
        // button by then.
        var button = game.Find<Button>("BuyCoins0").WorldRect.Center;
        for (var press = 0; press < 25; press++)
        {
            game.PressAt(button);
            game.PressBack();
        }

        // Long enough for an answer delayed by half a second; a second purchase would show as 600
        // coins and 26 gems.
        game.Wait(5);
        game.AssertBalances(WithFirstCoinPack);
    }

    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.45f)]
    public void A_double_click_on_the_shop_button_buys_nothing(float secondsBetween)
    {
        using var game = InShop(Shopper);
        // The spot lies both on a coin pack in the shop and on the level select's shop button, so
        // the second click lands where the pack appears.
        var overBoth = game.Find<Button>("BuyCoins3").WorldRect.Intersect(game.Find<Button>("ShopButton").WorldRect).Center;
        game.PressEach("QuitButton");

        game.PressAt(overBoth);
        game.Wait(secondsBetween);
        game.PressAt(overBoth);
        game.Wait(1);

        Assert.Equal(["shop"], game.DialogIds);
        game.AssertBalances(Untouched);
    }

    /// <summary>
    /// Null progress goes on from what the given platform holds. The caller owns the game and
    /// disposes it.
    /// </summary>
    private static GameDriver InShop(SavedProgress? progress, HeadlessPlatform? platform = null)
    {
        var game = GameDriver.Launch(progress, platform);
        game.OpenLevelSelect();
        game.PressEach("ShopButton");
        return game;
    }
}

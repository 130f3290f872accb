/*
 * Loses the answer to a purchase, follows it with syncs, restarts and repeated presses, and checks
 * that the pack is charged and delivered as often as it counts as bought. Each row of LostAnswers
 * names an entry of Packs and the steps to take. Buy presses through the shop, and AssertDue
 * compares the balances after each step with the pack's After function. The games of a case share
 * one platform, which carries their state over a restart.
 */
using Tambrel.Economy;
using Tambrel.Services.Local;
using Tambrel.Testing;

namespace Tambrel.Game.Tests.Economy;

public sealed partial class PurchaseTests
{
    /// <summary>
    /// After starts from 400 coins and 30 gems: two coin packs make 400 + 200 = 600 coins and 30 -
    /// 4 = 26 gems. The skin costs 20 gems and can be afforded once, so its rows have no "again"
    /// after a settling step.
    /// </summary>
    private static readonly Dictionary<string, Pack> Packs = new()
    {
        ["coins"] = new(["BuyCoins0"], "buy_coins_0", bought => new(400 + (100 * bought), 30 - (2 * bought))),
        ["darts"] = new(
            ["BoosterTab", "BuyDartsBoosters", "BuyPack0"], "darts_booster_0",
            bought => new(400 - (90 * bought), 30, Darts: 3 + (3 * bought))),
        ["skin"] = new(["SkinTab", "BuySkin2"], "buy_color_choice_skin_2", bought => new(400, 30 - (20 * bought))),
    };

    /// <summary>
    /// After a purchase whose answer was lost: a sync, a restart and the same pack bought again, in every order.
    /// </summary>
    public static TheoryData<string, string> LostAnswers => new()
    {
        { "coins", "sync restart again" },
        { "coins", "sync again restart" },
        { "coins", "restart sync again" },
        { "coins", "restart again sync" },
        { "coins", "again sync restart" },
        { "coins", "again restart sync" },
        { "darts", "sync restart again" },
        { "darts", "sync again restart" },
        { "darts", "restart sync again" },
        { "darts", "restart again sync" },
        { "darts", "again sync restart" },
        { "darts", "again restart sync" },
        { "skin", "sync restart" },
        { "skin", "restart sync" },
        { "skin", "again restart sync" },
    };

    [Theory]
    [MemberData(nameof(LostAnswers))]
    public void A_purchase_whose_answer_was_lost_is_paid_for_and_delivered_once_whatever_follows(string packName, string order)
    {
        var pack = Packs[packName];
        using var platform = new HeadlessPlatform();
        // Not a using variable, because a restart puts another game in its place; the finally
        // block disposes the current one.
        var game = GameDriver.Launch(Shopper, platform);
        try
        {
            Buy(game, pack, losingTheAnswer: true);
            // The service has already charged and delivered, while the save still shows the old
            // balances.
            Assert.Equal((pack.After(1), pack.After(0)), (game.FetchRemoteBalances(), game.SavedBalances));

            // Pressed again before anything has settled the first, the pack is the one asked for then.
            var (bought, isSettled) = (1, false);
            foreach (var step in order.Split(' '))
            {
                switch (step)
                {
                    case "sync":
                        game.Resolve<EconomyManager>().TrySyncPlayerBalancesAsync();
                        break;
                    case "restart":
                        game.Dispose();
                        game = GameDriver.Launch(platform: platform);
                        break;
                    case "again":
                        Buy(game, pack, losingTheAnswer: false);
                        // In "again sync restart" the press only settles the first purchase and
                        // bought stays 1; in "sync again restart" it is a second purchase and
                        // bought becomes 2.
                        bought += isSettled ? 1 : 0;
                        break;
                }

                isSettled = true;
                game.WaitForEconomy();
                AssertDue(game, bought);
            }

            game.Resolve<EconomyManager>().TrySyncPlayerBalancesAsync();
            game.WaitForEconomy();
            AssertDue(game, bought);
        }
        finally
        {
            game.Dispose();
        }

        void AssertDue(GameDriver game, int bought)
        {
            game.AssertBalances(pack.After(bought));
            Assert.Equal(bought, game.Data.GetVirtualPurchaseCount());
            if (pack.RewardId.Contains("skin", StringComparison.Ordinal))
                Assert.Contains(2, game.Resolve<EconomyManager>().GetPurchasedColorChoiceSkinIds()!);
        }
    }

    private static void Buy(GameDriver game, Pack pack, bool losingTheAnswer)
    {
        game.OpenShop();
        game.PressEach(pack.Presses[..^1]);
        // The last press is the one that buys, so the loss is set up just before it.
        if (losingTheAnswer)
            game.Network.LoseAnswer(ServiceCall.Purchase);
        game.PressEach(pack.Presses[^1]);
        Assert.Equal(losingTheAnswer ? "no_internet" : $"{pack.RewardId}_purchase_reward", game.DialogIds.Last());

        // The shop is itself a dialog, so this backs out of it too and the next Buy starts afresh.
        while (game.DialogIds.Length > 0)
        {
            game.PressBack();
            game.Wait(1);
        }
    }

    /// <param name="After">The balances once the pack has been bought so many times.</param>
    private sealed record Pack(string[] Presses, string RewardId, Func<int, Balances> After);
}

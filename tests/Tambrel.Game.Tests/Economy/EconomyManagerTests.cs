/*
 * Checks that the balances in the save and those of the economy service come to agree, whatever
 * fails between them. Each test drives a headless game whose network can be told to go offline, to
 * fail a chosen call or to lose its answer, then lets game time pass and compares the final
 * balances. A new player holds 10 coins, 10 gems and 3 darts boosters, from which the expected
 * numbers follow. Gains travel to the service one by one, while a load or sync carries whole
 * balances, and many tests make the two overlap.
 */
using Tambrel.Common.Events;
using Tambrel.Data.Structures;
using Tambrel.Economy;
using Tambrel.Services.Local;
using Tambrel.Testing;
using static Tambrel.Data.Structures.CurrencyTypes;

namespace Tambrel.Game.Tests.Economy;

public sealed class EconomyManagerTests
{
    [Theory]
    [InlineData(ServiceCall.SignIn)]
    [InlineData(ServiceCall.SyncConfiguration)]
    [InlineData(ServiceCall.LoadItems)]
    [InlineData(ServiceCall.GetInventory)]
    [InlineData(ServiceCall.GetBalances)]
    [InlineData(ServiceCall.SetBalance)]
    [InlineData(ServiceCall.SaveItems)]
    public void What_was_earned_and_used_offline_reaches_the_service_whichever_step_of_the_next_load_fails(ServiceCall failing)
    {
        using var platform = new HeadlessPlatform();
        using (var offline = GameDriver.Launch(platform: platform))
        {
            offline.Network.IsOffline = true;
            Earn(offline, Coins, 120);
            offline.Data.DecreaseAndSaveDartsBoosterCount();
            offline.Wait(6);
        }

        // The game is built without being launched, so that the failure is in place before the
        // load chain begins and its first attempt runs into it.
        using var game = new GameDriver(platform);
        var loads = game.Record<EconomyLoadedSignal>();
        game.Network.Fail(failing);
        game.ReachMainMenu();
        game.Wait(4);
        Assert.Empty(loads);

        // This gain arrives while the load is still to be repeated, and must be carried along too.
        Earn(game, Gems, 2);
        game.WaitForEconomy();
        Assert.Single(loads);
        // 10 + 120 coins, 10 + 2 gems and 3 - 1 darts boosters.
        game.AssertBalances(new(130, 12, Darts: 2));
        // Only a failed cloud save is expected in the log; the other steps are repeated without a
        // report.
        Assert.Equal(failing == ServiceCall.SaveItems, game.Log.TakeProblems().Length > 0);
    }

    /// <summary>
    /// Undisturbed, the retry comes after 5 seconds, since 99 lies beyond the end of the test. A
    /// shop opened at 0.5 brings it forward to 2, one opened at 3.5 to 4.
    /// </summary>
    [Theory]
    [InlineData(99, 5)]
    [InlineData(0.5f, 2)]
    [InlineData(3.5f, 4)]
    public void An_open_shop_cuts_the_retry_wait_short(float shopOpensAt, float retryAt)
    {
        using var game = GameDriver.Launch();
        var calls = 0;
        game.Network.Called += call => calls += call == ServiceCall.IncrementBalance ? 1 : 0;
        game.Network.Fail(ServiceCall.IncrementBalance);
        Earn(game, Coins, 1);
        Engine.Tweening.Tween.DelayedCall(shopOpensAt, game.Bus.Fire<ActiveEconomyRequestDetectedSignal>);

        // The retry is caught between 0.3 seconds before and 0.3 after its expected time: one call
        // so far, then two.
        game.Wait(retryAt - 0.3f);
        Assert.Equal(1, calls);
        game.Wait(0.6f);
        Assert.Equal(2, calls);
    }

    [Fact]
    public void Every_gain_is_sent_once_past_failures_lost_answers_and_gains_that_have_no_remote_balance()
    {
        using var game = GameDriver.Launch();
        // With a lost answer the service has applied the gain although the game sees a failure, so
        // sending it again must not add it twice.
        game.Network.LoseAnswer(ServiceCall.IncrementBalance);
        game.Network.Fail(ServiceCall.IncrementBalance, nth: 3);
        // This gain has no remote balance, and must not hold up those queued behind it.
        Earn(game, AdRemover, 1);
        Earn(game, Coins, 120);
        Earn(game, Gems, 2);
        // Deliberately equal to the earlier gain: taking it for a repeat would end at 130 coins,
        // not 250.
        Earn(game, Coins, 120);

        game.Wait(12);
        game.AssertBalances(new(250, 12));
    }

    [Fact]
    public void A_gain_that_is_waiting_to_be_sent_is_not_added_again_after_a_sync_has_carried_it()
    {
        using var game = GameDriver.Launch();
        game.Network.Fail(ServiceCall.IncrementBalance);
        Earn(game, Coins, 120);
        // One second is less than the retry wait, so the gain is still queued when the sync
        // starts. Sent again after the sync, it would make 250 coins.
        game.Wait(1);

        game.Resolve<EconomyManager>().TrySyncPlayerBalancesAsync();
        game.Wait(12);
        game.AssertBalances(new(130, 10));
    }

    [Fact]
    public void A_gain_like_one_that_a_sync_took_over_after_its_answer_was_lost_is_sent_all_the_same()
    {
        using var game = GameDriver.Launch();
        var economy = game.Resolve<EconomyManager>();
        // The service already has these 2 boosters, but the game does not know it and keeps the
        // gain waiting until the sync takes it over.
        game.Network.LoseAnswer(ServiceCall.IncrementBalance);
        Earn(game, DartsBoosters, 2);
        game.Wait(1);
        economy.TrySyncPlayerBalancesAsync();
        game.WaitForEconomy();

        // Boosters, because the merge restores no booster that the store missed.
        Earn(game, DartsBoosters, 2);
        game.Wait(6);
        economy.TrySyncPlayerBalancesAsync();
        game.WaitForEconomy();
        // 3 + 2 + 2. Were the second gain mistaken for the first, the result would stay at 5.
        game.AssertBalances(new(10, 10, Darts: 7));
    }

    [Fact]
    public void A_retried_push_does_not_undo_a_purchase_made_meanwhile()
    {
        using var game = GameDriver.Launch(new(CompletedLevels: 10) { Coins = 100 });
        game.Data.DecreaseAndSaveDartsBoosterCount();
        game.OpenShop();
        game.PressEach("BoosterTab", "BuyDartsBoosters");
        // The failed push carries 100 coins and 2 boosters. Repeated with those old numbers after
        // the purchase, it would give the coins back and take the pack away.
        game.Network.Fail(ServiceCall.SetBalance);
        game.Resolve<EconomyManager>().TrySyncPlayerBalancesAsync();
        // These frames let the push fail before the pack is bought.
        game.Step(10);

        game.Press("BuyPack0");
        game.WaitForEconomy();
        game.AssertBalances(new(10, 10, Darts: 5));
    }

    [Fact]
    public void A_sync_learns_of_the_skins_that_the_account_owns()
    {
        using var game = GameDriver.Launch(new() { Gems = 100 });
        var economy = game.Resolve<EconomyManager>();
        Assert.Equal([0], economy.GetPurchasedColorChoiceSkinIds());

        // Bought directly from the service, past the manager, so only the sync can bring skin 3
        // into its list.
        game.Finish(game.Services.Economy.MakePurchaseAsync("BUY_COLOR_CHOICE_SKIN_3"));
        economy.TrySyncPlayerBalancesAsync();
        game.WaitForEconomy();
        Assert.Equal([0, 3], economy.GetPurchasedColorChoiceSkinIds());
    }

    [Fact]
    public void The_unsent_gains_of_a_lost_session_are_not_given_to_the_next_player()
    {
        using var game = GameDriver.Launch();
        var loads = game.Record<EconomyLoadedSignal>();
        game.Network.Fail(ServiceCall.IncrementBalance);
        Earn(game, Coins, 120);
        game.Step(2);

        game.Data.EraseDataAndLogOut();
        // Long enough for a retry of the failed gain to come due. If it went out under the new
        // player, that account would show 130 coins.
        game.Wait(12);
        Assert.Equal(new(10, 10), game.FetchRemoteBalances());
        Assert.Empty(loads);
    }

    // A sync that cannot read the skins before the next player's load chain has begun, after a lost session, outlasts it.
    [Fact]
    public void Two_syncs_at_once_hold_the_syncing_flag_until_the_last_one_ends_and_turn_gains_away_meanwhile()
    {
        using var game = GameDriver.Launch();
        var economy = game.Resolve<EconomyManager>();
        // Only the load chain calls SyncConfiguration, so that call marks the start of the second
        // chain.
        var (calls, hasSecondChainStarted) = (new List<(ServiceCall Call, bool IsSyncing)>(), false);
        game.Network.Called += call =>
        {
            calls.Add((call, economy.IsSyncingEconomyData));
            hasSecondChainStarted |= call == ServiceCall.SyncConfiguration;
            // Failing the inventory reads until then keeps the first sync retrying, so that it is
            // still running when the second chain starts.
            if (call == ServiceCall.GetInventory && !hasSecondChainStarted)
                game.Network.Fail(call);
        };
        economy.TrySyncPlayerBalancesAsync();
        game.Step(2);

        game.Data.EraseDataAndLogOut();
        game.Wait(0.2f);

        // The new start asks for the terms over the message, which takes presses only after a moment.
        game.ReachMainMenu();
        game.PressEach("FirstButton");
        game.WaitUntil(() => calls.Count(one => one.Call == ServiceCall.SaveItems) == 1, what: "the second chain's save");
        game.Wait(1);
        // The second chain has made its save, yet the flag must stay up for the first sync. A
        // plain on-off flag would already have been cleared.
        Assert.True(economy.IsSyncingEconomyData);
        Earn(game, Coins, 120);

        game.WaitForEconomy();
        game.Wait(1);
        // The gain made during the syncs is carried by a balance push instead; an increment as
        // well would count the 120 coins twice.
        Assert.DoesNotContain(calls, one => one.Call == ServiceCall.IncrementBalance);
        Assert.All(
            calls.Where(one => one.Call is ServiceCall.GetInventory or ServiceCall.GetBalances or ServiceCall.SetBalance),
            one => Assert.True(one.IsSyncing));
        game.AssertBalances(new(130, 10));
    }

    [Fact]
    public void A_load_that_fails_unexpectedly_leaves_the_economy_free_to_sync_and_take_gains_later()
    {
        using var platform = new HeadlessPlatform();
        using (GameDriver.Launch(platform: platform))
        {
        }

        using var game = new GameDriver(platform);
        var economy = game.Resolve<EconomyManager>();
        var isFaulty = true;
        game.Network.Called += call =>
        {
            // Throwing from the handler, unlike Network.Fail, gives the load an exception that is
            // no ordinary service failure.
            if (call == ServiceCall.LoadItems && isFaulty)
                throw new InvalidOperationException("The session test cannot be answered.");
        };
        game.ReachMainMenu();
        game.Wait(3);
        isFaulty = false;
        // The flag must come down on this path too, since the gain below has to be accepted.
        Assert.False(economy.IsSyncingEconomyData);
        Assert.Contains(game.Log.TakeProblems(), problem => problem.Contains("cannot be answered", StringComparison.Ordinal));

        game.Finish(game.Data.TrySaveRemoteUserDataAsync(shouldValidateCurrentSession: false));
        economy.TrySyncPlayerBalancesAsync();
        game.WaitForEconomy();
        Earn(game, Coins, 120);
        game.Wait(2);
        game.AssertBalances(new(130, 10));
    }

    [Fact]
    public void A_damaged_cloud_copy_of_the_save_does_not_hold_the_load_up_and_gives_way_to_the_devices_own()
    {
        using var platform = new HeadlessPlatform();
        using (var before = GameDriver.Launch(new SavedProgress(CompletedLevels: 3) { Coins = 70 }, platform))
        {
            before.Finish(before.Data.TrySavePendingRemoteDataAsync(shouldValidateCurrentSession: true));
            // The good save goes up first and is then overwritten with cut-off JSON; the other way
            // round, the upload would repair the damage.
            before.Finish(before.Services.CloudSave.SaveItemsAsync(new Dictionary<string, string> { ["userData"] = "{ cut" }));
        }

        using var game = new GameDriver(platform);
        var loads = game.Record<EconomyLoadedSignal>();
        game.ReachMainMenu();
        game.WaitForEconomy();

        Assert.Single(loads);
        Assert.Equal((3, 70L), (game.Data.GetUniqueCompletedClassicLevelCount(), game.Data.GetCurrencyCount(Coins)));
        Assert.Contains("damaged", Assert.Single(game.Log.TakeProblems()));
        // The repaired copy begins with a quoted key straight after the brace, which the damaged
        // text does not.
        Assert.StartsWith("{\"", game.Finish(game.Services.CloudSave.LoadItemsAsync(["userData"]))["userData"]);
        Assert.Equal(AsyncReqResponseCodes.True, game.Finish(game.Data.GetCurrentSessionIsValidAsync()));
    }

    private static void Earn(GameDriver game, CurrencyTypes type, long count)
    {
        game.Data.IncreaseCurrencyCountFromFreeReward(new(type, count));
        // Saving at once lets the gain outlive a game that is closed right afterwards.
        game.Data.SaveLocalUserData();
    }
}

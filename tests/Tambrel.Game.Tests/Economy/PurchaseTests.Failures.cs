/*
 * Breaks a shop purchase at different points and checks that it ends either complete or without
 * any effect. Failures are set on the simulated network, while quitting and losing the session are
 * tried after varying numbers of frames, so that they hit different stages of the purchase. The
 * outcome is judged by the open dialogs and by the balances, which must match one of two states:
 * untouched or with the first coin pack.
 */
using Tambrel.Common.Events;
using Tambrel.Engine.Widgets;
using Tambrel.Services;
using Tambrel.Services.Local;
using Tambrel.Testing;

namespace Tambrel.Game.Tests.Economy;

public sealed partial class PurchaseTests
{
    /// <summary>
    /// LoadItems fails before anything is sold, the other rows fail the sale itself. The timeouts
    /// must show the same message as a missing connection.
    /// </summary>
    [Theory]
    [InlineData(ServiceCall.LoadItems, FailureReason.Network, "no_internet")]
    [InlineData(ServiceCall.Purchase, FailureReason.Network, "no_internet")]
    [InlineData(ServiceCall.Purchase, FailureReason.RequestTimeout, "no_internet")]
    [InlineData(ServiceCall.Purchase, FailureReason.GatewayTimeout, "no_internet")]
    [InlineData(ServiceCall.Purchase, FailureReason.NotEnoughCurrency, "not_enough_gems")]
    public void A_failed_purchase_costs_nothing_and_can_be_tried_again(ServiceCall failing, FailureReason reason, string dialog)
    {
        using var game = InShop(Shopper);
        game.Network.Fail(failing, reason: reason);

        game.PressEach("BuyCoins0");
        Assert.Equal(["shop", dialog], game.DialogIds);
        game.AssertBalances(Untouched);

        // The first press closes the message over the shop. The failure was set for one call, so
        // the second attempt goes through.
        game.PressEach("FirstButton", "BuyCoins0");
        game.AssertBalances(WithFirstCoinPack);
    }

    [Fact]
    public void A_purchase_whose_answer_was_lost_is_paid_for_once_when_tried_again()
    {
        using var game = InShop(Shopper);
        // The service has sold the pack but the game is told of a failure, so the second press
        // must not be charged again.
        game.Network.LoseAnswer(ServiceCall.Purchase);

        game.PressEach("BuyCoins0", "FirstButton", "BuyCoins0");
        game.AssertBalances(WithFirstCoinPack);
    }

    [Fact]
    public void Going_offline_once_the_service_has_sold_does_not_fail_the_purchase()
    {
        using var game = InShop(Shopper);
        // The signal is raised once the sale is made, so going offline in its handler cuts off
        // only what follows.
        game.Bus.Subscribe<SpendVirtualCurrencySignal>(() => game.Network.IsOffline = true);

        game.PressEach("BuyCoins0");
        Assert.Equal(["shop", "buy_coins_0_purchase_reward"], game.DialogIds);
        game.Network.IsOffline = false;
        game.AssertBalances(WithFirstCoinPack);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Quitting_in_the_middle_of_a_purchase_leaves_it_whole_or_undone(int frames)
    {
        using var platform = new HeadlessPlatform();
        using (var game = InShop(Shopper, platform))
        {
            game.Press("BuyCoins0");
            game.Step(frames);
        }

        using var restarted = GameDriver.Launch(platform: platform);
        // The stored purchase count decides which state is right: a recorded purchase must come
        // with its full price and goods, and none with neither.
        restarted.AssertBalances(restarted.Data.GetVirtualPurchaseCount() == 1 ? WithFirstCoinPack : Untouched);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_session_lost_during_a_purchase_leaves_the_next_player_untouched_and_free_to_go_on(int frames)
    {
        using var game = InShop(Shopper);
        game.Press("BuyCoins0");
        game.Step(frames);
        game.Data.EraseDataAndLogOut();
        game.Wait(0.2f);
        Assert.Equal(["invalid_session"], game.DialogIds);

        // The new start asks for the terms over the message, which takes presses only after a moment.
        game.ReachMainMenu();
        game.PressEach("FirstButton");
        game.Wait(2);
        // The new player's starting balances must show no trace of the purchase, and the button
        // below must not stay locked by it.
        game.AssertBalances(new(10, 10));
        Assert.True(game.CanPress(game.Find<Button>("PlayButton")));

        // A cloud save that was on its way finds the player signed out.
        Assert.All(game.Log.TakeProblems(), problem => Assert.Contains("Unauthorised", problem));
    }

    [Fact]
    public void Nothing_is_sold_once_another_device_owns_the_account()
    {
        using var game = InShop(Shopper);
        // A different session id in the cloud save is how the game learns that another device has
        // taken over.
        Dictionary<string, string> otherSave = new() { ["userData"] = """{"sessionId":"other"}""" };
        game.Finish(game.Services.CloudSave.SaveItemsAsync(otherSave));
        var calls = game.RecordCalls();

        game.PressEach("BuyCoins0");
        Assert.Contains("invalid_session", game.DialogIds);
        // The session must be checked before the sale, as a refusal afterwards would come too
        // late.
        Assert.DoesNotContain(ServiceCall.Purchase, calls);
    }
}

/*
 * Checks how the data layer merges remote balances into local ones, books purchases and reports
 * spent boosters. Each test starts a fresh Device, whose opening balances of 10 coins, 10 gems and
 * 3 of each tested booster are the base of the expected numbers. Calls go through Device.Data, and
 * the outcome is read from its getters, the recorded signals and the save.
 */
using Tambrel.Common.Events;
using Tambrel.Data.Structures;
using static Tambrel.Data.Structures.CurrencyTypes;

namespace Tambrel.Game.Tests.Data;

public sealed class CurrencyTests
{
    /// <summary>
    /// The higher coin or gem balance wins, but the lower booster count does, since a higher remote
    /// count would undo local use. Remote 30 coins against 10 gives 30, and the gain of 20 is
    /// booked as free coins; remote 5 darts boosters against 3 stays 3.
    /// </summary>
    [Theory]
    [InlineData(Coins, 4, 10, 0)]
    [InlineData(Coins, 30, 30, 20)]
    [InlineData(Gems, 10, 10, 0)]
    [InlineData(Gems, 9, 10, 0)]
    [InlineData(DartsBoosters, 5, 3, 0)]
    [InlineData(CorrectPaintBoosters, 1, 1, 0)]
    public void A_merge_keeps_local_earnings_and_local_booster_use(CurrencyTypes type, long remote, long merged, long earned)
    {
        using var device = new Device();
        Assert.True(device.Writes(() => device.Data.SetCurrencyCounts(new([new(type, remote)]))));
        var signals = device.TakeSignals();

        Assert.Equal(merged, device.Data.GetCurrencyCount(type));
        Assert.Equal(10 + earned, device.Data.GetFreeCoins());
        Assert.Equal(earned > 0 ? [new(type, earned)] : [], signals.OfType<EarnVirtualCurrencySignal>());
        // A remote value that stands ends in a display update and a remote save; one that loses
        // only sends the merged balance back.
        if (merged == remote)
        {
            Assert.Equal([new CurrencyDisplayUpdateRequestedSignal(), new SaveRemoteDataRequestedSignal()], signals[^2..]);
        }
        else
        {
            var push = Assert.IsType<RemotePlayerBalanceUpdateRequestedSignal>(Assert.Single(signals));
            Assert.Equal([new(type, merged)], push.LocallyUpdatedCurrencyDataCollection);
        }
    }

    [Fact]
    public void A_purchase_moves_the_balances_and_their_counters_and_reaches_the_cloud()
    {
        using var device = new Device();
        var data = device.Data;

        device.Finish(data.LocalUpdateAfterPurchase(new(Gems, 8), [new(Coins, 500)]));
        device.Finish(data.LocalUpdateAfterPurchase(new(Coins, 100), [new(DartsBoosters, 2)]));
        device.Finish(data.LocalUpdateAfterPurchase(null, [new(Coins, 1), new(AdRemover, 1)]));
        device.Finish(data.LocalUpdateAfterPurchase(new(Coins, 11), null));

        // Coins run 10 + 500 - 100 + 1 - 11 = 400. The 501 bought are booked as premium, so the
        // free coins stay at 10.
        Assert.Equal([400, 2, 5], new[] { Coins, Gems, DartsBoosters }.Select(data.GetCurrencyCount));
        Assert.Equal((8, 111, 501, 10), (data.GetSpentGems(), data.GetSpentCoins(), data.GetPremiumCoins(), data.GetFreeCoins()));
        Assert.Equal((1, 0), (data.GetCoinPurchaseCount(), data.GetGemPurchaseCount()));
        Assert.Equal((true, false), (data.HasEnoughLocalCurrency(new(Gems, 2)), data.HasEnoughLocalCurrency(new(Gems, 3))));
        Assert.False(device.IsPending());
    }

    [Fact]
    public void Using_a_booster_is_saved_and_reported()
    {
        using var device = new Device();

        Assert.True(device.Writes(device.Data.DecreaseAndSaveDartsBoosterCount));
        Assert.Equal([new SpendVirtualCurrencySignal(DartsBoosters, 1, "Darts booster")], device.TakeSignals());
        Assert.Equal((2, 3), (device.Data.GetDartsBoosterCount(), device.Data.GetCorrectPaintBoosterCount()));
    }
}

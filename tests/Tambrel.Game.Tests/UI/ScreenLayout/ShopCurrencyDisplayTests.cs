/*
 * Tests the coin counter while a gain flies to it as particles. The saved balance already contains
 * the gain, so the counter first shows the balance without it and counts up as the coins arrive.
 * Each test starts with 6000 coins and the header shown, and Attract fires the signal that sets
 * the coins flying.
 */
using Tambrel.Common.Events;
using Tambrel.Testing;
using Tambrel.UI.ScreenLayout;
using static Tambrel.Data.Structures.CurrencyTypes;

namespace Tambrel.Game.Tests.UI.ScreenLayout;

public sealed class ShopCurrencyDisplayTests : IDisposable
{
    private readonly GameDriver _game = GameDriver.Launch(new SavedProgress { Coins = 6000, Gems = 7 });

    public ShopCurrencyDisplayTests() => _game.Bus.Fire<ClassicLevelSelectMenuOpenedSignal>();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The text before is 6000 less the gain, so 1500 gives 4 500. A negative amount holds nothing
    /// back and sends no coins.
    /// </summary>
    [Theory]
    [InlineData(7, "5 993", 7)]
    [InlineData(11, "5 989", 10)]
    [InlineData(250, "5 750", 12)]
    [InlineData(1500, "4 500", 20)]
    [InlineData(5000, "1 000", 24)]
    [InlineData(-50, "6 000", 0)]
    public void A_gain_is_held_back_until_its_coins_arrive(int gain, string before, int coinsInFlight)
    {
        var arrivals = 0;
        var counter = _game.All<ShopCurrencyDisplay>().First();
        // Subscribed before the gain is announced, so that no arrival is missed.
        counter.CurrencyAttractorParticleEffect!.AnyParticleFinished += () => arrivals++;

        Attract(gain);
        _game.Wait(0.5f);
        Assert.Equal((before, "7"), _game.Counters);

        _game.Wait(2);
        Assert.Equal(("6 000", "7"), _game.Counters);
        Assert.Equal(coinsInFlight, arrivals);
        // The icon must be back at its normal size once the last coin is in.
        Assert.Equal(Vector2.One, counter.CurrencyIconImageTransform.Scale);
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(1.2f)]
    public void Spending_while_coins_fly_or_are_counted_leaves_the_counter_on_the_saved_balance(float after)
    {
        Attract(1500);
        _game.Wait(after);

        // Leaves 5900 saved. Counting on towards the old target would end at 6 000.
        _game.Data.DecreaseCurrencyCount(Coins, 100);
        _game.Bus.Fire(new SpecificCurrencyDisplayUpdateRequestedSignal(Coins));
        _game.Wait(3);

        Assert.Equal("5 900", _game.Counters.Coins);
    }

    [Fact]
    public void Coins_in_flight_are_counted_at_once_when_the_header_goes()
    {
        Attract(1500);
        _game.Step(10);

        _game.Bus.Fire<MainMenuOpenedSignal>();
        _game.Bus.Fire<ClassicLevelSelectMenuOpenedSignal>();

        // Read without a step in between, so the rest of the gain must be counted in the signal
        // handlers themselves.
        Assert.Equal("6 000", _game.Counters.Coins);
    }

    /// <summary>
    /// Only announces the gain; the saved balance stays as it is.
    /// </summary>
    private void Attract(int gain) =>
        _game.Bus.Fire(new CurrencyDisplayUpdateWithAttractionRequestedSignal(new(Coins, gain), default));
}

/*
 * Plays a rewarded advert in a whole game, from the button on the reward dialog to the coin
 * balance, with load failures and a second card in the way. The constructor leaves the same start
 * for each case: 100 coins, a dialog offering 20 more, and a double button that fires the
 * rewarded-advert request. The cases then press, wait in game time and read three results: the
 * open dialogs, the coins and whether the title music plays. Timing carries the meaning, since a
 * wait of 4.8 seconds stands for an advert left early and 5.1 for one watched through.
 */
using Tambrel.Audio;
using Tambrel.Common.Events;
using Tambrel.Engine.Audio;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;
using Tambrel.Mobile;
using Tambrel.Services.Local;
using Tambrel.Testing;
using Tambrel.UI.UIModal;
using static Tambrel.Data.Structures.CurrencyTypes;

namespace Tambrel.Game.Tests.Mobile;

public sealed class RewardedAdsTests : IDisposable
{
    private const string RewardDialog = "gift_free_reward";

    /// <summary>
    /// xunit builds a new instance for each case, so no case sees the coins, adverts or network
    /// failures of another.
    /// </summary>
    private readonly GameDriver _game = GameDriver.Launch(new SavedProgress { Coins = 100 });

    public RewardedAdsTests()
    {
        // The fifth argument is what the double button runs. It only fires the signal, so the
        // cases can ask for the advert either by the button or by firing the same signal
        // themselves.
        _game.Resolve<ModalManager>().ShowFreeRewardModal(
            [new(Coins, 20)], "gift", null, null, _game.Bus.Fire<RequestShowX2ClassicChapterRewardedAdSignal>, null);
        _game.Wait(5);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_watched_advert_doubles_the_reward_however_it_is_then_closed()
    {
        _game.Press("DoubleButton");
        // A second request on top of the button's must not pay twice: 100 + 20 gives 120, where a
        // repeated reward would give 140.
        _game.Bus.Fire<RequestShowX2ClassicChapterRewardedAdSignal>();
        _game.Find<AdvertCard>();
        // Past the point where the advert counts as watched, so even the back key, which elsewhere
        // means giving up, must earn the reward.
        _game.Wait(5.1f);
        _game.PressBack();
        _game.Wait(3);

        Assert.Equal([RewardDialog], _game.DialogIds);
        Assert.Equal(120, _game.Data.GetCurrencyCount(Coins));
        Assert.True(_game.IsTitleMusicPlaying);
    }

    // Closing early is the player's choice: nothing failed, so nothing says "no connection".
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_advert_closed_early_goes_straight_back_to_the_offer_and_says_what_it_asks(bool byBackKey)
    {
        _game.Press("DoubleButton");
        _game.Find<AdvertCard>();
        // Just short of the watched mark, so that leaving now is still early. The message must be
        // absent here, or finding it after the close would prove nothing.
        _game.Wait(4.8f);
        Assert.False(_game.IsTitleMusicPlaying);
        Assert.Null(_game.TryFind<Label>("WatchToTheEndMessage"));

        if (byBackKey)
            _game.PressBack();
        else
            _game.Press("AdvertCloseButton");
        _game.WaitForClosingDialogs();

        Assert.Equal([RewardDialog], _game.DialogIds);
        Assert.NotNull(_game.TryFind<Label>("WatchToTheEndMessage"));
        Assert.Null(_game.TryFind<Label>("EarnedMessage"));
        Assert.True(_game.IsTitleMusicPlaying);
        // Leaves time for a late dialog or a late payment to show itself before the dialogs and
        // the untouched 100 coins are checked.
        _game.Wait(3);
        Assert.Equal([RewardDialog], _game.DialogIds);
        Assert.Equal(100, _game.Data.GetCurrencyCount(Coins));

        // The early close must not have used up the offer: a full viewing afterwards still pays,
        // and the earned message appears only now.
        _game.DoubleReward();
        Assert.Equal(120, _game.Data.GetCurrencyCount(Coins));
        Assert.NotNull(_game.TryFind<Label>("EarnedMessage"));
    }

    [Fact]
    public void The_offer_can_be_taken_again_at_once_after_an_early_close()
    {
        _game.Press("DoubleButton");
        _game.Press("AdvertCloseButton");
        _game.WaitForClosingDialogs();

        // No pause between the close and the new request, so anything left over from the abandoned
        // advert would get in the way here.
        _game.DoubleReward();
        _game.Wait(3);
        Assert.Equal([RewardDialog], _game.DialogIds);
        Assert.Equal(120, _game.Data.GetCurrencyCount(Coins));
    }

    // Asked for as the card between two levels comes up, the doubling waits for that card to go. When the first card has
    // faded, the back key must still be the second card's.
    [Fact]
    public void A_card_that_waited_behind_another_keeps_the_back_key_when_that_one_has_faded()
    {
        _game.Step(121, seconds: 1);
        // The interstitial has to be loaded before it can be shown, hence the steps between the
        // two signals.
        _game.Bus.Fire<RequestLoadInterstitialAdSignal>();
        _game.Step(3);
        _game.Bus.Fire<RequestShowInterstitialAdSignal>();
        // Fired straight behind the interstitial, before any step, so both requests are pending as
        // the first card comes up.
        _game.Bus.Fire<RequestShowX2ClassicChapterRewardedAdSignal>();
        _game.Press("AdvertCloseButton");

        // A closed card stays findable while it fades, so a count of one is not enough: the one
        // left must also be open, which rules out the first card.
        _game.WaitUntil(() => _game.All<AdvertCard>().Count() == 1 && !_game.Find<AdvertCard>().IsClosed, what: "the second card");
        // A card ignores the back key until it has come in, so pressing sooner would test that
        // rule and not who owns the key.
        _game.Wait(AdvertCard.ComingInSeconds);
        _game.PressBack();

        Assert.True(_game.Find<AdvertCard>().IsClosed);
        _game.WaitForClosingDialogs();
        // The closed card is still there to be read above; only after its going time may it be
        // gone altogether.
        _game.Wait(AdvertCard.GoingSeconds);
        Assert.Equal([RewardDialog], _game.DialogIds);
        Assert.Null(_game.TryFind<AdvertCard>());
    }

    // A key or a click meant for the dialog, arriving as the card comes up, would throw away the advert the player asked for.
    [Theory]
    [InlineData("back key", 0)]
    [InlineData("back key", 0.3f)]
    [InlineData("close button", 0.1f)]
    public void The_card_takes_no_way_out_before_it_has_come_in(string wayOut, float after)
    {
        _game.Press("DoubleButton");
        // The position is taken before the wait and clicked as a bare point, so the click lands
        // there at the chosen moment, as a stray one would.
        var close = _game.Find<Node>("AdvertCloseButton").WorldRect.Center;
        _game.Wait(after);
        if (wayOut == "back key")
            _game.PressBack();
        else
            _game.PressAt(close);

        _game.Wait(3);
        // The card ignored the early press: the loading dialog is still open beneath it, and the
        // advert can then be finished for the full 120.
        Assert.Equal([RewardDialog, "loading"], _game.DialogIds);
        _game.Press("AdvertContinueButton");
        _game.Wait(3);
        Assert.Equal([RewardDialog], _game.DialogIds);
        Assert.Equal(120, _game.Data.GetCurrencyCount(Coins));
    }

    [Fact]
    public void A_load_that_fails_while_another_is_on_its_way_does_not_answer_for_the_advert()
    {
        // The preload of a completed level is on its way when the player asks; one of the two loads fails.
        _game.Network.Latency = TimeSpan.FromSeconds(0.5);
        // The failure is set on the second load. The step after the signal lets the preload go out
        // first, so the failing one is the load asked for by the button.
        _game.Network.Fail(ServiceCall.LoadRewarded, nth: 2);
        _game.Bus.Fire<RequestLoadRewardedAdSignal>();
        _game.Step();

        _game.Press("DoubleButton");
        // Longer than the half second of latency, so both answers are in. The successful one must
        // bring up the card, with no failure dialog over it.
        _game.Wait(1.5f);

        Assert.NotNull(_game.TryFind<AdvertCard>());
        Assert.Equal([RewardDialog, "loading"], _game.DialogIds);
        _game.Press("AdvertContinueButton");
        _game.Wait(3);
        Assert.Equal(120, _game.Data.GetCurrencyCount(Coins));
    }

    /// <summary>
    /// With false, the advert is asked for right after the stinger starts, so the stinger ends
    /// under the card. With true, the music is already returning when the card comes up. Neither
    /// may bring the music back before the card is gone.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_music_stays_away_under_the_card_when_a_stinger_ends_and_while_it_comes_back(bool isOnItsWay)
    {
        _game.Resolve<SoundManager>().PlayRewardStinger();
        if (isOnItsWay)
        {
            // The stinger has just ended, and the music is fading back in as the player asks for the advert.
            _game.Wait(1);
            var volume = _game.Stage.Mixer.GetVolume(Track.Music);
            _game.WaitUntil(() => _game.Stage.Mixer.GetVolume(Track.Music) < volume, what: "the music to fade back");
        }

        _game.Press("DoubleButton");
        _game.Find<AdvertCard>();
        _game.Wait(4.8f);
        Assert.False(_game.IsTitleMusicPlaying);

        _game.Press("AdvertContinueButton");
        _game.Wait(3);
        Assert.True(_game.IsTitleMusicPlaying);
    }

    /// <summary>
    /// Nobody is waiting for a preload, so its failure only leaves the advert not ready, and the
    /// reward dialog stays the sole one open.
    /// </summary>
    [Fact]
    public void A_failed_preload_is_silent()
    {
        _game.Network.Fail(ServiceCall.LoadRewarded);

        _game.Bus.Fire<RequestLoadRewardedAdSignal>();
        _game.Wait(1);

        Assert.False(_game.Services.Adverts.Rewarded.IsReady);
        Assert.Equal([RewardDialog], _game.DialogIds);
    }

    [Fact]
    public void A_failed_wait_is_reported_and_a_later_preload_starts_no_advert()
    {
        _game.Network.Fail(ServiceCall.LoadRewarded);
        _game.Press("DoubleButton");
        _game.WaitForDialog("no_internet");
        _game.Press("FirstButton");

        // This load succeeds, as the failure set above applied to one call. The advert becomes
        // ready but no card opens, because the request that failed is over and must not be
        // revived.
        _game.Bus.Fire<RequestLoadRewardedAdSignal>();
        _game.Wait(1);

        Assert.True(_game.Services.Adverts.Rewarded.IsReady);
        Assert.Null(_game.TryFind<AdvertCard>());
        // Taking the plain reward closes the offer, and no dialog from the failed attempt may be
        // left behind it.
        _game.CollectReward();
        Assert.Empty(_game.DialogIds);
    }
}

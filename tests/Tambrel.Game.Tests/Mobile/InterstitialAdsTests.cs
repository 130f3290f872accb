/*
 * Checks when interstitial adverts may appear and what closing one lets through, by driving a
 * whole game on simulated time. Pass moves the clock on in steps of one second, Request fires the
 * load signal and then the show signal over the bus, and TryShow does the same, closes a card that
 * came up and reports whether there was one. The time that counts runs from the launch or from the
 * last event that restarts the wait, such as a share or another advert.
 */
using Tambrel.Common.Events;
using Tambrel.Engine.Scenes;
using Tambrel.Mobile;
using Tambrel.Services.Local;
using Tambrel.Testing;
using Tambrel.UI.UIModal;

namespace Tambrel.Game.Tests.Mobile;

public sealed class InterstitialAdsTests : IDisposable
{
    private readonly GameDriver _game = GameDriver.Launch(new());

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("launch")]
    [InlineData("interstitial")]
    [InlineData("share")]
    [InlineData("rewarded advert")]
    [InlineData("failed load")]
    public void None_comes_within_a_minute_and_one_always_comes_after_two(string since)
    {
        // This takes the game past two minutes since launch, so that only the event below can hold
        // the next advert back. The interstitial case also needs it to be sure that its own advert
        // shows.
        if (since != "launch")
            Pass(seconds: 200);
        switch (since)
        {
            case "interstitial":
                Assert.True(TryShow());
                break;
            case "share":
                _game.Bus.Fire(new ShareSignal("text", "level", "fr"));
                break;
            case "rewarded advert":
                _game.Resolve<ModalManager>().ShowFreeRewardModal(
                    [], "gift", null, null, _game.Bus.Fire<RequestShowX2ClassicChapterPartRewardedAdSignal>, null);
                _game.DoubleReward();
                break;
            case "failed load":
                _game.Network.Fail(ServiceCall.LoadInterstitial);
                Assert.False(TryShow());
                break;
        }

        Pass(seconds: 50);
        // A single refusal could be luck, so twenty requests in a row must fail.
        for (var draw = 0; draw < 20; draw++)
            Assert.False(TryShow());

        // 50 and 70 seconds make the two minutes after which chance no longer decides. The refused
        // requests must not have restarted the count.
        Pass(seconds: 70);
        Assert.True(TryShow());
    }

    [Fact]
    public void Between_one_minute_and_two_it_is_left_to_chance()
    {
        // The query is lazy: its twenty rounds run once, when the outcomes are counted below. Each
        // share restarts the wait, so every round asks after about 90 seconds.
        var outcomes = Enumerable.Range(0, 20).Select(_ =>
        {
            _game.Bus.Fire(new ShareSignal("text", "level", "fr"));
            Pass(seconds: 90);
            return TryShow();
        });

        Assert.Equal(2, outcomes.Distinct().Count());
    }

    [Fact]
    public void The_back_key_closes_it_without_reaching_the_screen_beneath()
    {
        Pass(seconds: 121);
        Request();
        _game.Find<AdvertCard>();
        _game.Wait(AdvertCard.ComingInSeconds);

        _game.PressBack();
        _game.Wait(AdvertCard.GoingSeconds);
        Assert.Null(_game.TryFind<AdvertCard>());
        Assert.Empty(_game.DialogIds);

        // With the card gone, the same key now acts on the screen beneath, which brings up
        // FirstButton.
        _game.PressBack();
        _game.Press("FirstButton");
    }

    // The close button lies over the screen's settings: a double click on it must not open them.
    [Fact]
    public void A_double_click_on_the_close_button_reaches_nothing_beneath_the_card()
    {
        _game.OpenLevelSelect();
        Pass(seconds: 121);
        Request();
        _game.Find<AdvertCard>();
        _game.Wait(1);

        // The point is taken before the first click, so that the second lands in the same place
        // whatever has become of the button.
        var close = _game.Find<Node>("AdvertCloseButton").WorldRect.Center;
        _game.PressAt(close);
        _game.Wait(0.1f);
        _game.PressAt(close);
        _game.Wait(1);

        Assert.Null(_game.TryFind<AdvertCard>());
        Assert.Empty(_game.DialogIds);
    }

    private void Pass(int seconds) => _game.Step(seconds, seconds: 1);

    private void Request()
    {
        _game.Bus.Fire<RequestLoadInterstitialAdSignal>();
        // These steps give the load time to be handled before the advert is asked for.
        _game.Step(3);
        _game.Bus.Fire<RequestShowInterstitialAdSignal>();
        _game.Step(3);
    }

    private bool TryShow()
    {
        Request();
        if (_game.TryFind<AdvertCard>() == null)
            return false;

        // Closing the card keeps the next request from finding this one.
        _game.Press("AdvertCloseButton");
        return true;
    }
}

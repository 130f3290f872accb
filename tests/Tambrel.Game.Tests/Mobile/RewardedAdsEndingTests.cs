/*
 * Checks how the game settles a rewarded advert when the service reports its events late, in an
 * unusual order or as failures. The constructor opens the reward dialog and presses its double
 * button, so each test begins with one advert already asked for. The test then raises the
 * service's events by hand through ScriptedRewarded, which WithOtherRewarded slips into the usual
 * advert service. AssertEndsWith closes each test by checking the dialogs, coins and music.
 */
using System.Reflection;
using Tambrel.Common.Events;
using Tambrel.Services.Adverts;
using Tambrel.Testing;
using Tambrel.UI.UIModal;
using static Tambrel.Data.Structures.CurrencyTypes;

namespace Tambrel.Game.Tests.Mobile;

/// <summary>Endings that an advert service may report, but that the local one does not.</summary>
public sealed class RewardedAdsEndingTests : IDisposable
{
    private const string RewardDialog = "gift_free_reward";

    private readonly ScriptedRewarded _advert = new();
    private readonly GameDriver _game;

    public RewardedAdsEndingTests()
    {
        // The replacement has to be in place before the game starts, since the game takes its
        // services at construction.
        _game = new(swap: services => services with { Adverts = WithOtherRewarded.Wrap(services.Adverts, _advert) });
        _game.ReachMainMenu();
        _game.WaitForEconomy();
        _game.Resolve<ModalManager>().ShowFreeRewardModal(
            [new(Coins, 20)], "gift", null, null, _game.Bus.Fire<RequestShowX2ClassicChapterRewardedAdSignal>, null);
        _game.Press("DoubleButton");
    }

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("X2 classic chapter", 30, RewardDialog)]
    [InlineData("something else", 10, RewardDialog, "no_internet")]
    public void A_reward_reported_soon_after_the_close_counts_if_it_is_ours(string name, long coins, params string[] dialogs)
    {
        _advert.Open();
        _advert.Close();
        // The close comes first and the reward 1.9 seconds later, which must still count as one
        // showing.
        _game.Wait(1.9f);
        _advert.Reward(name);

        // The reward is 20 coins on top of a balance of 10, so 30 means that it was paid and 10
        // that it was not.
        AssertEndsWith(coins, dialogs);
    }

    [Fact]
    public void A_failed_showing_is_reported()
    {
        _advert.FailToShow(3);

        // Open was not called, so this advert has not stopped the music and its return is not
        // checked.
        AssertEndsWith(coins: 10, [RewardDialog, "no_internet"], musicStopped: false);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_advert_that_meets_another_on_screen_shows_once_that_one_has_closed(bool closedBeforeTheRefusal)
    {
        // The other advert's close may come before or after the refusal. If it came before, no
        // further close will follow, so the game must not wait for one.
        if (closedBeforeTheRefusal)
            _advert.Close();
        _advert.FailToShow(1022);
        if (!closedBeforeTheRefusal)
        {
            // Until the other advert closes, the loading dialog stays up and no second showing is
            // tried.
            _game.Wait(3);
            Assert.Equal([RewardDialog, "loading"], _game.DialogIds);
            Assert.Equal(1, _advert.Shows);
            _advert.Close();
        }

        // No step lies between the last event and this check, so the second showing has to start
        // while that event is handled.
        Assert.Equal(2, _advert.Shows);
        _advert.Open();
        Assert.False(_game.IsTitleMusicPlaying);
        // No close follows here: the reward alone must pay the coins and bring the music back.
        _advert.Reward("X2 classic chapter");

        AssertEndsWith(coins: 30, [RewardDialog]);
    }

    [Fact]
    public void A_reward_with_no_advert_under_way_doubles_nothing()
    {
        _advert.FailToShow(3);
        _game.WaitForDialog("no_internet");

        // The failure has ended the advert, so even a reward with the right name must leave the 10
        // coins alone and be logged.
        _advert.Reward("X2 classic chapter");
        _game.Wait(3);
        Assert.Equal(10, _game.Data.GetCurrencyCount(Coins));
        Assert.Contains(_game.Log.TakeProblems(), line => line.Contains("no advert under way"));

        AssertEndsWith(coins: 10, [RewardDialog, "no_internet"], musicStopped: false);
    }

    // Music that no advert stopped is left to what plays, such as the reward dialog's stinger.
    private void AssertEndsWith(long coins, string[] dialogs, bool musicStopped = true)
    {
        // Three seconds let late effects, such as a second dialog, turn up before the state is
        // checked.
        _game.Wait(3);
        Assert.Equal(dialogs, _game.DialogIds);
        Assert.Equal(coins, _game.Data.GetCurrencyCount(Coins));
        if (musicStopped)
            Assert.True(_game.IsTitleMusicPlaying);
        // The last dialog in the list is the one to be pressed: CollectButton belongs to the
        // reward dialog, FirstButton to the other.
        _game.Press(dialogs[^1] == RewardDialog ? "CollectButton" : "FirstButton");
    }

    /// <summary>An advert service whose rewarded adverts have been replaced.</summary>
    private class WithOtherRewarded : DispatchProxy
    {
        private IAdvertService _service = null!;
        private IRewardedAdverts _rewarded = null!;

        public static IAdvertService Wrap(IAdvertService service, IRewardedAdverts rewarded)
        {
            var proxy = (WithOtherRewarded)Create<IAdvertService, WithOtherRewarded>();
            (proxy._service, proxy._rewarded) = (service, rewarded);
            return (IAdvertService)proxy;
        }

        /// <summary>
        /// The match is on the return type, so whatever hands out the rewarded adverts gives the
        /// scripted ones. All other calls go to the wrapped service.
        /// </summary>
        protected override object? Invoke(MethodInfo? method, object?[]? arguments) =>
            method!.ReturnType == typeof(IRewardedAdverts) ? _rewarded : method.Invoke(_service, arguments);
    }

    private sealed class ScriptedRewarded : IRewardedAdverts
    {
        public event Action? Closed;

        public event Action<AdvertPlacement>? Rewarded;

        public event Action<AdvertError>? ShowFailed;

        /// <summary>
        /// This event and LoadFailed are not raised here, so their subscribers are simply dropped.
        /// IsReady is true from the start, and Load has nothing to do.
        /// </summary>
        public event Action? Ready { add { } remove { } }

        public event Action<AdvertError>? LoadFailed { add { } remove { } }

        public event Action? ShowSucceeded;

        public bool IsReady => true;

        public int Shows { get; private set; }

        public void Load() { }

        /// <summary>
        /// Showing only counts the attempt. What follows is up to the test, which calls Open,
        /// Close, Reward or FailToShow.
        /// </summary>
        public void Show(string placementName) => Shows++;

        public void Open() => ShowSucceeded?.Invoke();

        public void Close() => Closed?.Invoke();

        /// <summary>
        /// Only the name varies while the first argument stays the same, so a test with a foreign
        /// name shows that the name decides whether a reward is ours.
        /// </summary>
        public void Reward(string name) => Rewarded?.Invoke(new("X2_Classic_Chapter", name, 1));

        public void FailToShow(int code) => ShowFailed?.Invoke(new(code, ""));
    }
}

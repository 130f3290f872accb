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
        _advert.Close();
        _game.Wait(1.9f);
        _advert.Reward(name);

        AssertEndsWith(coins, dialogs);
    }

    [Theory]
    [InlineData(1022, false, RewardDialog)]
    [InlineData(3, true, RewardDialog, "no_internet")]
    public void A_failed_showing_is_reported_and_the_music_restarted_unless_another_advert_is_on_screen(
        int code, bool restartsMusic, params string[] dialogs)
    {
        _advert.FailToShow(code);

        AssertEndsWith(coins: 10, dialogs, restartsMusic);
    }

    private void AssertEndsWith(long coins, string[] dialogs, bool restartsMusic = true)
    {
        _game.Wait(3);
        Assert.Equal(dialogs, _game.DialogIds);
        Assert.Equal(coins, _game.Data.GetCurrencyCount(Coins));
        Assert.Equal(restartsMusic, _game.IsTitleMusicPlaying);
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

        protected override object? Invoke(MethodInfo? method, object?[]? arguments) =>
            method!.ReturnType == typeof(IRewardedAdverts) ? _rewarded : method.Invoke(_service, arguments);
    }

    private sealed class ScriptedRewarded : IRewardedAdverts
    {
        public event Action? Closed;

        public event Action<AdvertPlacement>? Rewarded;

        public event Action<AdvertError>? ShowFailed;

        public event Action? Ready { add { } remove { } }

        public event Action<AdvertError>? LoadFailed { add { } remove { } }

        public event Action? ShowSucceeded { add { } remove { } }

        public bool IsReady => true;

        public void Load() { }

        public void Show(string placementName) { }

        public void Close() => Closed?.Invoke();

        public void Reward(string name) => Rewarded?.Invoke(new("X2_Classic_Chapter", name, 1));

        public void FailToShow(int code) => ShowFailed?.Invoke(new(code, ""));
    }
}

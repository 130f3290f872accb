/*
 * Drives the advert service through loading, showing and closing, and compares what it reports
 * with an expected text. The nested Screen is both the presenter the service draws on and the
 * listener to its events, and it writes both into one log, so the order between a callback and a
 * card is tested too. Tests act through Do, which lets the world run afterwards, and then read and
 * empty the log with TakeLog.
 */
using Tambrel.Services.Adverts;

namespace Tambrel.Services.Tests.Adverts;

public sealed class AdvertTests
{
    private const string Placement = "X2_Classic_Chapter";

    /// <summary>
    /// The two logs differ only in the reward, which comes after the card's result and before the
    /// close.
    /// </summary>
    [Theory]
    [InlineData(true, "ready, shown, RewardedVideo, 5 s card, X2 classic chapter, closed")]
    [InlineData(false, "ready, shown, RewardedVideo, 5 s card, closed")]
    public void A_rewarded_card_pays_only_when_watched_to_its_end(bool isWatched, string expected)
    {
        using var world = new World();
        var screen = new Screen(world);

        screen.Do(screen.Adverts.Rewarded.Load);
        screen.Do(() => screen.Adverts.Rewarded.Show(Placement));
        screen.Do(() => screen.Card.SetResult(isWatched));

        Assert.Equal(expected, screen.TakeLog());
        // A shown advert is used up, whether or not it paid; another needs a new load.
        Assert.False(screen.Adverts.Rewarded.IsReady);
    }

    [Fact]
    public void Whatever_cannot_load_or_show_says_why_and_spoils_nothing()
    {
        using var world = new World();
        var screen = new Screen(world);
        var (interstitial, rewarded) = (screen.Adverts.Interstitial, screen.Adverts.Rewarded);

        // Only the next load is hit: the one after it succeeds without a reset.
        screen.Device.Network.Fail();
        screen.Do(rewarded.Load);
        screen.Do(() => rewarded.Show(Placement));
        Assert.Equal($"no load {AdvertError.Offline.Code}, no show {AdvertError.NotLoaded.Code}", screen.TakeLog());

        screen.Do(rewarded.Load);
        // An unknown placement is refused without using up the loaded advert, which the last show
        // of this test still relies on.
        screen.Do(() => rewarded.Show("Nowhere"));
        Assert.Equal($"ready, no show {AdvertError.UnknownPlacement.Code}", screen.TakeLog());

        screen.Do(interstitial.Load);
        screen.Do(interstitial.Show);
        // The interstitial's card is still open here, so the rewarded advert is refused; once that
        // card has closed, the same loaded advert can be shown.
        screen.Do(() => rewarded.Show(Placement));
        screen.Do(() => screen.Card.SetResult(false));
        Assert.Equal("ready, shown, Interstitial, card, no show 1022, closed", screen.TakeLog());

        screen.Do(() => rewarded.Show(Placement));
        Assert.StartsWith("shown", screen.TakeLog());
    }

    [Fact]
    public void The_banner_is_there_only_while_it_is_both_loaded_and_displayed()
    {
        using var world = new World();
        var screen = new Screen(world);
        var banner = screen.Adverts.Banner;

        // Load and Display are called without letting the world run, so the banner is hidden again
        // before it was ever drawn and the log stays empty.
        banner.Load(BannerSize.Large, BannerPosition.Bottom);
        banner.Display();
        screen.Do(banner.Hide);
        Assert.Equal("", screen.TakeLog());

        screen.Do(banner.Display);
        // Loading while displayed draws the new banner at once, as card 1 after card 0, with no
        // hide in between.
        screen.Do(() => banner.Load(BannerSize.Smart, BannerPosition.Bottom));
        screen.Do(banner.Hide);
        Assert.Equal("Banner, Large 0, Banner, Smart 1, hidden", screen.TakeLog());
    }

    private sealed class Screen : IAdvertPresenter
    {
        private readonly World _world;
        private readonly List<string> _log = [];

        public Screen(World world)
        {
            _world = world;
            Device = world.NewDevice();
            Adverts.Presenter = this;
            Adverts.ImpressionRecorded += impression => _log.Add($"{impression.Unit}");
            Adverts.Rewarded.Rewarded += placement => _log.Add(placement.RewardName);
            foreach (var unit in new IFullScreenAdverts[] { Adverts.Interstitial, Adverts.Rewarded })
            {
                unit.Ready += () => _log.Add("ready");
                unit.LoadFailed += error => _log.Add($"no load {error.Code}");
                unit.ShowSucceeded += () => _log.Add("shown");
                unit.ShowFailed += error => _log.Add($"no show {error.Code}");
                unit.Closed += () => _log.Add("closed");
            }

            // Leaves rewarded loading to the tests, whose expected logs hold one "ready" for each
            // successful load.
            Adverts.LoadRewardedOnlyOnRequest(true);
            Do(() => Adverts.Initialize("key", Enum.GetValues<AdvertUnit>()));
        }

        public Device Device { get; }

        public IAdvertService Adverts => Device.Services.Adverts;

        /// <summary>
        /// The result source of the card opened last. Each opening replaces it, so read it only
        /// after the show has run.
        /// </summary>
        public TaskCompletionSource<bool> Card { get; private set; } = new();

        /// <summary>
        /// Runs the world on after the action, so that the service's pending work reaches the log
        /// before it is read.
        /// </summary>
        public void Do(Action action)
        {
            action();
            _world.Run(1);
        }

        /// <summary>
        /// Empties the log, so the next assertion sees only what happened since.
        /// </summary>
        public string TakeLog()
        {
            var text = string.Join(", ", _log);
            _log.Clear();
            return text;
        }

        public void ShowBanner(int card, BannerSize size, BannerPosition position) => _log.Add($"{size} {card}");

        public void HideBanner() => _log.Add("hidden");

        /// <summary>
        /// The bool result is hidden from the service here; setting either value just closes the
        /// card.
        /// </summary>
        public Task ShowInterstitialAsync(int card) => Open("card");

        public Task<bool> ShowRewardedAsync(int card, TimeSpan countdown) => Open($"{countdown.Seconds} s card");

        /// <summary>
        /// The task stays open until a test sets Card's result, which stands for the player closing
        /// the card.
        /// </summary>
        private Task<bool> Open(string description)
        {
            _log.Add(description);
            return (Card = new()).Task;
        }
    }
}

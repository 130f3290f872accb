/*
 * Checks how the game answers a request for a review: it probes for a connection, then asks for
 * the store's own review form, and opens the store page where either fails. SlowWeb and Store
 * replace the two services, so a test decides when and how a probe is answered and which step of
 * the form fails. Both note what they were asked, and the tests compare these notes with the pages
 * opened and the stored mark that the game was rated.
 */
using Tambrel.Authoring.Settings;
using Tambrel.Common.Events;
using Tambrel.Services.Connectivity;
using Tambrel.Services.Store;
using Tambrel.Testing;

namespace Tambrel.Game.Tests.Mobile;

public sealed class ReviewPrompterTests : IDisposable
{
    private readonly SlowWeb _web = new();
    private readonly Store _store = new();
    private readonly GameDriver _game;

    public ReviewPrompterTests()
    {
        _game = new(swap: services => services with { Connectivity = _web, StoreReview = _store });
        _game.ReachMainMenu();
        // The signal is noted in the same list as the store's steps, so that its place before them
        // is checked as well.
        _game.Bus.Subscribe<ReviewRequestAcceptedSignal>(() => _store.Steps.Add("accepted"));
    }

    private int OpenedStorePages => _game.Platform.OpenedUrls.Count(url => url.EndsWith("/store.html", StringComparison.Ordinal));

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(3, 4, true)]
    [InlineData(10, 10, false)]
    public void Hosts_are_asked_one_at_a_time_until_one_answers_while_the_game_goes_on(int down, int asked, bool isOnline)
    {
        _game.Bus.Fire<ShowInAppReviewRequestedSignal>();
        for (var i = 0; i < asked; i++)
        {
            _game.Wait(0.5f);
            // Half a second without an answer must not bring a second probe: the count grows by
            // one only after the last answer.
            Assert.Equal(i + 1, _web.Asked.Count);
            // With down at 3, the probes numbered 0 to 2 fail and number 3 succeeds, so four hosts
            // are asked.
            _web.Answer(i >= down);
        }

        _game.Wait(0.5f);
        Assert.Equal(LinkSettings.Links.ProbeHosts.Take(asked).Select(host => $"https://{host}"), _web.Asked);
        // Once online, the form is used and the game counts as rated. With all ten hosts down, the
        // store page opens and no rating is recorded.
        Assert.Equal((isOnline, isOnline ? 0 : 1), (_game.Data.GetHasRatedApp(), OpenedStorePages));
    }

    [Theory]
    [InlineData(null, "accepted request launch")]
    [InlineData("request", "accepted request")]
    [InlineData("launch", "accepted request launch")]
    public void The_store_page_stands_in_for_a_review_form_that_fails(string? failingStep, string steps)
    {
        _store.FailingStep = failingStep;
        _game.Bus.Fire<ShowInAppReviewRequestedSignal>();
        _game.WaitUntil(() => _web.Asked.Count > 0);
        _web.Answer(true);
        _game.Wait(0.5f);

        // A failing step is listed too, but nothing after it: a failed request leaves no launch.
        Assert.Equal((steps, failingStep == null ? 0 : 1), (string.Join(' ', _store.Steps), OpenedStorePages));
    }

    [Fact]
    public void Asking_for_the_store_page_counts_as_a_rating_without_going_online()
    {
        _game.Bus.Fire<OpenStoreURLRequestedSignal>();

        Assert.Equal((true, 1, 0), (_game.Data.GetHasRatedApp(), OpenedStorePages, _web.Asked.Count));
    }

    private sealed class SlowWeb : IConnectivityProbe
    {
        private TaskCompletionSource<bool> _request = new();

        public List<string> Asked { get; } = [];

        public Task<bool> CanReachAsync(string address)
        {
            Asked.Add(address);
            // Each probe replaces the pending one, so Answer reaches only the latest. It may be
            // called once per probe, as a second SetResult throws.
            return (_request = new()).Task;
        }

        public void Answer(bool isReached) => _request.SetResult(isReached);
    }

    private sealed class Store : IStoreReview
    {
        public string? FailingStep { get; set; }

        public List<string> Steps { get; } = [];

        /// <summary>
        /// A null ticket stands for a failed request, while a failed launch is reported as false.
        /// </summary>
        public Task<ReviewTicket?> RequestAsync() => Task.FromResult(Succeeds("request") ? new ReviewTicket() : null);

        public Task<bool> LaunchAsync(ReviewTicket ticket) => Task.FromResult(Succeeds("launch"));

        private bool Succeeds(string step)
        {
            // The step is noted before its outcome is decided, so failures appear in Steps. With
            // FailingStep null, none fails.
            Steps.Add(step);
            return step != FailingStep;
        }
    }
}

/*
 * Takes the game from its loading scene to the main menu while the network, a service, the local
 * store, the content or a pending update gets in the way. A GameDriver made with its constructor
 * is still starting up, so the test itself answers dialogs and calls ReachMainMenu, whereas Launch
 * hands over a game that has got through. What a game saves stays on the device after its driver
 * is disposed, which is how a test prepares a later start. Faults come from the network settings,
 * from changed files, or from swap, which replaces single services with the stubs at the end.
 */
using Tambrel.Common;
using Tambrel.Common.Events;
using Tambrel.Data.Structures;
using Tambrel.Engine.Widgets;
using Tambrel.Services;
using Tambrel.Services.Accounts;
using Tambrel.Services.Analytics;
using Tambrel.Services.Local;
using Tambrel.Services.Store;
using Tambrel.Testing;

namespace Tambrel.Game.Tests.UI.UIScreen;

public sealed class StartUpTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so no case sees what another saved on its
    /// device.
    /// </summary>
    private readonly HeadlessPlatform _device = new();

    public void Dispose() => _device.Dispose();

    [Fact]
    public void A_first_start_signs_up_and_waits_until_the_terms_are_accepted()
    {
        using var game = new GameDriver(_device);
        // Recording must begin before time advances, or signals fired early in the start-up would
        // be missing from the counts.
        var (signUps, logins) = (game.Record<SignUpSignal>(), game.Record<LoginSignal>());

        game.Press("TermsOfServiceButton");
        game.Press("PrivacyPolicyButton");
        // Neither the back key nor a press away from the buttons may get past the terms; the scene
        // checked below is still the loading one.
        game.PressBack();
        game.PressAt(new(0, -900));
        game.Wait(2);

        Assert.Equal(["terms.html", "privacy.html"], _device.OpenedUrls.Select(Path.GetFileName));
        Assert.Equal(SceneNames.InitialLoading, game.SceneName);
        // Every step so far, the very first included, on top of the 5 % at which the bar starts.
        Assert.Equal(0.85f, game.Find<Slider>().NormalizedValue, precision: 4);
        // The account exists before the terms are accepted, but the login is announced only
        // afterwards, when the counts become (1, 1).
        Assert.Equal((1, 0), (signUps.Count, logins.Count));

        // The bar stands at 0.85, so another 0.5 would take it to 1.35. As loading is not reported
        // complete, the label must stop at 99%.
        game.Bus.Fire(new LoadingProportionIncreasedSignal(0.5f, HasCompletedLoading: false));
        game.Wait(1);
        Assert.Equal("99%", game.Find<Label>("Percentage").Text);

        game.Press("AcceptButton");
        game.WaitUntil(() => game.Find<Label>("Percentage").Text == "100%");
        game.WaitForScene(SceneNames.MainMenu);
        game.WaitForEconomy();

        Assert.Equal((1, 1), (signUps.Count, logins.Count));
        Assert.True(game.Data.AnalyticsIsEnabled);
        Assert.Equal(3, game.Data.GetDartsBoosterCount());
    }

    [Fact]
    public void A_later_start_needs_no_network_and_asks_nothing()
    {
        // Disposing the first game at once leaves its save on the device, with 7 levels and 120
        // coins for the offline start to find.
        GameDriver.Launch(new(CompletedLevels: 7) { Coins = 120 }, _device).Dispose();

        using var game = new GameDriver(_device, new() { Network = new() { IsOffline = true } });
        var dialogs = game.Record<ShowModalSignal>();
        game.WaitForScene(SceneNames.MainMenu);

        Assert.Empty(dialogs);
        Assert.Equal(7, game.Data.GetUniqueCompletedClassicLevelCount());
        Assert.Equal(120, game.Data.GetCurrencyCount(CurrencyTypes.Coins));

        // The player is already in the menu when the network returns, and the economy must then
        // connect without a retry being pressed.
        game.Wait(7);
        game.Network.IsOffline = false;
        game.WaitForEconomy();
    }

    [Fact]
    public void A_first_start_offline_offers_retries_until_the_network_is_back()
    {
        using var game = new GameDriver(_device, new() { Network = new() { IsOffline = true } });
        var signUps = game.Record<SignUpSignal>();

        game.Retry();
        game.Wait(1);
        game.PressBack();
        game.PressAt(new(0, -900));
        game.Wait(1);
        // Comparing the whole list also shows that a failed retry leaves one dialog, not a second
        // on top of the first.
        Assert.Equal(["no_internet_retry"], game.DialogIds);

        game.Network.IsOffline = false;
        game.Retry();
        game.ReachMainMenu();

        Assert.Single(signUps);
        Assert.Empty(game.DialogIds);
    }

    [Fact]
    public void Each_service_that_fails_is_logged_and_none_keeps_the_player_out()
    {
        using var game = new GameDriver(_device, swap: services => services with
        {
            Analytics = new BrokenAnalytics(),
            GameServices = new Failing(services.GameServices, times: 1),
        });
        game.Network.Fail(ServiceCall.SignIn, reason: FailureReason.Invalid);

        // Two retries are due: one for the game services, which fail once, and one for the refused
        // sign-in. The analytics failure must not ask for any.
        game.Retry();
        game.Retry();
        game.ReachMainMenu();

        Assert.False(game.Data.AnalyticsIsEnabled);
        // Collection demands exactly these three lines in this order, so a repeated or additional
        // problem fails the test too.
        Assert.Collection(
            game.Log.TakeProblems(),
            line => Assert.StartsWith("Error: Analytics could not be checked", line),
            line => Assert.StartsWith("Error: The start-up failed", line),
            line => Assert.StartsWith("Error: The sign-in failed", line));
    }

    [Fact]
    public void Retries_leave_the_loading_bar_where_the_start_up_has_got_to()
    {
        using var game = new GameDriver(_device, swap: services => services with
        {
            GameServices = new Failing(services.GameServices, times: 3),
        });
        var shown = new List<float>();

        for (var attempt = 0; attempt < 3; attempt++)
        {
            game.WaitForDialog("no_internet_retry");
            // Gives the bar time to settle, so that its resting place is read and not a value on
            // the way there.
            game.Wait(1);
            shown.Add(game.Find<Slider>().NormalizedValue);
            game.Retry();
        }

        game.WaitForDialog("legal_compliance");
        game.Wait(1);
        shown.Add(game.Find<Slider>().NormalizedValue);

        var failures = game.Log.TakeProblems()
            .Count(line => line.StartsWith("Error: The start-up failed", StringComparison.Ordinal));
        Assert.Equal(3, failures);
        // If each attempt added its steps again, the bar would climb past 0.65 with every retry.
        // Rounding hides the small errors of summed floats.
        Assert.Equal([0.65f, 0.65f, 0.65f, 0.85f], shown.Select(value => MathF.Round(value, 4)));
    }

    [Fact]
    public void A_refused_background_sign_in_is_tried_again()
    {
        // This start leaves a signed-in player behind, so the next one can sign in behind the menu
        // and a refusal there must not open a dialog.
        GameDriver.Launch(platform: _device).Dispose();

        using var game = new GameDriver(_device);
        game.Network.Fail(ServiceCall.SignIn, reason: FailureReason.Invalid);
        game.WaitForEconomy();

        Assert.Empty(game.DialogIds);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("This is no database.")]
    public void A_lost_store_costs_neither_the_save_nor_the_shops(string? remains)
    {
        GameDriver.Launch(new(CompletedLevels: 7) { Coins = 120 }, _device).Dispose();
        // The pattern also takes the files whose names continue after services.db, so no spare
        // copy is left to restore from.
        foreach (var file in Directory.GetFiles(_device.DataFolder, "services.db*"))
            File.Delete(file);
        // With null there is no store at all; otherwise a file is there but cannot be read as a
        // database.
        if (remains != null)
            File.WriteAllText(_device.PathOf("services.db"), remains);

        using var game = GameDriver.Launch(platform: _device);

        Assert.Equal(7, game.Data.GetUniqueCompletedClassicLevelCount());
        // Asks the remote side and not the save, so the 120 coins must have found their way back
        // into the new store.
        Assert.Equal(120, game.FetchRemoteBalances().Coins);
        // All passes on an empty list: a missing store may go unmentioned, but no other problem
        // may be logged.
        Assert.All(game.Log.TakeProblems(), line => Assert.Contains("services.db is damaged", line));
    }

    [Fact]
    public void Missing_chapters_are_explained_on_screen_and_can_be_tried_again()
    {
        // Declared first so that it is disposed last, after the game and the device that read from
        // it.
        using var content = new ScratchFolder();
        using var device = new HeadlessPlatform { ContentFolder = content.Location };
        var shipped = new DirectoryInfo(ShippedContent.Folder).GetFileSystemInfos();
        foreach (var entry in shipped.Where(entry => entry.Name is not ("chapters.json" or "maps")))
            Copy(entry, content.Location);
        using var game = new GameDriver(device);

        game.WaitUntil(() => game.DialogIds.Contains("damaged_content"));
        Assert.Contains("could not be loaded", Assert.Single(game.Log.TakeProblems()));

        // Only chapters.json is put back. The maps stay missing, and the main menu must be reached
        // without them.
        Copy(new FileInfo(ShippedContent.PathOf("chapters.json")), content.Location);
        game.Press("FirstButton");
        game.ReachMainMenu();

        static void Copy(FileSystemInfo entry, string folder)
        {
            var copy = Path.Combine(folder, entry.Name);
            // CreateDirectory returns a folder that already exists, so calling it for each inner
            // entry is harmless. A directory without entries is not copied.
            if (entry is DirectoryInfo directory)
                Array.ForEach(directory.GetFileSystemInfos(), inner => Copy(inner, Directory.CreateDirectory(copy).FullName));
            else
                File.Copy(entry.FullName, copy);
        }
    }

    [Theory]
    [InlineData(null, false, false)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void Only_an_immediate_update_holds_the_start_up_until_it_is_declined(bool? isAvailable, bool isAllowed, bool holds)
    {
        // A null isAvailable means that the store has no answer at all, which differs from an
        // answer that says no update is available.
        var store = new ScriptedStore(isAvailable is { } available ? new(available, isAllowed) : null);
        using var game = new GameDriver(_device, swap: services => services with { StoreUpdates = store });

        game.Wait(2);
        // The terms are the next thing to appear, so their absence after two seconds shows that
        // the start-up is being held.
        Assert.Equal(holds, !game.DialogIds.Contains("legal_compliance"));

        // Ends the pending update call with nothing installed, as when the player declines. In the
        // cases that do not hold, the start-up has not waited for it.
        store.Update.SetResult();
        game.ReachMainMenu();
    }

    /// <summary>
    /// Answers the query at once, but leaves the update itself pending until the test completes
    /// Update.
    /// </summary>
    private sealed class ScriptedStore(UpdateInfo? answer) : IStoreUpdates
    {
        public TaskCompletionSource Update { get; } = new();

        public Task<UpdateInfo?> GetUpdateInfoAsync() => Task.FromResult(answer);

        public Task StartImmediateUpdateAsync(UpdateInfo info, bool allowAssetPackDeletion) => Update.Task;
    }

    private sealed class Failing(IGameServices services, int times) : IGameServices
    {
        /// <summary>
        /// Counts calls across retries. With times at 3, the calls that find 0, 1 and 2 here fail,
        /// and the fourth reaches the real service.
        /// </summary>
        private int _calls;

        public Task InitializeAsync(string environmentName) =>
            _calls++ < times ? Task.FromException(new InvalidOperationException()) : services.InitializeAsync(environmentName);
    }

    private sealed class BrokenAnalytics : IAnalyticsService
    {
        /// <summary>
        /// Returns a failed task instead of throwing, so the error surfaces where the task is
        /// awaited.
        /// </summary>
        public Task<bool> CheckDependenciesAsync() => Task.FromException<bool>(new InvalidOperationException());

        public void SetUserId(string userId)
        {
        }

        public void SetUserProperty(string name, string value)
        {
        }

        public void LogEvent(string name, params ReadOnlySpan<AnalyticsParameter> parameters)
        {
        }
    }
}

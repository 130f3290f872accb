using Tambrel.Authoring.Theme;
using Tambrel.Common;
using Tambrel.Common.Events;
using Tambrel.Data.Structures;
using Tambrel.Engine.Widgets;
using Tambrel.Services.Local;
using Tambrel.Services.Social;
using Tambrel.Testing;

namespace Tambrel.Game.Tests.UI.UIScreen;

public sealed class AccountLinkingTests : IDisposable
{
    private const string NewProfile = "NewProfileButton";
    private const string FirstProfile = "Amber Explorer";

    private static readonly SavedProgress AccountProgress = new(CompletedLevels: 12) { Coins = 340, DartsBoosters = 1 };
    private static readonly SavedProgress OtherProgress = new(CompletedLevels: 2) { Coins = 900 };

    private readonly HeadlessPlatform _first = new();
    private readonly HeadlessPlatform _second = new(seed: 2);

    private LocalServiceOptions SharedStore => new() { StorePath = Path.Combine(_first.DataFolder, "services.db") };

    public void Dispose()
    {
        _first.Dispose();
        _second.Dispose();
    }

    [Fact]
    public void A_second_device_takes_the_linked_progress_over_and_the_first_loses_its_session()
    {
        var account = LinkFirstDevice();

        using (var second = GameDriver.Launch(OtherProgress, _second, SharedStore))
        {
            var signIns = second.Record<SignInWithThirdPartyAuthenticationSignal>();
            Link(second, FirstProfile);
            ExpectWelcome(second, "Amber");
            second.WaitForEconomy();

            Assert.Single(signIns);
            Assert.Equal(account, second.Services.Authentication.PlayerId);
            AssertHasAccountProgress(second);
        }

        using (var first = new GameDriver(_first, SharedStore))
        {
            first.WaitUntil(() => first.DialogIds.Contains("invalid_session"));
            first.WaitForScene(SceneNames.InitialLoading);
            first.ReachMainMenu();
            first.Press("FirstButton");
            first.WaitForEconomy();

            Assert.NotEqual(account, first.Services.Authentication.PlayerId);
            Assert.Equal(0, first.Data.GetUniqueCompletedClassicLevelCount());
            Assert.False(first.Services.SocialLogin.IsLoggedIn);
        }

        using var later = GameDriver.Launch(platform: _second, options: SharedStore);
        AssertHasAccountProgress(later);
    }

    // The first read of the cloud is the session test, the second the account's progress.
    [Theory]
    [InlineData(ServiceCall.LoadItems, 2)]
    [InlineData(ServiceCall.LoadFile, 1)]
    [InlineData(ServiceCall.SaveItems, 1)]
    public void A_take_over_stops_at_a_failed_step_and_carries_on_after_a_retry(ServiceCall call, int nth)
    {
        LinkFirstDevice();
        using var second = GameDriver.Launch(OtherProgress, _second, SharedStore);
        second.Network.Fail(call, nth);

        Link(second, FirstProfile);
        second.Wait(12);
        Assert.Equal(["no_internet_retry"], second.DialogIds);
        Assert.All(second.Log.TakeProblems(), line => Assert.Contains("cloud", line));

        second.Retry();
        ExpectWelcome(second, "Amber");
        second.WaitForEconomy();
        AssertHasAccountProgress(second);
        Assert.Equal(AsyncReqResponseCodes.True, second.Finish(second.Data.GetCurrentSessionIsValidAsync()));
    }

    [Theory]
    [InlineData(ServiceCall.LoadFile, false)]
    [InlineData(ServiceCall.LoadFile, true)]
    [InlineData(ServiceCall.SaveItems, false)]
    public void A_take_over_that_is_cut_short_is_finished_by_the_next_start(ServiceCall call, bool diesRightAfterSigningIn)
    {
        var account = LinkFirstDevice();
        List<(string Path, byte[] Bytes)> oldSave;
        using (var second = GameDriver.Launch(OtherProgress, _second, SharedStore))
        {
            oldSave = [.. Directory.GetFiles(_second.DataFolder, "*.dat*").Select(path => (path, File.ReadAllBytes(path)))];
            second.Network.Fail(call);
            Link(second, FirstProfile);
            second.WaitUntil(() => second.DialogIds.Contains("no_internet_retry"));
            second.Log.TakeProblems();
        }

        // The token is the account's already, and the files are still under the old player's id.
        if (diesRightAfterSigningIn)
            oldSave.ForEach(file => File.WriteAllBytes(file.Path, file.Bytes));

        using var later = GameDriver.Launch(platform: _second, options: SharedStore);
        Assert.Equal(account, later.Services.Authentication.PlayerId);
        AssertHasAccountProgress(later);
        Assert.Equal(AsyncReqResponseCodes.True, later.Finish(later.Data.GetCurrentSessionIsValidAsync()));
        Assert.Equal(diesRightAfterSigningIn, later.Log.TakeProblems().Length > 0);
    }

    [Theory]
    [InlineData(ServiceCall.Link)]
    [InlineData(ServiceCall.SocialSignIn)]
    public void A_request_that_fails_leaves_the_player_as_before_and_free_to_try_again(ServiceCall call)
    {
        LinkFirstDevice();
        using var second = GameDriver.Launch(OtherProgress, _second, SharedStore);
        second.Network.Fail(call);

        Link(second, FirstProfile);
        second.Wait(2);

        Assert.Equal(["no_internet"], second.DialogIds);
        Assert.Equal(2, second.Data.GetUniqueCompletedClassicLevelCount());
        Assert.True(second.Services.Authentication.IsSignedIn);
        Assert.False(second.Services.SocialLogin.IsLoggedIn);

        second.Press("FirstButton");
        Link(second, FirstProfile);
        ExpectWelcome(second, "Amber");
    }

    [Fact]
    public void A_retry_that_ends_first_does_not_let_the_player_go_in_the_middle_of_a_take_over()
    {
        LinkFirstDevice();
        using var second = GameDriver.Launch(OtherProgress, _second, SharedStore);
        second.Network.Latency = TimeSpan.FromSeconds(2);
        second.Network.Fail(ServiceCall.LoadItems);
        Link(second, FirstProfile);
        second.Retry();

        second.WaitUntil(() => second.DialogIds is [] or ["account_settings"]);
        Assert.Equal(["account_settings"], second.DialogIds);
    }

    [Fact]
    public void A_save_that_fails_after_a_link_can_be_retried_and_leaves_no_dialog_behind()
    {
        using var game = GameDriver.Launch(AccountProgress);
        game.Data.SaveLocalUserData();
        game.Network.Fail(ServiceCall.LoadItems);
        var calls = new List<ServiceCall>();
        game.Network.Called += calls.Add;

        Link(game, NewProfile);
        game.Press("CloseButton");
        Assert.DoesNotContain(ServiceCall.SaveItems, calls);
        game.Retry();
        game.Wait(2);

        Assert.Contains(ServiceCall.SaveItems, calls);
        Assert.Empty(game.DialogIds);
    }

    [Fact]
    public void The_game_stands_still_behind_the_sheet_and_goes_on_when_the_player_backs_out()
    {
        using var game = GameDriver.Launch();
        game.Resolve<SocialLoginManager>().LogOut();
        Assert.Equal("Get my progress back", game.Find<TextButton>("SocialLinkButton").Text);

        game.Press("SocialLinkButton");
        game.Find<Card>("SignInSheet");
        Assert.Equal(0, game.Stage.Time.Scale);
        game.PressBack();
        game.Wait(2);

        Assert.Equal(1, game.Stage.Time.Scale);
        Assert.Null(game.TryFind<Card>("SignInSheet"));
        Assert.Empty(game.DialogIds);
    }

    [Fact]
    public void Two_log_ins_at_once_leave_no_sheet_that_cannot_be_closed()
    {
        using var game = GameDriver.Launch();
        var logIns = Task.WhenAll(game.Services.SocialLogin.LogInAsync([]), game.Services.SocialLogin.LogInAsync([]));
        game.Press("CancelSignInButton");
        game.Finish(logIns);

        Assert.Null(game.TryFind<Card>("SignInSheet"));
    }

    [Fact]
    public void A_stored_log_in_shows_the_account_and_the_next_person_sees_only_their_own_profile()
    {
        LinkFirstDevice();
        using var game = new GameDriver(_first, SharedStore);
        game.Network.Fail(ServiceCall.SocialProfile);
        game.ReachMainMenu();
        game.Wait(4);
        Assert.Null(game.TryFind<Button>("MyAccountButton"));

        game.Press("MyAccountButton");
        Assert.Equal(FirstProfile, game.Find<Label>("PlayerName").Text);
        var firstPicture = game.Find<Image>("ProfilePicture").Sprite;
        game.Press("LogOutButton");

        game.Network.Fail(ServiceCall.SocialProfile, nth: 2); // The picture.
        game.Press("SocialLinkButton");
        game.Press(NewProfile);
        ExpectWelcome(game, "Azure");

        Assert.Equal("Azure Painter", game.Find<Label>("PlayerName").Text);
        Assert.All(game.All<Avatar>(), avatar => Assert.NotSame(firstPicture, avatar.Picture.Sprite));
    }

    [Fact]
    public void A_profile_without_an_address_is_as_good_as_any()
    {
        using var game = GameDriver.Launch();
        game.Services.SocialLogin.Sheet = new SheetWithoutAddress();
        game.Resolve<SocialLoginManager>().LogOut();

        game.Press("SocialLinkButton");

        ExpectWelcome(game, "Amber");
    }

    // The menu offers its link button only after a log-out.
    private static void Link(GameDriver game, string profile)
    {
        game.Resolve<SocialLoginManager>().LogOut();
        game.Press("SocialLinkButton");
        game.Press(profile);
    }

    private static void ExpectWelcome(GameDriver game, string shortName)
    {
        game.WaitUntil(() => game.DialogIds is ["account_settings"]);
        Assert.Equal($"Welcome, {shortName}!", game.Find<Ribbon>().Title.Text);
    }

    private static void AssertHasAccountProgress(GameDriver game)
    {
        Assert.Equal(AccountProgress.CompletedLevels, game.Data.GetUniqueCompletedClassicLevelCount());
        Assert.Equal(AccountProgress.Coins, game.Data.GetCurrencyCount(CurrencyTypes.Coins));
        Assert.Equal(AccountProgress.DartsBoosters, game.Data.GetDartsBoosterCount());
    }

    private string? LinkFirstDevice()
    {
        using var game = GameDriver.Launch(AccountProgress, _first, SharedStore);
        var links = game.Record<LinkWithThirdPartyAuthenticationSignal>();
        Link(game, NewProfile);
        ExpectWelcome(game, "Amber");
        Assert.Single(links);
        return game.Services.Authentication.PlayerId;
    }

    private sealed class SheetWithoutAddress : ISignInSheet
    {
        public Task<SocialProfile?> ChooseAsync(IReadOnlyList<SocialProfile> profiles, SocialProfile newProfile) =>
            Task.FromResult<SocialProfile?>(newProfile with { Email = null });
    }
}

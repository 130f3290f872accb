/*
 * Checks linking a player to a social profile: failed requests, saves that are retried or put off,
 * the sign-in sheet, and the account shown afterwards. It also holds what the take-over tests
 * share, namely two devices, two sets of progress and one service store. LinkFirstDevice creates
 * the account that a second device can then link to, and ExpectWelcome waits for the dialog that
 * ends a successful link. Tests that use only one device often launch without the store and need
 * none of this.
 */
using Tambrel.Authoring.Templates;
using Tambrel.Authoring.Theme;
using Tambrel.Common;
using Tambrel.Common.Events;
using Tambrel.Engine.Widgets;
using Tambrel.Services.Local;
using Tambrel.Services.Social;
using Tambrel.Testing;

namespace Tambrel.Game.Tests.UI.UIScreen;

public sealed partial class AccountLinkingTests : IDisposable
{
    /// <summary>
    /// LinkProfile takes either of these: the button that creates a profile, or the full name of
    /// the one created first, which the game shortens to Amber in its welcome.
    /// </summary>
    private const string NewProfile = "NewProfileButton";
    private const string FirstProfile = "Amber Explorer";

    private static readonly SavedProgress AccountProgress = new(CompletedLevels: 12) { Coins = 340, DartsBoosters = 1 };
    private static readonly SavedProgress OtherProgress = new(CompletedLevels: 2) { Coins = 900 };

    private readonly HeadlessPlatform _first = new();
    private readonly HeadlessPlatform _second = new(seed: 2);

    /// <summary>
    /// Each read builds new options, but the path stays the same, so the drivers of both devices
    /// meet in one store. The file lies in the first device's folder, which must therefore outlast
    /// them all.
    /// </summary>
    private LocalServiceOptions SharedStore => new() { StorePath = _first.PathOf("services.db") };

    /// <summary>
    /// xUnit creates the class anew for each test case and disposes it afterwards, so no device or
    /// account is carried over to the next.
    /// </summary>
    public void Dispose()
    {
        _first.Dispose();
        _second.Dispose();
    }

    [Theory]
    [InlineData(ServiceCall.Link)]
    [InlineData(ServiceCall.SocialSignIn)]
    public void A_request_that_fails_leaves_the_player_as_before_and_free_to_try_again(ServiceCall call)
    {
        LinkFirstDevice();
        using var second = GameDriver.Launch(OtherProgress, _second, SharedStore);
        second.Network.Fail(call);

        second.LinkProfile(FirstProfile);
        second.Wait(2);

        // The player is told of the failure and keeps the 2 levels and the game's own sign-in,
        // while the social log-in is undone even if only the link after it failed.
        Assert.Equal(["no_internet"], second.DialogIds);
        Assert.Equal(2, second.Data.GetUniqueCompletedClassicLevelCount());
        Assert.True(second.Services.Authentication.IsSignedIn);
        Assert.False(second.Services.SocialLogin.IsLoggedIn);

        second.Press("FirstButton");
        // The same link goes through this time, since the failure was set for one call only.
        second.LinkProfile(FirstProfile);
        ExpectWelcome(second, "Amber");
    }

    [Fact]
    public void A_save_that_fails_after_a_link_can_be_retried_and_leaves_no_dialog_behind()
    {
        using var game = GameDriver.Launch(AccountProgress);
        game.Data.SaveLocalUserData();
        game.Network.Fail(ServiceCall.LoadItems);
        var calls = game.RecordCalls();

        game.LinkProfile(NewProfile);
        game.Press("CloseButton");
        // The cloud is read before it is written, so the failed read must hold the save back until
        // the retry.
        Assert.DoesNotContain(ServiceCall.SaveItems, calls);
        game.Retry();
        game.Wait(2);

        Assert.Contains(ServiceCall.SaveItems, calls);
        Assert.Empty(game.DialogIds);
    }

    // The link is made; only its save is missing, and any later save makes up for it.
    [Theory]
    [InlineData("SecondButton")]
    [InlineData("Back")]
    [InlineData("Dimmer")]
    public void A_save_after_a_link_that_the_network_keeps_failing_can_be_put_off(string dismissal)
    {
        using var game = GameDriver.Launch(AccountProgress);
        game.Data.SaveLocalUserData();
        // Goes offline at the first read of the cloud and, because of the |=, stays offline. The
        // link comes earlier and succeeds, while the save and its retry both fail.
        Action<ServiceCall> dropOut = call => game.Network.IsOffline |= call == ServiceCall.LoadItems;
        game.Network.Called += dropOut;

        game.LinkProfile(NewProfile);
        game.Retry();
        game.WaitForDialog("no_internet_retry");
        game.Log.TakeProblems();
        switch (dismissal)
        {
            case "Back":
                game.PressBack();
                break;
            case "Dimmer":
                game.PressBesideDialog();
                break;
            default:
                game.Press(dismissal);
                break;
        }

        game.WaitForClosingDialogs();
        Assert.Empty(game.DialogIds);
        // Recording starts after the dialog is gone, so the save awaited at the end can only be a
        // later one.
        var calls = game.RecordCalls();
        // The handler has to go before the network returns, or the next read of the cloud would
        // cut it off again.
        game.Network.Called -= dropOut;
        game.Network.IsOffline = false;
        game.Press("PlayButton");
        game.WaitForScene(SceneNames.ClassicLevelSelectMenu);
        game.WaitUntil(() => calls.Contains(ServiceCall.SaveItems));
    }

    [Fact]
    public void The_game_stands_still_behind_the_sheet_and_goes_on_when_the_player_backs_out()
    {
        using var game = GameDriver.Launch();
        game.OfferLinking();
        Assert.Equal("Get my progress back", game.Find<TextButton>("SocialLinkButton").Text);

        game.Press("SocialLinkButton");
        game.Find<Card>("SignInSheet");
        Assert.Equal(0, game.Stage.Time.Scale);
        // A back press that comes too early is ignored, so the test waits until the sheet accepts
        // input.
        game.WaitUntil(() => game.Find<SignInSheet>().Find<ArrivalGuard>()!.IsSettled);
        game.PressBack();
        game.Wait(2);

        Assert.Equal(1, game.Stage.Time.Scale);
        Assert.Null(game.TryFind<Card>("SignInSheet"));
        Assert.Empty(game.DialogIds);
    }

    [Fact]
    public void A_key_or_a_press_on_the_dimmer_as_the_sheet_comes_up_leaves_it_there()
    {
        var dimmer = new Vector2(0, 800);
        using var game = GameDriver.Launch();
        game.OfferLinking();
        game.Press("SocialLinkButton");
        game.Find<Card>("SignInSheet");
        // The back key comes at once and the press on the dimmer a moment later, both while the
        // sheet is still arriving, and neither may close it. The same press closes it after the
        // wait.
        game.PressBack();
        game.Wait(0.15f);
        game.PressAt(dimmer);
        game.Wait(1);
        Assert.NotNull(game.TryFind<Card>("SignInSheet"));

        game.PressAt(dimmer);
        game.Wait(1);
        Assert.Null(game.TryFind<Card>("SignInSheet"));
    }

    [Fact]
    public void Two_log_ins_at_once_leave_no_sheet_that_cannot_be_closed()
    {
        using var game = GameDriver.Launch();
        // Both log-ins start before the sheet is answered. One press on cancel has to end the two
        // of them, or Finish would not get its result.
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

        // The button was missing after the failed profile request, so it must turn up by itself
        // for this press to land.
        game.Press("MyAccountButton");
        Assert.Equal(FirstProfile, game.Find<Label>("PlayerName").Text);
        var firstPicture = game.Find<Image>("ProfilePicture").Sprite;
        game.Press("LogOutButton");

        game.Network.Fail(ServiceCall.SocialProfile, nth: 2); // The picture.
        game.Press("SocialLinkButton");
        game.Press(NewProfile);
        ExpectWelcome(game, "Azure");

        Assert.Equal("Azure Painter", game.Find<Label>("PlayerName").Text);
        // The new picture could not be loaded, and the previous person's must not be left in its
        // place on any avatar.
        Assert.All(game.All<Avatar>(), avatar => Assert.NotSame(firstPicture, avatar.Picture.Sprite));
    }

    [Fact]
    public void A_profile_without_an_address_is_as_good_as_any()
    {
        using var game = GameDriver.Launch();
        game.Services.SocialLogin.Sheet = new SheetWithoutAddress();
        game.OfferLinking();

        game.Press("SocialLinkButton");

        ExpectWelcome(game, "Amber");
    }

    /// <summary>
    /// The pattern wants the account dialog to be the only one open, so a notice left over from a
    /// failure keeps the wait from ending.
    /// </summary>
    private static void ExpectWelcome(GameDriver game, string shortName)
    {
        game.WaitUntil(() => game.DialogIds is ["account_settings"]);
        Assert.Equal($"Welcome, {shortName}!", game.Find<Ribbon>().Title.Text);
    }

    /// <summary>
    /// Creates the first profile in the shared store, links the account's progress to it and
    /// returns the player id. The game is closed on return, so a test can start either device next.
    /// </summary>
    private string? LinkFirstDevice()
    {
        using var game = GameDriver.Launch(AccountProgress, _first, SharedStore);
        var links = game.Record<LinkWithThirdPartyAuthenticationSignal>();
        game.LinkProfile(NewProfile);
        ExpectWelcome(game, "Amber");
        Assert.Single(links);
        return game.Services.Authentication.PlayerId;
    }

    /// <summary>
    /// Stands in for the player at the sheet: answers at once with the new profile, stripped of its
    /// email address.
    /// </summary>
    private sealed class SheetWithoutAddress : ISignInSheet
    {
        public Task<SocialProfile?> ChooseAsync(IReadOnlyList<SocialProfile> profiles, SocialProfile newProfile) =>
            Task.FromResult<SocialProfile?>(newProfile with { Email = null });
    }
}

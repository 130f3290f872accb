/*
 * Checks how a second device takes over the progress that the first has linked to a profile, and
 * what happens when the cloud fails, the game ends midway or the cloud copy is damaged.
 * LinkFirstDevice sets up the account and closes its game; a GameDriver on the other device then
 * opens the same store and links the same profile. Devices keep their files from one driver to the
 * next, so a later driver on the same platform acts as a restart. The tests then compare progress,
 * player id and session with what the account should have.
 */
using Tambrel.Common;
using Tambrel.Common.Events;
using Tambrel.Data.Structures;
using Tambrel.Engine.Audio;
using Tambrel.Mobile.Notifications;
using Tambrel.Services.Local;
using Tambrel.Testing;

namespace Tambrel.Game.Tests.UI.UIScreen;

public sealed partial class AccountLinkingTests
{
    [Fact]
    public void A_second_device_takes_the_linked_progress_over_and_the_first_loses_its_session()
    {
        // The player id is kept to tell later which device is signed in to the account and which
        // is not.
        var account = LinkFirstDevice();

        using (var second = GameDriver.Launch(OtherProgress, _second, SharedStore))
        {
            // The recorder has to exist before the link, since it is there to count the single
            // sign-in that the take-over causes.
            var signIns = second.Record<SignInWithThirdPartyAuthenticationSignal>();
            second.LinkProfile(FirstProfile);
            ExpectWelcome(second, "Amber");
            second.WaitForEconomy();

            Assert.Single(signIns);
            Assert.Equal(account, second.Services.Authentication.PlayerId);
            AssertHasAccountProgress(second);
        }

        // The first device starts again after its account has moved. It is told that its session
        // is invalid, goes through loading once more and ends up as a new player: another id, no
        // levels and no social log-in.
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

        // No progress is handed to this start, so the account's numbers must come from what the
        // take-over left behind.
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
        // Only the nth call of this kind fails, so the retry further down gets through.
        second.Network.Fail(call, nth);

        second.LinkProfile(FirstProfile);
        // Neither waiting, nor the back key, nor a press beside the dialog may dismiss it: halfway
        // through a take-over, retrying is the only way on. A save that fails after a plain link
        // can be put off instead.
        second.Wait(12);
        second.PressBack();
        second.PressBesideDialog();
        second.Wait(1);
        Assert.Equal(["no_internet_retry"], second.DialogIds);
        Assert.All(second.Log.TakeProblems(), line => Assert.Contains("cloud", line));

        second.Retry();
        ExpectWelcome(second, "Amber");
        second.WaitForEconomy();
        AssertHasAccountProgress(second);
        // The take-over must also leave this device holding the account's valid session, not just
        // its numbers.
        Assert.Equal(AsyncReqResponseCodes.True, second.Finish(second.Data.GetCurrentSessionIsValidAsync()));
    }

    [Theory]
    [InlineData(ServiceCall.LoadFile, false)]
    [InlineData(ServiceCall.LoadFile, true)]
    [InlineData(ServiceCall.SaveItems, false)]
    public void A_take_over_that_is_cut_short_is_finished_by_the_next_start(ServiceCall call, bool diesRightAfterSigningIn)
    {
        // The using block below closes the game while the retry dialog is still open, which is
        // what cuts the take-over short.
        var account = LinkFirstDevice();
        List<(string Path, byte[] Bytes)> oldSave;
        using (var second = GameDriver.Launch(OtherProgress, _second, SharedStore))
        {
            // Copies the save files and their backups before the link, while they still belong to
            // the device's old player.
            oldSave = [.. Directory.GetFiles(_second.DataFolder, "*.dat*").Select(path => (path, File.ReadAllBytes(path)))];
            second.Network.Fail(call);
            second.LinkProfile(FirstProfile);
            second.WaitUntil(() => second.DialogIds.Contains("no_internet_retry"));
            second.Log.TakeProblems();
        }

        // The token is the account's already, and the files are still under the old player's id.
        if (diesRightAfterSigningIn)
            oldSave.ForEach(file => File.WriteAllBytes(file.Path, file.Bytes));

        using var later = GameDriver.Launch(platform: _second, options: SharedStore);
        // The player id is already the account's when this start is done, so the take-over is
        // completed without linking again.
        Assert.Equal(account, later.Services.Authentication.PlayerId);
        AssertHasAccountProgress(later);
        Assert.Equal(AsyncReqResponseCodes.True, later.Finish(later.Data.GetCurrentSessionIsValidAsync()));
        // Only the start on the old player's files has something to report; the other cases must
        // finish without a logged problem.
        Assert.Equal(diesRightAfterSigningIn, later.Log.TakeProblems().Length > 0);
    }

    // Another device takes the account over from the menu, or the account's own device, which has lost its save, at its start.
    // Damaged purchase records give way to the device's own; a damaged save, to the device's own progress.
    [Theory]
    [InlineData("purchaseReceipts", true)]
    [InlineData("purchaseReceipts", false)]
    [InlineData("userData", true)]
    [InlineData("userData", false)]
    public void A_take_over_of_a_damaged_cloud_copy_keeps_the_devices_own_and_says_so_once(string copy, bool fromTheMenu)
    {
        LinkFirstDevice();
        using (var first = GameDriver.Launch(platform: _first, options: SharedStore))
        {
            var cloudSave = first.Services.CloudSave;
            // Overwrites one cloud copy with text that breaks off and cannot be parsed. User data
            // is stored as an item and purchase receipts as a file, so each goes through its own
            // call.
            first.Finish(copy == "userData"
                ? cloudSave.SaveItemsAsync(new Dictionary<string, string> { [copy] = "{ cut" })
                : cloudSave.SaveFileAsync(copy, new MemoryStream([.. "{ cut"u8])));
        }

        // Takes the save and its backup from the first device, so that its next start has to rely
        // on the cloud. The cases from the menu run on the second device and are not affected.
        Array.ForEach(["ud.dat", "ud.dat.bak"], file => File.Delete(_first.PathOf(file)));
        using var game = fromTheMenu
            ? GameDriver.Launch(OtherProgress, _second, SharedStore)
            : new GameDriver(_first, SharedStore);
        if (fromTheMenu)
        {
            game.LinkProfile(FirstProfile);
            ExpectWelcome(game, "Amber");
        }
        else
        {
            game.ReachMainMenu();
        }

        game.WaitForEconomy();
        // Damaged receipts do not stop the account's progress from arriving. With damaged user
        // data the second device keeps its own 2 levels, and the first, whose save was deleted,
        // has 0.
        if (copy == "purchaseReceipts")
            AssertHasAccountProgress(game);
        else
            Assert.Equal(fromTheMenu ? OtherProgress.CompletedLevels : 0, game.Data.GetUniqueCompletedClassicLevelCount());
        // Started on the lost files, the device also says that they were lost, and that the save came back if it did.
        var problems = game.Log.TakeProblems();
        // Exactly one line may mention the damage; repeating it at every read would fail here.
        Assert.Single(problems, line => line.Contains("damaged"));
        Assert.All(problems, line => Assert.Matches("damaged|missing|restored", line));
        // Leaves time for a late dialog to appear. Only the device that lost its save and got it
        // back from the cloud tells the player; the account dialog, open after a link from the
        // menu, is left out of the comparison.
        game.Wait(12);
        string[] told = !fromTheMenu && copy == "purchaseReceipts" ? ["restored_from_cloud"] : [];
        Assert.Equal(told, game.DialogIds.Except(["account_settings"]));
        Assert.Equal(AsyncReqResponseCodes.True, game.Finish(game.Data.GetCurrentSessionIsValidAsync()));
        // The damaged text has a space after its brace, so this passes only if the copy in the
        // cloud has been replaced with new content.
        Assert.StartsWith("{\"", ReadCloudCopy(game, copy));
    }

    [Fact]
    public void A_take_over_brings_the_accounts_options_into_play_at_once()
    {
        using (var first = GameDriver.Launch(AccountProgress, _first, SharedStore))
        {
            first.LinkProfile(NewProfile);
            ExpectWelcome(first, "Amber");
            first.Data.SetMusicEnabledAndSaveUserData(false);
            first.Data.SetNotificationTypeEnabledAndSave(NotificationType.Morning, false);
            first.Data.SaveSelectedLocaleCode("de");
            // The options have to reach the cloud before this game closes, or the second device
            // would find the account without them.
            first.Finish(first.Data.TrySavePendingRemoteDataAsync(shouldValidateCurrentSession: true));
        }

        using var second = GameDriver.Launch(OtherProgress, _second, SharedStore);
        // Shows that the morning reminder was scheduled beforehand, so its absence later is the
        // work of the take-over.
        Assert.Contains("morning", ScheduledReminders(second));
        second.LinkProfile(FirstProfile);
        second.WaitUntil(() => second.DialogIds is ["account_settings"]);

        Assert.True(second.Stage.Mixer.IsMuted(Track.Music));
        Assert.Equal("de", second.Stage.Localizer.SelectedLocale);
        Assert.DoesNotContain("morning", ScheduledReminders(second));
        // The night reminder must remain: an emptied schedule would also lack the morning one.
        Assert.Contains("night", ScheduledReminders(second));

        // Reduces each pending notification to its kind by cutting digits and underscores off the
        // end, so that an id like morning_12 becomes morning. Data that cannot be parsed gives
        // null.
        static IEnumerable<string?> ScheduledReminders(GameDriver game) =>
            game.Resolve<GameNotificationManager>().GameNotificationScheduler.PendingNotifications.Select(pending =>
                GameNotificationManager.NotificationData.TryGetParsedNotificationData(pending.Notification.Data)?.AnalyticsId
                    .TrimEnd([.. "_0123456789"]));
    }

    [Fact]
    public void A_retry_that_ends_first_does_not_let_the_player_go_in_the_middle_of_a_take_over()
    {
        LinkFirstDevice();
        using var second = GameDriver.Launch(OtherProgress, _second, SharedStore);
        // The slow network keeps the take-over running long after the retry dialog has closed.
        second.Network.Latency = TimeSpan.FromSeconds(2);
        second.Network.Fail(ServiceCall.LoadItems);
        second.LinkProfile(FirstProfile);
        second.Retry();

        // Waiting for either outcome catches the fault: if the dialogs vanish before the account
        // appears, the wait ends with an empty list and the check below fails.
        second.WaitUntil(() => second.DialogIds is [] or ["account_settings"]);
        Assert.Equal(["account_settings"], second.DialogIds);
    }

    private static string ReadCloudCopy(GameDriver game, string copy)
    {
        var cloudSave = game.Services.CloudSave;
        if (copy == "userData")
            return game.Finish(cloudSave.LoadItemsAsync([copy]))[copy];

        using var file = new StreamReader(game.Finish(cloudSave.LoadFileAsync(copy)));
        return file.ReadToEnd();
    }

    /// <summary>
    /// Levels and coins differ between the two saved progresses (12 and 340 against 2 and 900), so
    /// progress that was kept or only partly replaced fails here.
    /// </summary>
    private static void AssertHasAccountProgress(GameDriver game)
    {
        Assert.Equal(AccountProgress.CompletedLevels, game.Data.GetUniqueCompletedClassicLevelCount());
        Assert.Equal(AccountProgress.Coins, game.Data.GetCurrencyCount(CurrencyTypes.Coins));
        Assert.Equal(AccountProgress.DartsBoosters, game.Data.GetDartsBoosterCount());
    }
}

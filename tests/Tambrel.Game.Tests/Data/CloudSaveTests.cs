/*
 * Tests how the save and the purchase records travel between devices and the cloud, and who owns
 * an account when two devices want it. Devices given the same store path share accounts and cloud
 * records, and the session id written in both copies of a save tells which device holds it.
 * LinkedDevice and SignInToTheLinkedAccount set up the two sides, SavePending sends what is
 * waiting, and CloudCopy reads back what arrived. Device.Finish runs a task to its end, so a task
 * left unfinished is still on its way. Kills are imitated by copying a device's files between two
 * steps and starting another device on them.
 */
using System.Text.Json.Nodes;
using Tambrel.Common.Events;
using Tambrel.Data.Structures;
using Tambrel.Services.Local;
using Tambrel.Testing;

namespace Tambrel.Game.Tests.Data;

public sealed class CloudSaveTests
{
    [Fact]
    public void A_receipt_is_dated_by_the_device_and_both_records_reach_the_cloud()
    {
        using var device = new Device();
        device.Finish(device.Data.SaveVirtualPurchaseReceiptAsync("BUY_COINS_0"));

        using var receipts = new StreamReader(device.Finish(device.Services.CloudSave.LoadFileAsync("purchaseReceipts")));
        Assert.Contains("\"purchaseDate\":\"2026-03-12 10:00:00 GMT+00:00\"", receipts.ReadToEnd());
        Assert.Equal((string?)device.ReadFile()["sessionId"], (string?)CloudCopy(device)["sessionId"]);
        // Without a name IsPending asks about the save; prd.dat is the file of purchase records.
        Assert.Equal((false, false), (device.IsPending(), device.IsPending("prd.dat")));
    }

    /// <summary>
    /// Receipts are sent before the save. A failed LoadItems stops the attempt before either is
    /// sent and counts as being offline, so nothing is reported. A failed SaveFile leaves both
    /// waiting. A failed SaveItems comes after the receipts have arrived, so only the save still
    /// waits.
    /// </summary>
    [Theory]
    [InlineData(ServiceCall.LoadItems, AsyncReqResponseCodes.NoInternet, true, 0)]
    [InlineData(ServiceCall.SaveFile, AsyncReqResponseCodes.False, true, 1)]
    [InlineData(ServiceCall.SaveItems, AsyncReqResponseCodes.False, false, 1)]
    public void What_fails_to_reach_the_cloud_stays_pending_for_the_next_try(
        ServiceCall failing, AsyncReqResponseCodes answer, bool receiptsStayPending, int reports)
    {
        using var device = new Device();
        // Only one call fails, so the second attempt below goes through without any reset.
        device.Network.Fail(failing);

        Assert.Equal(answer, device.Finish(device.Data.SavePurchaseReceiptsAsync()));
        Assert.Equal((true, receiptsStayPending), (device.IsPending(), device.IsPending("prd.dat")));
        Assert.Equal(reports, device.TakeSignals().OfType<ExceptionReportRequestedSignal>().Count());
        Assert.Equal(reports > 0, device.Log.TakeProblems().Length > 0);

        Assert.Equal(AsyncReqResponseCodes.True, SavePending(device));
        Assert.Equal((false, false), (device.IsPending(), device.IsPending("prd.dat")));
    }

    [Fact]
    public void A_change_made_while_a_save_is_on_its_way_stays_pending()
    {
        using var device = new Device();
        // Started but not finished, so the change on the next line falls between the sending of
        // the save and its answer.
        var save = device.Data.TrySaveRemoteUserDataAsync(shouldValidateCurrentSession: false);
        device.Data.IncreaseSocialSharingCountAndSave();

        Assert.Equal(AsyncReqResponseCodes.True, device.Finish(save));
        // The cloud received the save as it was when sent, with a count of 0. Clearing the pending
        // mark on that answer would lose the later change.
        Assert.Equal((true, 0), (device.IsPending(), (int)CloudCopy(device)["socialSharingCount"]!));

        // Two saves at once must still end with the newer count in the cloud and nothing pending.
        device.Finish(SaveTwiceAtOnce(device));
        Assert.Equal((false, 1), (device.IsPending(), (int)CloudCopy(device)["socialSharingCount"]!));
    }

    [Fact]
    public void A_second_device_takes_the_account_over_and_the_first_is_erased_once()
    {
        // Lends only its folder, where the shared store of accounts and cloud records is kept.
        using var server = new HeadlessPlatform();
        using var first = LinkedDevice(server, 0, 1, 3);

        // The first device never bought anything, so the cloud has no purchase records.
        using var second = new Device(storePath: server.PathOf("services.db"));
        SignInToTheLinkedAccount(second);
        Assert.Equal(AsyncReqResponseCodes.True, second.Finish(second.Data.TrySaveSameSessionRemoteDataAsync()));
        Assert.True(second.Finish(second.Data.TryLoadRemoteDataAsync()));
        // Gives the loaded save a session id of its own. The save that follows must skip the
        // session check, because the cloud still names the first device until that very save
        // replaces its copy.
        second.Data.SaveNewSessionLocalData();
        Assert.Equal(AsyncReqResponseCodes.True, second.Finish(second.Data.TrySavePendingRemoteDataAsync(false)));
        Assert.Equal((3, 2), (second.Data.GetUniqueCompletedClassicLevelCount(), second.Data.GetCurrentClassicLevelIndex()));

        // Gives the first device something to send, so that it goes to the cloud and finds that it
        // has lost the account.
        first.Win(2);
        first.TakeSignals();
        var answers = first.Finish(SaveTwiceAtOnce(first));

        // Both saves are refused, yet the signals below appear once: the second must not erase the
        // device or send the player to loading again.
        Assert.Equal([AsyncReqResponseCodes.Abort, AsyncReqResponseCodes.Abort], answers);
        Assert.Equal(
            [
                new EnableMouseBlockerRequestedSignal(), new InvalidSessionDetectedSignal(),
                new ToInitialLoadingRequestedSignal(), new DisableMouseBlockerRequestedSignal(),
                new HasPurchasedAdRemoverStatusChangedSignal(),
            ],
            first.TakeSignals());
        Assert.Equal((0, ""), (first.Data.GetUniqueCompletedClassicLevelCount(), first.Data.GetCurrentClassicLevelFlagId()));
        // The fresh save is marked as pending, as a new player's would be, and the tutorial has to
        // be played again.
        Assert.Equal((false, true), ((bool)first.ReadFile()["hasCompletedClassicTutorial"]!, first.IsPending()));
        // The twin is overwritten too. Otherwise a later recovery from it could bring the lost
        // account's progress back.
        Assert.Equal(File.ReadAllText(first.Platform.PathOf("ud.dat")), File.ReadAllText(first.Platform.PathOf("ud.dat.bak")));
        Assert.Equal(AsyncReqResponseCodes.True, second.Finish(second.Data.GetCurrentSessionIsValidAsync()));

        // The erased device starts over as a new player, to whom its files must not look damaged.
        first.MakeCurrent();
        // Clearing the credentials makes the anonymous sign-in open a new account instead of
        // returning to the one that was lost.
        first.Services.Authentication.SignOut(clearCredentials: true);
        first.Finish(first.Services.Authentication.SignInAnonymouslyAsync());
        first.Data.LoadLocalData();
        Assert.Empty(first.TakeSignals().OfType<ExceptionReportRequestedSignal>());
    }

    // The second device is killed after so many of the take-over's steps, and started again on the files as they were left.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_take_over_killed_between_its_steps_leaves_the_account_to_one_device(int stepsDone)
    {
        using var server = new HeadlessPlatform();
        using var first = LinkedDevice(server, 0);

        using var left = new HeadlessPlatform(seed: 3);
        using (var second = new Device(storePath: server.PathOf("services.db")))
        {
            SignInToTheLinkedAccount(second);
            second.Data.SaveLocalUserData();
            second.Data.SaveLocalPurchaseReceiptData();
            // The callback's task never completes, so the take-over is begun and then hangs there.
            // The steps below are run by hand, up to the point of the kill.
            _ = second.Data.TakeOverAccountAsync(() => new TaskCompletionSource().Task);

            // With stepsDone 0 the device dies before the cloud copy is read, with 1 after it is
            // loaded, and with 2 once the new session id is in the local save but not yet in the
            // cloud.
            Action[] steps =
            [
                () => Assert.True(second.Finish(second.Data.TryLoadRemoteDataAsync())),
                second.Data.SaveNewSessionLocalData,
            ];
            Array.ForEach(steps[..stepsDone], step => step());
            // Copied while the second device is still running, so nothing that its disposal might
            // write gets in.
            CopyDataFolder(second, left);
        }

        using var restarted = new Device(left, storePath: server.PathOf("services.db"));
        // Checking the session after the restart must complete the take-over, wherever it was cut
        // off, and bring the first device's one win along.
        Assert.Equal(AsyncReqResponseCodes.True, restarted.Finish(restarted.Data.GetCurrentSessionIsValidAsync()));
        var progress = (restarted.Data.GetUniqueCompletedClassicLevelCount(), restarted.Data.GetCurrentClassicLevelIndex());
        Assert.Equal((1, 1), progress);
        Assert.Equal(AsyncReqResponseCodes.False, first.Finish(first.Data.GetCurrentSessionIsValidAsync()));
        // Asked again after the first device's check, to show that the check did not win the
        // account back.
        Assert.Equal(AsyncReqResponseCodes.True, restarted.Finish(restarted.Data.GetCurrentSessionIsValidAsync()));
    }

    // A save made afresh when the files were lost stands in for the account's cloud copy, which the first test takes over.
    // The second was asked for the record that has just been replaced, and must answer for the one that took its place.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_session_test_that_a_take_over_overtakes_asks_again_and_gives_nothing_up(bool isSaving)
    {
        using var platform = new HeadlessPlatform();
        using (var before = new Device(platform))
        {
            Array.ForEach([0, 1], level => before.Win(level));
            SavePending(before);
        }

        // Both files must go, since the save could be recovered from either one.
        Array.ForEach(["ud.dat", "ud.dat.bak"], file => File.Delete(platform.PathOf(file)));
        using var device = new Device(platform);
        // Applies to the request made next. One step sends it off, then the latency is dropped so
        // that a later request can overtake it.
        device.Network.Latency = TimeSpan.FromSeconds(3);
        var overtaken = isSaving
            ? device.Data.TrySavePendingRemoteDataAsync(shouldValidateCurrentSession: true)
            : device.Data.GetCurrentSessionIsValidAsync();
        device.Step();
        device.Network.Latency = TimeSpan.Zero;
        // Starts after the slow request but is answered first. It restores the save from the cloud
        // and puts a new session id there, so the slow answer names a session that has already
        // been replaced.
        var takingOver = device.Data.GetCurrentSessionIsValidAsync();

        var answers = device.Finish(Task.WhenAll(takingOver, overtaken));
        Assert.Equal([AsyncReqResponseCodes.True, AsyncReqResponseCodes.True], answers);
        // Both wins survive; had the late answer been believed, the device would have erased
        // itself.
        Assert.Equal(2, device.Data.GetUniqueCompletedClassicLevelCount());
        Assert.DoesNotContain(device.TakeSignals(), signal => signal is InvalidSessionDetectedSignal);
        Assert.Equal((string?)device.ReadFile()["sessionId"], (string?)CloudCopy(device)["sessionId"]);
        Assert.Collection(
            device.Log.TakeProblems(),
            line => Assert.Contains("ud.dat and its twin are missing", line),
            line => Assert.Contains("The save is restored from its cloud copy", line));
    }

    // The erased device is killed after so many of the erasure's steps, and started again on the files as they were left:
    // the fresh save, with the account's token still beside it, must not win the account back.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void An_erasure_killed_between_its_steps_leaves_the_account_to_the_device_that_took_it(int stepsDone)
    {
        using var server = new HeadlessPlatform();
        using var first = LinkedDevice(server, 0);

        using var second = new Device(storePath: server.PathOf("services.db"));
        SignInToTheLinkedAccount(second);
        Assert.True(second.Finish(second.Data.TryLoadRemoteDataAsync()));
        second.Data.SaveNewSessionLocalData();
        SavePending(second);

        // The failed session check is what starts the erasure, and signing out then removes the
        // account's token. With stepsDone 0 the device has not yet learned that it lost the
        // account.
        Action[] steps =
        [
            () => Assert.Equal(AsyncReqResponseCodes.False, first.Finish(first.Data.GetCurrentSessionIsValidAsync())),
            () => first.Services.Authentication.SignOut(clearCredentials: true),
        ];
        Array.ForEach(steps[..stepsDone], step => step());
        using var left = new HeadlessPlatform(seed: 3);
        CopyDataFolder(first, left);

        using var restarted = new Device(left, storePath: server.PathOf("services.db"));
        var answer = restarted.Finish(restarted.Data.GetCurrentSessionIsValidAsync());
        // While the token is there the device signs in to the old account, whose session belongs
        // to the second device. With the token gone it gets an account of its own, where its
        // session is valid.
        Assert.Equal(stepsDone == 2 ? AsyncReqResponseCodes.True : AsyncReqResponseCodes.False, answer);
        Assert.Equal(0, restarted.Data.GetUniqueCompletedClassicLevelCount());
        Assert.Equal(AsyncReqResponseCodes.True, second.Finish(second.Data.GetCurrentSessionIsValidAsync()));
        Assert.Equal(1, second.Data.GetUniqueCompletedClassicLevelCount());
        restarted.Log.TakeProblems();
    }

    // A copy is judged by the session that it still names despite the damage; one that names none is no copy at all.
    [Theory]
    [InlineData("own", AsyncReqResponseCodes.True)]
    [InlineData("another", AsyncReqResponseCodes.False)]
    [InlineData("no", AsyncReqResponseCodes.True)]
    public void A_damaged_cloud_copy_of_the_save_is_judged_by_the_session_it_still_names(
        string session, AsyncReqResponseCodes answer)
    {
        using var device = new Device();
        device.Win(0);
        SavePending(device);
        var json = CloudCopy(device).ToJsonString();
        var id = (string)CloudCopy(device)["sessionId"]!;
        // The first two cuts fall just after the id's closing quote, so the JSON is broken but the
        // id can still be read; one of them then swaps in a different id. The last cut falls
        // before the property, so no session is named.
        var damaged = session switch
        {
            "own" => json[..(json.IndexOf(id, StringComparison.Ordinal) + id.Length + 1)],
            "another" => json[..(json.IndexOf(id, StringComparison.Ordinal) + id.Length + 1)]
                .Replace(id, Guid.NewGuid().ToString(), StringComparison.Ordinal),
            _ => json[..json.IndexOf("\"sessionId\"", StringComparison.Ordinal)],
        };
        device.Finish(device.Services.CloudSave.SaveItemsAsync(new Dictionary<string, string> { ["userData"] = damaged }));
        device.TakeSignals();

        Assert.Equal(answer, device.Finish(device.Data.GetCurrentSessionIsValidAsync()));
        var isOwn = answer == AsyncReqResponseCodes.True;
        // A copy that names this session, or none, is overwritten by the save. One that names
        // another means the account was taken, so the save is refused and the device loses its
        // win.
        Assert.Equal(isOwn ? AsyncReqResponseCodes.True : AsyncReqResponseCodes.Abort, SavePending(device));
        Assert.Equal(isOwn ? 1 : 0, device.Data.GetUniqueCompletedClassicLevelCount());
        Assert.Equal(!isOwn, device.TakeSignals().Contains(new InvalidSessionDetectedSignal()));
        Assert.Contains("damaged", Assert.Single(device.Log.TakeProblems()));
        // The cloud copy parses again here, which shows that the save replaced the damaged text
        // with a whole one.
        if (isOwn)
            Assert.Equal((string?)device.ReadFile()["sessionId"], (string?)CloudCopy(device)["sessionId"]);
    }

    /// <summary>
    /// A value that does not fit costs the copy that value alone, as the local save's would; a win at a difficulty that
    /// no play can reach is no win.
    /// </summary>
    [Theory]
    [InlineData("difficulty")]
    [InlineData("skin")]
    public void A_cloud_copy_is_taken_field_by_field_and_what_cannot_be_is_left_out(string odd)
    {
        using var device = new Device();
        device.Win(0);
        device.Win(1);
        device.Data.IncreaseSocialSharingCountAndSave();
        SavePending(device);
        var copy = CloudCopy(device);
        var pairs = copy["classicProgressData"]!["completedClassicLevels"]!["serializedKeyValuePairs"]!;
        // Spoils one of the two stored wins by giving it an impossible difficulty; the other case
        // spoils only the chosen skin.
        if (odd == "difficulty")
            pairs[0]!["value"] = int.MaxValue;
        else
            copy["selectedColorChoiceSkinId"]!["value"] = "odd";
        device.Finish(device.Services.CloudSave.SaveItemsAsync(new Dictionary<string, string> { ["userData"] = copy.ToJsonString() }));
        // This win is only on the device. Loading replaces the local save and does not merge with
        // it, so the win must not show in the counts below.
        device.Win(2);

        Assert.True(device.Finish(device.Data.TryLoadRemoteDataAsync()));
        // One of two wins is left when a difficulty was spoiled, and both when the skin was. The
        // sharing count of 1 shows that the fields around the bad value still come through.
        Assert.Equal((odd == "difficulty" ? 1 : 2, 1), (device.Data.GetUniqueCompletedClassicLevelCount(), device.Data.GetSocialSharingCount()));
        // The impossible difficulty must not raise the highest one reached, and the unreadable
        // skin falls back to 0.
        Assert.Equal((0, 0), (device.Data.GetCurrentMaxClassicDifficultyLevel(), device.Data.GetSelectedColorChoiceSkinId()));
        Assert.Contains(odd == "difficulty" ? "completedClassicLevels" : "selectedColorChoiceSkinId", Assert.Single(device.Log.TakeProblems()));
    }

    [Fact]
    public void A_cloud_copy_that_has_won_every_level_once_keeps_its_wins_at_the_next_difficulty()
    {
        using var device = new Device();
        // Wins every level at difficulty 0 first, since wins at the next difficulty are accepted
        // only once it has been reached.
        for (var level = 0; level < device.Data.ClassicLevelCountPerDifficulty; level++)
            device.Win(level);
        device.Win(0, difficulty: 1);
        SavePending(device);
        // Won after the save was sent, so loading must drop it and leave one win at difficulty 1.
        // A result of 2 would mean that the copy was not taken, and 0 that its win was thrown out
        // as impossible.
        device.Win(1, difficulty: 1);

        Assert.True(device.Finish(device.Data.TryLoadRemoteDataAsync()));
        Assert.Equal((1, 1), (device.Data.GetCurrentMaxClassicDifficultyLevel(), device.Data.GetCompletedClassicLevelCountOnMaxDifficulty()));
        Assert.Empty(device.Log.TakeProblems());
    }

    [Theory]
    [InlineData(ServiceCall.LoadItems)]
    [InlineData(ServiceCall.LoadFile)]
    public void A_take_over_that_cannot_read_the_cloud_changes_nothing(ServiceCall failing)
    {
        using var device = new Device();
        SavePending(device);
        // Sets the device apart from its cloud copy, which has no wins: if a failed load took
        // anything over, this win would be lost.
        device.Win(0);
        device.Network.Fail(failing);

        // Two checks in one: the load reports failure, and no file is written while it runs.
        // Either of the two reads failing must be enough to give up the whole load.
        Assert.False(device.Writes(() => Assert.False(device.Finish(device.Data.TryLoadRemoteDataAsync()))));
        Assert.Equal(1, device.Data.GetUniqueCompletedClassicLevelCount());
    }

    /// <summary>A device that has won these levels, linked its account to a social sign-in and saved to the cloud.</summary>
    private static Device LinkedDevice(HeadlessPlatform server, params int[] levels)
    {
        var device = new Device(storePath: server.PathOf("services.db"));
        Array.ForEach(levels, level => device.Win(level));
        device.Finish(device.Services.Authentication.LinkWithSocialLoginAsync(device.LogInSocially()));
        // Sends the wins and the session id to the cloud, so that this device is the owner before
        // another one signs in.
        SavePending(device);
        return device;
    }

    /// <summary>Signs a fresh device in, through the social sign-in, to the account that another device has linked.</summary>
    private static void SignInToTheLinkedAccount(Device device)
    {
        // The social token is fetched first, then the device leaves its own account and uses the
        // token to enter the linked one.
        var token = device.LogInSocially();
        device.Services.Authentication.SignOut(clearCredentials: false);
        device.Finish(device.Services.Authentication.SignInWithSocialLoginAsync(token));
    }

    /// <summary>Copies the device's files as they stand to another platform, which starts on them as after a kill.</summary>
    private static void CopyDataFolder(Device device, HeadlessPlatform to)
    {
        // Takes whatever is in the folder, the save's twin and pending marks included, because a
        // restart after a kill would find them too.
        foreach (var file in Directory.GetFiles(device.Platform.DataFolder))
            File.Copy(file, to.PathOf(Path.GetFileName(file)));
    }

    /// <summary>
    /// Checks the session first, so on a device that has lost its account this call answers Abort
    /// and erases the save.
    /// </summary>
    private static AsyncReqResponseCodes SavePending(Device device) =>
        device.Finish(device.Data.TrySavePendingRemoteDataAsync(true));

    /// <summary>
    /// Both calls are made before either is awaited, so they overlap; the answers come back in the
    /// order of the calls.
    /// </summary>
    private static Task<AsyncReqResponseCodes[]> SaveTwiceAtOnce(Device device) =>
        Task.WhenAll(device.Data.TrySavePendingRemoteDataAsync(true), device.Data.TrySavePendingRemoteDataAsync(true));

    /// <summary>
    /// Parsing fails on text that is cut short, so call this only while the cloud holds a whole
    /// copy. The node is a fresh parse, and changing it does not touch the cloud until it is saved
    /// back.
    /// </summary>
    private static JsonNode CloudCopy(Device device) =>
        JsonNode.Parse(device.Finish(device.Services.CloudSave.LoadItemsAsync(["userData"]))["userData"])!;
}

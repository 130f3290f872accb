/*
 * Checks that saves, keys and preferences outlast damage to their files. A typical test lets one
 * Device write and close, changes the files in the shared platform's folder, then starts another
 * Device on it and looks at what was loaded, logged and set aside. The save and the key each have
 * a .bak twin to fall back on, while a damaged preference falls back to its default. A Device has
 * to be disposed before the next one starts, as both use the same files.
 */
using System.Text.Json.Nodes;
using Tambrel.Common.Events;
using Tambrel.Data;
using Tambrel.Testing;

namespace Tambrel.Game.Tests.Data;

public sealed class LocalPersistenceTests : IDisposable
{
    /// <summary>
    /// Owned by the test class and passed to each Device, so the files outlive a single run and go
    /// only when the test ends.
    /// </summary>
    private readonly HeadlessPlatform _platform = new();

    /// <summary>
    /// Five files times five kinds of damage give 25 cases, one file being damaged in each.
    /// </summary>
    public static IEnumerable<object[]> Damages =>
        from file in new[] { "ud.dat", "ud.dat.bak", "save.key", "save.key.bak", "preferences.json" }
        from damage in new[] { "empty", "truncated", "bit-flipped", "foreign", "missing" }
        select new object[] { file, damage };

    public void Dispose() => _platform.Dispose();

    [Theory]
    [MemberData(nameof(Damages))]
    public void Whichever_file_is_damaged_the_last_save_loads(string file, string damage)
    {
        var session = ShareTwice();
        Damage(file, damage);

        using (var device = new Device(_platform))
        {
            Assert.Equal(2, device.Data.GetSocialSharingCount());
            // The index is kept in the preferences, so damage there may cost it: 3 is what was
            // saved and 0 is the default. The share count above has no such leeway.
            Assert.InRange(device.Data.GetCurrentClassicLevelIndex(), 0, 3);
            device.Data.SaveCurrentClassicLevelIndex(5);
            device.Data.SaveLegalCompliance();
            // The same session id shows that the old record was carried on, not a new one with a
            // matching count.
            Assert.Equal(session, (string?)device.ReadFile()["sessionId"]);
            device.Log.TakeProblems();
        }

        // A second restart shows that the damaged run left files that can be written and loaded
        // again.
        using var mended = new Device(_platform);
        Assert.False(mended.Data.HasPendingLegalCompliance());
        Assert.Equal(5, mended.Data.GetCurrentClassicLevelIndex());
    }

    [Fact]
    public void An_unreadable_save_is_reported_and_set_aside_and_its_twin_holds_the_last_save()
    {
        ShareTwice();
        for (var round = 1; round <= 2; round++)
        {
            // The second round damages the file again after the first has recovered and saved, so
            // falling back must work more than once.
            File.WriteAllText(_platform.PathOf("ud.dat"), $"damage {round}");
            using var device = new Device(_platform);
            device.Data.SaveLegalCompliance();

            Assert.Equal("", Assert.Single(device.StartUpSignals.OfType<ExceptionReportRequestedSignal>()).Message);
            Assert.Contains(device.Log.TakeProblems(), problem => problem.Contains("ud.dat could not be read"));
            Assert.Equal(2, device.Data.GetSocialSharingCount());
        }

        // Both damaged texts are still there, so setting aside the second file did not overwrite
        // the first.
        var setAside = Directory.GetFiles(_platform.DataFolder, "ud.dat.unreadable*");
        Assert.Equal(["damage 1", "damage 2"], setAside.Select(File.ReadAllText).Order());
    }

    [Fact]
    public void A_save_that_deciphers_but_is_unusable_gives_way_to_its_twin()
    {
        ShareTwice();
        // The JSON parses but its progress data is null. A count of 9 after the restart would mean
        // that the record was taken in part; 2 comes from the twin.
        using (var device = new Device(_platform))
            device.WriteFile("""{"socialSharingCount":9,"classicProgressData":null}""");

        using var restarted = new Device(_platform);
        Assert.Equal(2, restarted.Data.GetSocialSharingCount());
        Assert.NotEmpty(restarted.Log.TakeProblems());
    }

    [Fact]
    public void A_record_of_the_owner_that_cannot_be_written_costs_the_save_nothing_and_is_named()
    {
        ShareTwice();
        // The device is declared inside this block, so it closes before the file can be written
        // again.
        using (new Immutable(_platform.PathOf(SaveOwners.FileName)))
        {
            using var device = new Device(_platform);
            device.Data.IncreaseSocialSharingCountAndSave();
            device.Data.IncreaseSocialSharingCountAndSave();
            Assert.Empty(device.TakeSignals().OfType<ExceptionReportRequestedSignal>());
            // Two saves fail to write the owner record, but the problem is logged once.
            Assert.Matches("The save was written, but save.owner could not be", Assert.Single(device.Log.TakeProblems()));
        }

        using var restarted = new Device(_platform);
        Assert.Equal(4, restarted.Data.GetSocialSharingCount());
    }

    [Fact]
    public void With_both_keys_gone_the_game_starts_afresh_and_keeps_the_old_files()
    {
        ShareTwice();
        // Without either key neither copy of the save can be deciphered, so both the save and its
        // twin are expected among the files set aside.
        File.Delete(_platform.PathOf("save.key"));
        File.Delete(_platform.PathOf("save.key.bak"));

        using var device = new Device(_platform);
        Assert.Equal(0, device.Data.GetSocialSharingCount());
        Assert.Equal(2, Directory.GetFiles(_platform.DataFolder, "ud.dat*.unreadable").Length);
        Assert.NotEmpty(device.Log.TakeProblems());
    }

    [Fact]
    public void The_key_is_made_once_for_its_owner_alone_and_not_at_all_when_the_build_has_one()
    {
        using var device = new Device(_platform);
        // Fifty printable ASCII characters without spaces. The \z anchor also rules out a line
        // break at the end, which would become part of the password.
        Assert.Matches(@"\A[!-~]{50}\z", File.ReadAllText(_platform.PathOf("save.key")));
        // Unix file modes cannot be read on Windows. Elsewhere the mode must match exactly, for
        // the key and its twin alike.
        if (!OperatingSystem.IsWindows())
        {
            foreach (var file in Directory.GetFiles(_platform.DataFolder, "save.key*"))
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
        }

        // An empty folder of its own, so that a single file in it would show that a key was
        // written despite the built-in one.
        var folder = Directory.CreateDirectory(_platform.PathOf("other")).FullName;
        var builtIn = new SaveKey(folder, "from the build", device.Services.Authentication);
        Assert.Equal("from the build" + device.Services.Authentication.PlayerId, builtIn.Password);
        Assert.Empty(Directory.GetFiles(folder));
    }

    [Fact]
    public void Preferences_are_stored_encoded_and_one_that_does_not_decode_answers_its_default()
    {
        Assert.Equal("VmpGYWExTXlSbTVRVkRBOQ==", EncryptionHelper.Encode("abc"));
        using (var device = new Device(_platform))
            device.Data.SaveCurrentClassicLevel("fr", difficultyLevel: 2, currentLevelIndex: 7);

        // Names and values are both encoded, so an entry is looked up by its encoded name.
        var stored = JsonNode.Parse(File.ReadAllText(_platform.PathOf("preferences.json")))!;
        Assert.Equal(EncryptionHelper.Encode("7"), (string?)stored[EncryptionHelper.Encode("CurrentClassicLevelIndex")]);
        // Three kinds of bad entry: text that decodes but is no number, text that is not Base64,
        // and a number that does not pass for true. The difficulty is left alone and must still
        // read 2, so one bad entry does not spoil its neighbours.
        stored[EncryptionHelper.Encode("CurrentClassicLevelIndex")] = EncryptionHelper.Encode("seven");
        stored[EncryptionHelper.Encode("CurrentClassicLevelFlagId")] = "not Base64!";
        stored[EncryptionHelper.Encode("ShouldDisplayBoosterUnlock")] = EncryptionHelper.Encode("2");
        File.WriteAllText(_platform.PathOf("preferences.json"), stored.ToJsonString());

        using var restarted = new Device(_platform);
        var data = restarted.Data;
        for (var read = 0; read < 3; read++)
        {
            Assert.Equal(("", 0), (data.GetCurrentClassicLevelFlagId(), data.GetCurrentClassicLevelIndex()));
            Assert.Equal((2, false), (data.GetCurrentClassicLevelDifficultyLevel(), data.GetShouldDisplayBoosterUnlock()));
        }

        // Once for each damaged entry, however often it is read.
        Assert.Equal(2, restarted.Log.TakeProblems().Length);
    }

    /// <summary>Leaves a save that counts two shares, in both copies, and answers its session id.</summary>
    private string ShareTwice()
    {
        // The level index goes to the preferences and the share count to the save, so a test can
        // tell which of the two was lost. The session id is read while the device is open because
        // deciphering needs its player id.
        using var device = new Device(_platform);
        device.Data.SaveCurrentClassicLevelIndex(3);
        device.Data.IncreaseSocialSharingCountAndSave();
        device.Data.IncreaseSocialSharingCountAndSave();
        return (string)device.ReadFile()["sessionId"]!;
    }

    private void Damage(string file, string damage)
    {
        var path = _platform.PathOf(file);
        var bytes = File.ReadAllBytes(path);
        // The file is deleted for each kind of damage. "missing" has no case below, so for it
        // nothing is written back.
        File.Delete(path);
        switch (damage)
        {
            case "empty" or "truncated":
                File.WriteAllBytes(path, bytes[..(damage == "empty" ? 0 : bytes.Length / 2)]);
                break;
            case "bit-flipped":
                // Flips the lowest bit of the middle byte, leaving the length as it was, so the
                // damage shows only in the content.
                bytes[bytes.Length / 2] ^= 1;
                File.WriteAllBytes(path, bytes);
                break;
            case "foreign":
                // A well-formed encrypted file under another password: it has the right shape but
                // does not open with this player's key.
                File.WriteAllText(path, EncryptionHelper.Encrypt("{}", "someone else"));
                break;
        }
    }
}

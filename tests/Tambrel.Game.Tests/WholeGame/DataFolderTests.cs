using Tambrel.Common;
using Tambrel.Data;
using Tambrel.Economy;
using Tambrel.Engine.Scenes;
using Tambrel.Services.Local;
using Tambrel.Testing;
using Tambrel.UI.Common;
using Tambrel.UI.Localization;

namespace Tambrel.Game.Tests.WholeGame;

public sealed class DataFolderTests(DataFolderTests.PlayedFolder played)
    : IClassFixture<DataFolderTests.PlayedFolder>, IDisposable
{
    private const int CompletedLevels = 9;
    private const int Skin = 1;

    private static readonly string[] FileNames =
    [
        "analytics.jsonl", "notifications.bin", "prd.dat", "prd.dat.bak", "preferences.json", "save.key", "save.key.bak",
        "save.owner", "save.owner.bak", "services.db", "services.db.spare", "sign-in.token", "sign-in.token.spare",
        "social.token", "social.token.spare", "ud.dat", "ud.dat.bak",
    ];

    /// <summary>The files that progress depends on, each alone and, where it has a twin, together with it.</summary>
    private static readonly string[][] Damaged =
    [
        ["ud.dat"], ["ud.dat.bak"], ["ud.dat", "ud.dat.bak"],
        ["prd.dat"], ["prd.dat.bak"], ["prd.dat", "prd.dat.bak"],
        ["save.key"], ["save.key.bak"], ["save.key", "save.key.bak"],
        ["sign-in.token"], ["sign-in.token.spare"], ["sign-in.token", "sign-in.token.spare"],
        ["services.db"], ["services.db.spare"], ["services.db", "services.db.spare"],
        ["preferences.json"], ["notifications.bin"], ["save.owner"], ["save.owner.bak"],
        ["sign-in.token", "sign-in.token.spare", "save.owner"], ["sign-in.token", "sign-in.token.spare", "save.owner.bak"],
    ];

    /// <summary>The rest of what the folder holds, which only a pipe in its place could trouble.</summary>
    private static readonly string[] Bystanders =
        ["analytics.jsonl", "social.token", "social.token.spare", "services.db-wal", "services.db-journal"];

    private readonly HeadlessPlatform _device = new();

    public enum Damage
    {
        Truncated,
        Garbled,

        /// <summary>Well formed, and of the right kind, but another installation's.</summary>
        Foreign,

        /// <summary>Where the file holds JSON: readable, but with values of the wrong types.</summary>
        WrongTypes,
        Deleted,

        /// <summary>There, but not to be opened by anyone, whatever their rights.</summary>
        Unreadable,
        Directory,

        /// <summary>A named pipe, which keeps whoever opens it waiting for the other end.</summary>
        Pipe,

        /// <summary>A sparse file of 2 GB, larger than any of its kind can be, which costs no disk.</summary>
        Huge,
    }

    public static TheoryData<string, Damage> Damages
    {
        get
        {
            var table = new TheoryData<string, Damage>();
            foreach (var files in Damaged)
            {
                foreach (var damage in Enum.GetValues<Damage>())
                {
                    if (damage != Damage.WrongTypes || files.All(HoldsJson))
                        table.Add(string.Join('+', files), damage);
                }
            }

            foreach (var file in Bystanders)
            {
                table.Add(file, Damage.Pipe);
                table.Add(file, Damage.Huge);
            }

            return table;
        }
    }

    /// <summary>Nothing at all, then a pipe in place of each file.</summary>
    public static TheoryData<string> PipesInASandbox =>
        new(Damaged.Where(files => files.Length == 1).Select(files => files[0]).Prepend("").Concat(Bystanders));

    public void Dispose() => _device.Dispose();

    [Fact]
    public void The_table_names_every_file_that_play_leaves_behind() => Assert.Equal(FileNames, played.Files.Keys.Order());

    /// <summary>
    /// The folder's last save reached the files but not the cloud, so a start that loads anything older fails. Only where
    /// both copies of the save, or of its key, are lost does the cloud's older copy come back.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damages))]
    public void Whatever_befalls_a_file_of_the_data_folder_the_game_plays_on_and_nothing_is_lost(string files, Damage damage)
    {
        var names = files.Split('+', StringSplitOptions.RemoveEmptyEntries);
        played.CopyTo(_device, name => names.Contains(name) ? null : played.Files[name]);
        foreach (var name in names)
            Inflict(damage, name);

        var losesTheSave = names.Contains("ud.dat") && names.Contains("ud.dat.bak")
            || names.Contains("save.key") && names.Contains("save.key.bak");
        // Their records alone lost, those of the cloud come back; what was bought since stands with the economy.
        var losesTheReceipts = names.Contains("prd.dat") && names.Contains("prd.dat.bak");
        AssertPlaysOn(
            _device,
            losesTheSave ? played.InTheCloud : played.Newest with
            {
                Purchases = losesTheReceipts ? played.InTheCloud.Purchases : played.Newest.Purchases,
            },
            isRestored: losesTheSave,
            logged: IsToldOf(names, damage) ? "" : null);
    }

    /// <summary>
    /// Whether the start must say something of the damage. It may pass over a deletion and another installation's copy, which
    /// are no damage; a looping link, which reads as nothing there; and the store's spare and companions, which are written
    /// anew without being read.
    /// </summary>
    private static bool IsToldOf(string[] names, Damage damage) =>
        names.Length > 0
        && damage is not (Damage.Deleted or Damage.Foreign or Damage.Unreadable)
        && !names.Any(name => name == "services.db.spare" || (Bystanders.Contains(name) && damage != Damage.Pipe));

    /// <summary>
    /// Sandboxes older than <c>statx</c> refuse it. The files must still be told from pipes, and above all from nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(PipesInASandbox))]
    public void In_a_sandbox_that_refuses_statx_the_game_plays_on_and_nothing_is_lost(string pipe) =>
        RefusedSystemCalls.Run(
            ["statx"], () => Whatever_befalls_a_file_of_the_data_folder_the_game_plays_on_and_nothing_is_lost(pipe, Damage.Pipe));

    [Theory]
    [InlineData("save.key")]
    [InlineData("ud.dat")]
    public void A_save_that_is_lost_with_its_spare_copy_comes_back_from_the_cloud(string file)
    {
        played.CopyTo(_device, name => name.StartsWith(file) ? null : played.Files[name]);
        AssertPlaysOn(
            _device, played.InTheCloud, isRestored: true,
            logged: file == "ud.dat" ? "ud.dat and its twin are missing" : "restored from its cloud copy");
    }

    // On a slow line the cloud's copy comes while the stand-in's first level is in play: it takes the level's place
    // quietly, and the menu that comes next tells of it.
    [Fact]
    public void A_save_that_comes_back_during_play_is_told_of_at_the_next_menu_and_the_level_is_still_won()
    {
        played.CopyTo(_device, name => name.StartsWith("ud.dat") ? null : played.Files[name]);
        using var game = new GameDriver(_device, new() { Network = new() { Latency = TimeSpan.FromSeconds(3) } });
        game.ReachMainMenu();
        game.Press("PlayButton");
        game.WaitForScene(SceneNames.ClassicInGame);
        game.Press("TutorialDimmer");
        game.WaitUntil(() => !game.Data.IsStandInSave, seconds: 30, what: "the cloud's copy");
        game.Wait(2);
        Assert.Empty(game.DialogIds);

        game.Network.Latency = TimeSpan.Zero;
        game.SolveLevel();
        game.Press("ContinueButton");
        game.WaitForScene(SceneNames.ClassicLevelSelectMenu);
        game.WaitForDialog("restored_from_cloud");
        game.PressEach("FirstButton");

        // The level won was the first, which the cloud's copy holds already; not the one that it would have played next.
        Assert.Equal(played.InTheCloud.Completed, game.Data.GetUniqueCompletedClassicLevelCount());
        Assert.All(game.Log.TakeProblems(), line => Assert.Matches("missing|restored|nobody listened", line));
    }

    [Fact]
    public void Without_either_token_a_new_player_starts_and_takes_the_save_over()
    {
        played.CopyTo(_device, name => name.StartsWith("sign-in.token") ? null : played.Files[name]);
        string formerId = File.ReadAllLines(played.PathOf("save.owner"))[0];
        using (var game = GameDriver.Launch(platform: _device))
        {
            Assert.NotEqual(formerId, game.Services.Authentication.PlayerId);
            Assert.Equal(played.Newest.Completed, game.Data.GetUniqueCompletedClassicLevelCount());
            Assert.False(game.Data.HasPendingLegalCompliance());
            Assert.Contains(game.Log.TakeProblems(), line => line.Contains("passes to the player signed in now"));
        }

        // Both files were written anew for the new player, so the next start needs no help.
        using var later = GameDriver.Launch(platform: _device);
        Assert.Equal(played.Newest.Completed, later.Data.GetUniqueCompletedClassicLevelCount());
        Assert.Empty(Directory.GetFiles(_device.DataFolder, "*.unreadable*"));
    }

    // The new player's remote balances are a new player's, which must not win the merge over those that were bought.
    [Fact]
    public void Without_either_token_the_new_player_keeps_the_balances_boosters_and_purchases_exactly()
    {
        Balances bought;
        using (var game = GameDriver.Launch(new(CompletedLevels) { Coins = 400, Gems = 30 }, _device))
        {
            game.OpenShop();
            game.PressEach("BoosterTab", "BuyDartsBoosters", "BuyPack0", "CollectButton", "CloseButton");
            game.OpenShop();
            game.PressEach("SkinTab", "BuySkin2", "CollectButton", "CurrencyTab", "BuyCoins0", "CollectButton");
            game.WaitForEconomy();
            bought = game.SavedBalances;
            Assert.Equal(new(410, 8, Darts: 6), bought);
        }

        Array.ForEach(["sign-in.token", "sign-in.token.spare"], file => File.Delete(_device.PathOf(file)));
        using var later = GameDriver.Launch(platform: _device);
        later.WaitForEconomy();
        later.Wait(5);
        Assert.Contains(later.Log.TakeProblems(), line => line.Contains("passes to the player signed in now"));
        later.AssertBalances(bought);
        Assert.Equal((3, 1, 2), (later.Data.GetVirtualPurchaseCount(), later.Data.GetCoinPurchaseCount(), later.Data.GetSelectedColorChoiceSkinId()));
        Assert.Contains(2, later.Resolve<EconomyManager>().GetPurchasedColorChoiceSkinIds()!);
    }

    [Theory]
    [InlineData(SaveWriter.RetrySeconds + 1)]
    [InlineData(0)]
    public void A_full_disk_is_announced_stops_nothing_and_costs_nothing_once_there_is_room(float secondsBeforeQuitting)
    {
        played.CopyTo(_device, name => played.Files[name]);
        Balances balances;
        var hasNoRoom = secondsBeforeQuitting > 0;
        using (var game = GameDriver.Launch(platform: _device))
        {
            var fullDisk = new FullDisk(_device, hasNoRoom);
            game.OpenLevel(played.Newest.Completed + 1);
            game.Press("CorrectPaintBoosterButton");
            game.Press("DartsBoosterButton");
            game.SolveLevel();
            game.Press("ContinueButton");
            game.WaitForScene(SceneNames.ClassicLevelSelectMenu);
            balances = game.SavedBalances;
            Assert.NotNull(game.TryFind<Node>("SaveFailureNote"));
            Assert.Equal(hasNoRoom, game.Find<SaveFailureNotice>().Message.Text.Contains("free space"));
            Assert.Single(game.Log.TakeProblems(), line => line.Contains("The save could not be written"));

            fullDisk.Dispose();
            game.Wait(secondsBeforeQuitting);
            Assert.Equal(secondsBeforeQuitting == 0, game.TryFind<Node>("SaveFailureNote") != null);
        }

        // Offline, so that only the files can tell.
        using var later = new GameDriver(_device, new() { Network = new() { IsOffline = true } });
        later.ReachMainMenu();
        Assert.Equal(
            (played.Newest.Completed + 1, balances), (later.Data.GetUniqueCompletedClassicLevelCount(), later.SavedBalances));
    }

    // The main copy got through and its twin did not: until the twin is written again, the loss of the main copy would
    // bring back the save before.
    [Fact]
    public void A_twin_that_could_not_be_written_is_written_again_and_stands_in_for_its_lost_main_copy()
    {
        played.CopyTo(_device, name => played.Files[name]);
        using (var game = GameDriver.Launch(platform: _device))
        {
            var obstacle = Directory.CreateDirectory(_device.PathOf("ud.dat.bak.tmp"));
            game.OpenLevel(played.Newest.Completed + 1);
            game.SolveLevel();
            Assert.Contains(game.Log.TakeProblems(), line => line.Contains("The save could not be written"));
            obstacle.Delete();
            game.Wait(SaveWriter.RetrySeconds + 1);
            game.Stage.Dispose();
            File.Delete(_device.PathOf("ud.dat"));
        }

        using var later = new GameDriver(_device, new() { Network = new() { IsOffline = true } });
        later.ReachMainMenu();
        Assert.Contains(later.Log.TakeProblems(), line => line.Contains("restored from its twin"));
        Assert.Equal(played.Newest.Completed + 1, later.Data.GetUniqueCompletedClassicLevelCount());
    }

    [Fact]
    public void A_purchase_made_while_the_disk_is_full_is_written_once_there_is_room_and_blamed_on_nothing_else()
    {
        using (var game = GameDriver.Launch(new(CompletedLevels) { Coins = 400, Gems = 30 }, _device))
        {
            var fullDisk = new FullDisk(_device);
            game.OpenShop();
            game.PressEach("BuyCoins1", "CollectButton");
            game.Wait(5);
            Assert.NotNull(game.TryFind<Node>("SaveFailureNote"));
            Assert.All(game.Log.TakeProblems(), line => Assert.Contains("The save could not be written", line));

            // A folder is in the way, and the disk has room: the note must not send the player to free some.
            Assert.Equal(
                "Your progress can't be saved right now. We'll keep trying.", game.Find<SaveFailureNotice>().Message.Text);

            fullDisk.Dispose();
            game.Wait(SaveWriter.RetrySeconds + 1);
            Assert.Null(game.TryFind<Node>("SaveFailureNote"));
        }

        using var later = new GameDriver(_device, new() { Network = new() { IsOffline = true } });
        later.ReachMainMenu();
        Assert.Equal((1, 700), (later.Data.GetVirtualPurchaseCount(), later.SavedBalances.Coins));
    }

    private static bool HoldsJson(string file) =>
        file is "ud.dat" or "ud.dat.bak" or "prd.dat" or "prd.dat.bak" or "preferences.json";

    private void Inflict(Damage damage, string file)
    {
        var (path, whole) = (_device.PathOf(file), played.Files.GetValueOrDefault(file, []));
        switch (damage)
        {
            case Damage.Truncated:
                File.WriteAllBytes(path, whole[..(whole.Length / 2)]);
                break;
            case Damage.Garbled:
                var garbled = whole.ToArray();
                new Random(1).NextBytes(garbled.AsSpan(whole.Length / 3, whole.Length / 3));
                File.WriteAllBytes(path, garbled);
                break;
            case Damage.Foreign:
                // Where the stranger has no such file yet, another of the same kind.
                var stranger = played.Stranger;
                File.WriteAllBytes(path, stranger.GetValueOrDefault(file)
                    ?? stranger.GetValueOrDefault(Path.GetFileNameWithoutExtension(file)) ?? stranger["ud.dat"]);
                break;
            case Damage.WrongTypes when file.StartsWith("preferences"):
                File.WriteAllText(path, """{"a":1,"b":[true],"c":{"d":null}}""");
                break;
            case Damage.WrongTypes:
                var json = """{"classicProgressData":"nine","currencyProgressData":[true],"virtualPurchaseReceipts":7}""";
                File.WriteAllText(path, EncryptionHelper.Encrypt(json, played.Password));
                break;
            case Damage.Unreadable:
                File.CreateSymbolicLink(path, path);
                break;
            case Damage.Directory:
                File.WriteAllText(Directory.CreateDirectory(path).FullName + "/inside", "");
                break;
            case Damage.Pipe:
                NamedPipe.Make(path);
                break;
            case Damage.Huge:
                using (var huge = new FileStream(path, FileMode.Create))
                    huge.SetLength(2L << 30);
                break;
        }
    }

    /// <summary>
    /// Checks the start against what it must find, then wins a level and buys coins, which write both save files.
    /// </summary>
    /// <param name="isRestored">Whether the save came back from the cloud, which the player is told once.</param>
    /// <param name="logged">What the log must say of the loss.</param>
    private static void AssertPlaysOn(HeadlessPlatform device, Progress expected, bool isRestored = false, string? logged = null)
    {
        using (var game = GameDriver.Launch(platform: device))
        {
            if (isRestored)
            {
                var told = game.WaitForDialog("restored_from_cloud");
                Assert.Contains(
                    "restored from your online copy of Mar 12, 2026",
                    string.Join(' ', told.SelfAndDescendants().OfType<LocalizedText>().Select(text => text.Text)));
                game.PressEach("FirstButton");
            }

            game.WaitForEconomy();
            var problems = game.Log.TakeProblems();
            if (logged != null)
                Assert.Contains(problems, line => line.Contains(logged));
            Assert.Equal(expected, Progress.Of(game));
            game.AssertBalances(expected.Balances);
            game.OpenLevel(expected.Completed + 1);
            game.SolveLevel();
            game.ReturnToLevelSelect();
            game.OpenShop();
            game.PressEach("BuyCoins1", "CollectButton");
            const string Recovered = "damaged|could not be read|restored|set aside|readable|passes to";
            Assert.All([.. problems, .. game.Log.TakeProblems()], line => Assert.Matches(Recovered, line));
        }

        // Disposing this one fails if the damage is still there to be complained about.
        using var mended = GameDriver.Launch(platform: device);
        mended.Wait(3);
        Assert.DoesNotContain("restored_from_cloud", mended.DialogIds);
        Assert.Equal(
            (expected.Completed + 1, expected.Purchases + 1),
            (mended.Data.GetUniqueCompletedClassicLevelCount(), mended.Data.GetVirtualPurchaseCount()));
    }

    /// <summary>What a start must find of the player's progress.</summary>
    public sealed record Progress(int Completed, int Purchases, int Skin, Balances Balances)
    {
        public static Progress Of(GameDriver game) => new(
            game.Data.GetUniqueCompletedClassicLevelCount(), game.Data.GetVirtualPurchaseCount(),
            game.Data.GetSelectedColorChoiceSkinId(), game.SavedBalances);
    }

    /// <summary>The data folder of a player who has won levels, bought things and linked a profile.</summary>
    public sealed class PlayedFolder : IDisposable
    {
        private readonly HeadlessPlatform _folder = new();

        public PlayedFolder()
        {
            var device = _folder;
            using (var game = GameDriver.Launch(new(CompletedLevels) { Coins = 250, Gems = 40 }, device))
            {
                game.OfferLinking();
                game.PressEach("SocialLinkButton", "NewProfileButton", "CloseButton");
                game.OpenLevelSelect();
                game.PressEach("ShopButton", "SkinTab", $"BuySkin{Skin}");
                game.CollectReward();
                game.Stage.SetFocused(false);
                InTheCloud = Progress.Of(game);
            }

            // The last save: coins bought and a level won, which reach both files while the cloud can no longer be saved to.
            using (var game = GameDriver.Launch(platform: device))
            {
                game.Network.Called += call => game.Network.IsOffline |= call is ServiceCall.SaveItems or ServiceCall.SaveFile;
                game.OpenShop();
                game.PressEach("BuyCoins1", "CollectButton");
                game.PressBack();
                game.OpenLevel(CompletedLevels + 1);
                game.SolveLevel();
                game.ReturnToLevelSelect();
                game.Stage.SetFocused(false);
                Newest = Progress.Of(game);
                game.Log.TakeProblems();
            }

            Assert.Equal((CompletedLevels + 1, InTheCloud.Purchases + 1), (Newest.Completed, Newest.Purchases));
            Files = Read(device);
            Password = File.ReadAllText(device.PathOf("save.key")) + File.ReadAllLines(device.PathOf("sign-in.token"))[0];

            using var other = new HeadlessPlatform();
            using (var stranger = GameDriver.Launch(new(1), other))
                stranger.Stage.SetFocused(false);
            Stranger = Read(other);
        }

        /// <summary>What the cloud holds: the player before the last save.</summary>
        public Progress InTheCloud { get; }

        /// <summary>The last save, which only the files hold.</summary>
        public Progress Newest { get; }

        public Dictionary<string, byte[]> Files { get; }

        /// <summary>The same files of another player on another computer.</summary>
        public Dictionary<string, byte[]> Stranger { get; }

        /// <summary>What opens this player's save files.</summary>
        public string Password { get; }

        public string PathOf(string file) => _folder.PathOf(file);

        /// <param name="content">What a file of that name holds; null leaves it out.</param>
        public void CopyTo(HeadlessPlatform device, Func<string, byte[]?> content)
        {
            foreach (var name in Files.Keys)
            {
                if (content(name) is { } bytes)
                    File.WriteAllBytes(device.PathOf(name), bytes);
            }
        }

        public void Dispose() => _folder.Dispose();

        private static Dictionary<string, byte[]> Read(HeadlessPlatform device) =>
            Directory.GetFiles(device.DataFolder).ToDictionary(path => Path.GetFileName(path), File.ReadAllBytes);
    }
}

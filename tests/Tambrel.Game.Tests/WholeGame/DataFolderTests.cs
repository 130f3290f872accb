using Tambrel.Common;
using Tambrel.Data;
using Tambrel.Engine.Scenes;
using Tambrel.Testing;

namespace Tambrel.Game.Tests.WholeGame;

public sealed class DataFolderTests(DataFolderTests.PlayedFolder played)
    : IClassFixture<DataFolderTests.PlayedFolder>, IDisposable
{
    private const int CompletedLevels = 9;
    private const int Skin = 1;

    private static readonly string[] FileNames =
    [
        "analytics.jsonl", "notifications.bin", "prd.dat", "prd.dat.bak", "preferences.json", "save.key", "save.key.bak",
        "services.db", "services.db.spare", "sign-in.token", "sign-in.token.spare", "social.token", "social.token.spare",
        "ud.dat", "ud.dat.bak",
    ];

    private readonly HeadlessPlatform _device = new();

    public static TheoryData<string> Files => new(FileNames);

    public void Dispose() => _device.Dispose();

    [Fact]
    public void The_table_names_every_file_that_play_leaves_behind() => Assert.Equal(FileNames, played.Files.Keys.Order());

    [Theory]
    [MemberData(nameof(Files))]
    public void With_one_file_truncated_garbled_or_missing_the_game_plays_on_and_nothing_is_lost(string file)
    {
        var whole = played.Files[file];
        var garbled = whole.ToArray();
        new Random(1).NextBytes(garbled.AsSpan(whole.Length / 3, whole.Length / 3));

        foreach (var remains in (byte[]?[])[whole[..(whole.Length / 2)], garbled, null])
        {
            using var device = new HeadlessPlatform();
            played.CopyTo(device, name => name == file ? remains : played.Files[name]);
            AssertPlaysOn(device);
        }
    }

    [Theory]
    [InlineData("save.key")]
    [InlineData("ud.dat")]
    public void A_save_that_is_lost_with_its_spare_copy_comes_back_from_the_cloud(string file)
    {
        played.CopyTo(_device, name => name.StartsWith(file) ? null : played.Files[name]);
        AssertPlaysOn(_device);
    }

    [Fact]
    public void Without_either_token_a_new_player_starts_and_the_old_save_is_kept_aside()
    {
        played.CopyTo(_device, name => name.StartsWith("sign-in.token") ? null : played.Files[name]);
        using var game = GameDriver.Launch(platform: _device);

        Assert.Equal(0, game.Data.GetUniqueCompletedClassicLevelCount());
        Assert.Equal(played.Files["ud.dat"], File.ReadAllBytes(_device.PathOf("ud.dat.unreadable")));
        Assert.All(game.Log.TakeProblems(), line => Assert.Contains("is set aside", line));
    }

    [Theory]
    [InlineData(SaveWriter.RetrySeconds + 1)]
    [InlineData(0)]
    public void A_full_disk_is_announced_stops_nothing_and_costs_nothing_once_there_is_room(float secondsBeforeQuitting)
    {
        played.CopyTo(_device, name => played.Files[name]);
        Balances balances;
        var fullDisk = new FullDisk(_device);
        using (var game = GameDriver.Launch(platform: _device))
        {
            game.OpenLevel(CompletedLevels + 1);
            game.Press("CorrectPaintBoosterButton");
            game.Press("DartsBoosterButton");
            game.SolveLevel();
            game.Press("ContinueButton");
            game.WaitForScene(SceneNames.ClassicLevelSelectMenu);
            balances = game.SavedBalances;
            Assert.NotNull(game.TryFind<Node>("SaveFailureNote"));
            Assert.Single(game.Log.TakeProblems(), line => line.Contains("The save could not be written"));

            fullDisk.Dispose();
            game.Wait(secondsBeforeQuitting);
            Assert.Equal(secondsBeforeQuitting == 0, game.TryFind<Node>("SaveFailureNote") != null);
        }

        // Offline, so that only the files can tell.
        using var later = new GameDriver(_device, new() { Network = new() { IsOffline = true } });
        later.ReachMainMenu();
        Assert.Equal((CompletedLevels + 1, balances), (later.Data.GetUniqueCompletedClassicLevelCount(), later.SavedBalances));
    }

    private void AssertPlaysOn(HeadlessPlatform device)
    {
        using (var game = GameDriver.Launch(platform: device))
        {
            Assert.Equal((played.Balances, Skin), (game.SavedBalances, game.Data.GetSelectedColorChoiceSkinId()));
            game.OpenLevel(CompletedLevels + 1);
            game.SolveLevel();
            Assert.All(game.Log.TakeProblems(), line => Assert.Matches("damaged|could not be read|restored", line));
        }

        // Disposing this one fails if the damage is still there to be complained about.
        using var mended = GameDriver.Launch(platform: device);
        Assert.Equal(CompletedLevels + 1, mended.Data.GetUniqueCompletedClassicLevelCount());
    }

    /// <summary>The data folder of a player who has won levels, bought things and linked a profile.</summary>
    public sealed class PlayedFolder
    {
        public PlayedFolder()
        {
            using var device = new HeadlessPlatform();
            using (var game = GameDriver.Launch(new(CompletedLevels) { Coins = 250, Gems = 40 }, device))
            {
                game.OfferLinking();
                game.PressEach("SocialLinkButton", "NewProfileButton", "CloseButton");
                game.OpenLevelSelect();
                game.PressEach("ShopButton", "SkinTab", $"BuySkin{Skin}");
                game.CollectReward();
                game.Stage.SetFocused(false);
                Balances = game.SavedBalances;
            }

            Files = Directory.GetFiles(device.DataFolder).ToDictionary(path => Path.GetFileName(path), File.ReadAllBytes);
        }

        public Dictionary<string, byte[]> Files { get; }

        public Balances Balances { get; }

        /// <param name="content">What a file of that name holds; null leaves it out.</param>
        public void CopyTo(HeadlessPlatform device, Func<string, byte[]?> content)
        {
            foreach (var name in Files.Keys)
            {
                if (content(name) is { } bytes)
                    File.WriteAllBytes(device.PathOf(name), bytes);
            }
        }
    }
}

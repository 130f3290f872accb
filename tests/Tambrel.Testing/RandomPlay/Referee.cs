using System.Text.RegularExpressions;
using Tambrel.Common;
using Tambrel.Common.Events;
using Tambrel.Data;
using Tambrel.Economy;
using Tambrel.Engine.Scenes;

namespace Tambrel.Testing.RandomPlay;

/// <summary>What must hold whatever the player does. Each check throws when it does not.</summary>
/// <param name="storePath">The services' store, where the referee reads the cloud's copies without a call.</param>
internal sealed partial class Referee(string storePath)
{
    private readonly string _storePath = storePath;

    private const float SecondsToActAgain = 10;
    private const float SecondsToSync = 60;

    /// <summary>A slow network can bring the profile's picture after the menu is left. It is kept for the next visit.</summary>
    private const string LatePicture = $"Warning: {nameof(SocialProfilePicUpdatedSignal)} was fired while nobody listened.";

    private readonly HashSet<string?> _playersWithAnotherDevice = [];
    private double _couldActAt;
    private double _wasInSyncAt;
    private bool _isErased;

    /// <summary>A quit between an erasure and the next sign-in leaves empty records that the next player cannot read.</summary>
    private bool _hasOrphanedFiles;

    /// <summary>
    /// The files that were made folders, which the game is right to complain of and to set aside, until it has; and the
    /// save files while their key is a folder.
    /// </summary>
    private readonly HashSet<string> _blockedFiles = [];

    private Func<string, bool> _isFolder = _ => false;
    private Func<string, bool> _isPlainFile = _ => true;

    /// <summary>Both copies of the save, or of its key, were made folders: the next start may have only the cloud's copy.</summary>
    private bool _mayLoseTheSave;

    /// <summary>Both copies of the purchase records were: the next start may have only the cloud's records.</summary>
    private bool _mayLoseTheReceipts;

    private string? _player;
    private Progress? _progress;
    private Balances? _balances;
    private Balances? _balancesAtQuit;
    private (Context? Scene, string FlagId, int Difficulty)? _win;

    /// <summary>
    /// From a change of player until the new one's save is in place, and while a save that stands in for a lost one
    /// waits for the cloud's copy, the save is in passing. What it must hold once it has settled is the floor.
    /// </summary>
    private bool _isChangingPlayer;

    private Floor? _floor;

    /// <summary>Whether the save was lost since the last quit, and a stand-in made for it.</summary>
    private bool _sawStandIn;

    /// <summary>Whether the next start may say that it took the save or the records from the cloud, having lost them.</summary>
    private bool _mayRestore;

    public void Watch(GameDriver game) => game.Bus.Listen()
        .To<ClassicLevelCorrectFlagSubmitSignal>(signal =>
            _win = (game.Stage.Scenes.Current, signal.LevelId, signal.LevelDifficulty))
        .To<InvalidSessionDetectedSignal>(() =>
        {
            Require(_playersWithAnotherDevice.Contains(_player), "The save was erased, though no other device took it over.");
            (_progress, _win, _isErased) = (null, null, true);
        });

    /// <param name="isFolder">Whether a file of the data folder is a folder now.</param>
    /// <param name="isPlainFile">Whether it is a plain file, as the game writes.</param>
    public void ExpectFolderInTheWay(string file, Func<string, bool> isFolder, Func<string, bool> isPlainFile)
    {
        (_isFolder, _isPlainFile, _) = (isFolder, isPlainFile, _blockedFiles.Add(file));

        // One copy of a file that the save depends on costs nothing: the other holds the newest. Only both at once may.
        // The owners' record costs nothing while the sign-in token is whole, so it is not among them.
        var name = file.EndsWith(".bak", StringComparison.Ordinal) ? file[..^".bak".Length] : file;
        if (name is not ("ud.dat" or "prd.dat" or "save.key") || !isFolder(name) || !isFolder($"{name}.bak"))
            return;

        // Without the key the next start can read neither save file, and has only the cloud's copy of both.
        _mayLoseTheSave |= name != "prd.dat";
        _mayLoseTheReceipts |= name == "prd.dat";
        if (name == "save.key")
            _blockedFiles.UnionWith(["ud.dat", "prd.dat"]);
    }

    public void ExpectLostSession(GameDriver game) => _playersWithAnotherDevice.Add(game.Services.Authentication.PlayerId);

    /// <summary>A dimmer takes every press, so it proves nothing.</summary>
    public void CheckThatThePlayerCanAct(List<Target> targets, double now)
    {
        if (targets.Exists(target => target.Name != "Dimmer"))
            _couldActAt = now;
        Require(now - _couldActAt <= SecondsToActAgain, $"Nothing could be pressed for {SecondsToActAgain} s.");
    }

    public void CheckFrame(GameDriver game, double now)
    {
        CheckLog(game);
        _isErased &= game.SceneName != SceneNames.InitialLoading;
        if (_isErased || game.SceneName is null or SceneNames.InitialLoading)
        {
            _wasInSyncAt = now;
            return;
        }

        var isInSync = game.Resolve<EconomyManager>() is { IsEconomyLoaded: true, IsSyncingEconomyData: false };
        if (isInSync || game.Network.IsOffline || game.Network.IsRateLimited || game.Network.Latency > TimeSpan.Zero)
            _wasInSyncAt = now;
        Require(now - _wasInSyncAt <= SecondsToSync, $"The shops are not back after {SecondsToSync} s of a good network.");

        var player = game.Services.Authentication.PlayerId;
        if (player != _player && _player != null)
            ExpectChangeOfPlayer(game, player);
        _isChangingPlayer = player != _player || (_isChangingPlayer && !(isInSync && game.DialogIds is []));
        (_player, _hasOrphanedFiles) = (player, false);

        // Whatever a stand-in holds goes when the cloud's copy comes; that it comes, and with what, the floor sees to.
        _sawStandIn |= game.Data.IsStandInSave;
        if (_isChangingPlayer || game.Data.IsStandInSave || game.Data.AreStandInReceipts)
        {
            _win = null;
            return;
        }

        CheckFloor(game);
        CheckBalances(game);
        CheckProgress(game);

        // Once the first session test has passed, anything lost has come back, or never will.
        _mayRestore &= !isInSync;
    }

    public void CheckQuit(GameDriver game)
    {
        var (data, isLoaded) = (game.Data, game.Data.IsInitialDataLoaded());
        game.Stage.Dispose();
        CheckLog(game);
        if (isLoaded && !data.IsStandInSave)
            _balancesAtQuit = Balances.Of(data);
        _hasOrphanedFiles |= _progress == null;
        if (!(_mayLoseTheSave || _mayLoseTheReceipts) || _progress == null)
            return;

        // What the cloud holds now is what the next start can count on: the save and its balances, or the records.
        var cloud = CloudCopy.Read(_storePath, _player);
        _mayRestore = true;
        if (_mayLoseTheSave)
        {
            // Lost, the save comes back as the cloud's copy, or as nothing if there is none. Kept, it loses nothing.
            var kept = new Floor(_progress, _balancesAtQuit, "the save was kept");
            _floor = cloud.Save == null
                ? new(null, null, "the save was lost, and the cloud had no copy") { IfKept = kept }
                : new(
                    new(CompletedLevels.Of(data, cloud.Save), cloud.Save.GetTotalCompletedDailyFlagLevelCount(),
                        Math.Min(cloud.Purchases, _progress.Purchases), cloud.Save.GetFreeCoins()),
                    new(cloud.Save.GetCoinCount(), cloud.Save.GetGemCount(), cloud.Save.GetDartsBoosterCount(),
                        cloud.Save.GetCorrectPaintBoosterCount()),
                    "the save came back from the cloud")
                { IfKept = kept };
            (_progress, _balancesAtQuit, _win, _sawStandIn) = (null, null, null, false);
        }
        else
        {
            _progress = _progress with { Purchases = Math.Min(cloud.Purchases, _progress.Purchases) };
        }

        (_mayLoseTheSave, _mayLoseTheReceipts) = (false, false);
    }

    private static void Require(bool holds, string otherwise)
    {
        if (!holds)
            throw new InvalidOperationException(otherwise);
    }

    /// <summary>What the network or the disk was made to refuse belongs in the log. Nothing else does.</summary>
    [GeneratedRegex(
        """\A\w+: (".+" could not be saved to the cloud|The cloud save of the .+ did not complete"""
        + "|The social log-in did not finish|The save could not be written|.*PreferenceStore failed)"
        + @".*(the request did not get through|the answer was lost|nobody is signed in|\.tmp' is denied)")]
    private static partial Regex ReportOfAMishap();

    private void CheckLog(GameDriver game)
    {
        var problems = Array.FindAll(game.Log.TakeProblems(), line =>
            !ReportOfAMishap().IsMatch(line) && line != LatePicture && !IsAboutABlockedFile(line)
            && !(_hasOrphanedFiles && (line.Contains("is set aside") || line.Contains("passes to the player signed in now")))
            && !(_mayRestore && RestoredFromTheCloud().IsMatch(line)));
        Require(problems is [], string.Join('\n', problems));

        // Set aside and written anew, a file is whole again, and any later complaint of it a fault.
        var isKeyBlocked = !_isPlainFile("save.key") || !_isPlainFile("save.key.bak");
        _blockedFiles.RemoveWhere(file => _isPlainFile(file) && !(isKeyBlocked && file is "ud.dat" or "prd.dat"));
    }

    private bool IsAboutABlockedFile(string line) =>
        _blockedFiles.Any(file => line.Contains(file)) && FolderInTheWay().IsMatch(line);

    [GeneratedRegex(@"\A\w+: The (save is|purchase records are) restored from (its|their) cloud copy")]
    private static partial Regex RestoredFromTheCloud();

    [GeneratedRegex(
        "set aside|restored from|previous version takes its place|could not be read|opens the save|no spare copy"
        + "|could not yet be made whole again|could not yet be written for its new owner|twin are missing")]
    private static partial Regex FolderInTheWay();

    private void CheckBalances(GameDriver game)
    {
        var (data, balances) = (game.Data, game.SavedBalances);
        Require(balances is { Coins: >= 0, Gems: >= 0, Darts: >= 0, Paints: >= 0 }, $"A balance is negative: {balances}.");
        Require(
            balances.Coins == data.GetFreeCoins() + data.GetPremiumCoins() - data.GetSpentCoins()
            && balances.Gems == data.GetFreeGems() + data.GetPremiumGems() - data.GetSpentGems(),
            $"{balances} is not what was earned less what was spent.");
        Require((_balancesAtQuit ?? balances) == balances, $"{_balancesAtQuit} came back as {balances}.");
        (_balancesAtQuit, _balances) = (null, balances);
    }

    /// <summary>
    /// The save passes to the new player whole, unless it is the account's own that comes: one taken over through a
    /// social log-in brings at least its cloud copy. An erased save passes nothing on.
    /// </summary>
    private void ExpectChangeOfPlayer(GameDriver game, string? player)
    {
        if (_isErased || _progress == null || _floor != null)
            return;

        var cloud = CloudCopy.Read(_storePath, player);
        _floor = cloud.Save == null
            ? new(_progress, _balances, "the save passed to a new player")
            : new(
                new(CompletedLevels.Of(game.Data, cloud.Save), cloud.Save.GetTotalCompletedDailyFlagLevelCount(),
                    cloud.Purchases, cloud.Save.GetFreeCoins()),
                null, "the account's save was taken over");
    }

    private void CheckFloor(GameDriver game)
    {
        if ((_sawStandIn ? _floor : _floor?.IfKept ?? _floor) is not var (floor, balances, why))
            return;

        var now = new Progress(game.Data);
        if (floor != null)
            Require(now.Includes(floor), $"{floor} became {now} when {why}, without {now.Levels.Lacks(floor.Levels)}.");
        Require(balances == null || balances == game.SavedBalances, $"{balances} became {game.SavedBalances} when {why}.");
        (_floor, _progress, _balancesAtQuit) = (null, now, null);
    }

    private void CheckProgress(GameDriver game)
    {
        var (before, now) = (_progress, _progress = new(game.Data));
        if (before != null && !now.Includes(before))
            Require(false, $"{before} has become {now}, without {now.Levels.Lacks(before.Levels)}.");
        if (_win is not var (scene, flagId, difficulty) || scene == game.Stage.Scenes.Current)
            return;

        Require(game.Data.ClassicLevelIsCompleted(flagId, difficulty), $"The win of {flagId} was not kept.");
        _win = null;
    }

    /// <param name="Progress">None where everything may go.</param>
    /// <param name="Balances">None where the balances may change: those of an account taken over merge with its own.</param>
    private sealed record Floor(Progress? Progress, Balances? Balances, string Why)
    {
        /// <summary>What must hold instead if the save turns out not to have been lost after all.</summary>
        public Floor? IfKept { get; init; }
    }

    /// <summary>What a save holds that only ever grows: the completed levels themselves, and figures.</summary>
    private sealed record Progress(CompletedLevels Levels, int DailyFlags, int Purchases, long FreeCoins)
    {
        public Progress(GameDataExpert data) : this(
            CompletedLevels.Of(data), data.GetTotalCompletedDailyFlagLevelCount(), data.GetVirtualPurchaseCount(),
            data.GetFreeCoins())
        {
        }

        public bool Includes(Progress other) =>
            Levels.Includes(other.Levels) && DailyFlags >= other.DailyFlags
            && Purchases >= other.Purchases && FreeCoins >= other.FreeCoins;

        public override string ToString() =>
            $"{Levels} ({DailyFlags} daily flags, {Purchases} purchases, {FreeCoins} free coins)";
    }
}

using System.Text.RegularExpressions;
using Tambrel.Common;
using Tambrel.Common.Events;
using Tambrel.Data;
using Tambrel.Economy;
using Tambrel.Engine.Scenes;

namespace Tambrel.Testing.RandomPlay;

/// <summary>What must hold whatever the player does. Each check throws when it does not.</summary>
internal sealed partial class Referee
{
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

    /// <summary>The files that were made folders, which the game is right to complain of and to set aside.</summary>
    private readonly HashSet<string> _blockedFiles = [];

    /// <summary>Both copies of a save file were destroyed, so the next start may have only the cloud's older copy.</summary>
    private bool _mayLoseTheNewestSave;

    private string? _player;
    private Progress? _progress;
    private Balances? _balancesAtQuit;
    private (Context? Scene, string FlagId, int Difficulty)? _win;

    /// <summary>From a change of player until the new one's save is in place, progress is nobody's to lose.</summary>
    private bool _isChangingPlayer;

    public void Watch(GameDriver game) => game.Bus.Listen()
        .To<ClassicLevelCorrectFlagSubmitSignal>(signal =>
            _win = (game.Stage.Scenes.Current, signal.LevelId, signal.LevelDifficulty))
        .To<InvalidSessionDetectedSignal>(() =>
        {
            Require(_playersWithAnotherDevice.Contains(_player), "The save was erased, though no other device took it over.");
            (_progress, _win, _isErased) = (null, null, true);
        });

    /// <param name="isFolder">Whether a file of the data folder is a folder now.</param>
    public void ExpectFolderInTheWay(string file, Func<string, bool> isFolder)
    {
        _blockedFiles.Add(file);

        // One copy of a file that the save depends on costs nothing: the other holds the newest. Only both at once may.
        var twin = file.EndsWith(".bak", StringComparison.Ordinal) ? file[..^".bak".Length] : $"{file}.bak";
        if (!(file.StartsWith("ud.dat", StringComparison.Ordinal) || file.StartsWith("prd.dat", StringComparison.Ordinal)
            || file.StartsWith("save.", StringComparison.Ordinal)) || !isFolder(twin))
            return;

        // Without the key the next start can read neither save file, and has only the cloud's copy.
        _mayLoseTheNewestSave = true;
        if (file.StartsWith("save.key", StringComparison.Ordinal))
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
        _isChangingPlayer = player != _player || (_isChangingPlayer && !(isInSync && game.DialogIds is []));
        (_player, _hasOrphanedFiles) = (player, false);
        CheckBalances(game);
        CheckProgress(game);
    }

    public void CheckQuit(GameDriver game)
    {
        var (data, isLoaded) = (game.Data, game.Data.IsInitialDataLoaded());
        game.Stage.Dispose();
        CheckLog(game);
        if (isLoaded)
            _balancesAtQuit = Balances.Of(data);
        _hasOrphanedFiles |= _progress == null;
        if (_mayLoseTheNewestSave)
            (_progress, _balancesAtQuit, _win, _mayLoseTheNewestSave) = (null, null, null, false);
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
            && !(_hasOrphanedFiles && (line.Contains("is set aside") || line.Contains("passes to the player signed in now"))));
        Require(problems is [], string.Join('\n', problems));
    }

    private bool IsAboutABlockedFile(string line) =>
        _blockedFiles.Any(file => line.Contains(file)) && FolderInTheWay().IsMatch(line);

    [GeneratedRegex("set aside|restored from|previous version takes its place|could not be read|opens the save|no spare copy")]
    private static partial Regex FolderInTheWay();

    private void CheckBalances(GameDriver game)
    {
        var (data, balances) = (game.Data, game.SavedBalances);
        Require(balances is { Coins: >= 0, Gems: >= 0, Darts: >= 0, Paints: >= 0 }, $"A balance is negative: {balances}.");
        Require(
            balances.Coins == data.GetFreeCoins() + data.GetPremiumCoins() - data.GetSpentCoins()
            && balances.Gems == data.GetFreeGems() + data.GetPremiumGems() - data.GetSpentGems(),
            $"{balances} is not what was earned less what was spent.");
        Require(_isChangingPlayer || (_balancesAtQuit ?? balances) == balances, $"{_balancesAtQuit} came back as {balances}.");
        _balancesAtQuit = null;
    }

    private void CheckProgress(GameDriver game)
    {
        var (before, now) = (_progress, _progress = new(game.Data));
        if (!_isChangingPlayer && before != null && !now.Includes(before))
            Require(false, $"{before} has become {now}, without {now.Levels.Lacks(before.Levels)}.");
        if (_win is not var (scene, flagId, difficulty) || scene == game.Stage.Scenes.Current)
            return;

        Require(game.Data.ClassicLevelIsCompleted(flagId, difficulty), $"The win of {flagId} was not kept.");
        _win = null;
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

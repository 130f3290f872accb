/*
 * Upsets the conditions the game runs under, one random mishap at a time, and puts them right
 * again. SufferMishap rolls a mishap, notes it and then lets it happen. Those that can cost the
 * player a session or a file also tell the referee, which would otherwise take the result for a
 * broken rule. CalmDown ends a wild turn by mending the network, disk and focus, and starts the
 * time limit for a win that TakeTurn checks.
 */
using System.Text.Json.Nodes;
using Tambrel.Data;
using Tambrel.Services;
using Tambrel.Services.Local;

namespace Tambrel.Testing.RandomPlay;

// What the world does to the player.
public sealed partial class RandomPlayer
{
    private FullDisk? _fullDisk;

    private void SufferMishap()
    {
        // The arms are cumulative bounds on a roll from 0 to 999, so 200 to 269 gives 7 %. A roll
        // of 795 loses the session only half the time, about 1 in 2000, and otherwise joins 796 to
        // 999 in the mending.
        var (stage, network) = (_game.Stage, _game.Network);
        (string Name, Action Happen) mishap = _random.Next(1000) switch
        {
            < 200 => ("focus change", () => stage.SetFocused(!stage.IsFocused)),
            < 270 => ("minimised or restored", () => stage.SetPaused(!stage.IsPaused)),
            < 300 => ("resize", () => stage.Resize(_random.Next(120, 900), _random.Next(120, 1000))),
            < 420 => ("date forward", () => _device.Clock.Now += TimeSpan.FromHours(_random.Next(1, 100))),
            < 450 => ("date back", () => _device.Clock.Now -= TimeSpan.FromHours(_random.Next(1, 50))),
            < 540 => ("network down", () => _game.Probe.IsOnline = !(network.IsOffline = true)),
            < 560 => ("rate limit", () => network.IsRateLimited = true),
            < 620 => ("slow network", () => network.Latency = TimeSpan.FromSeconds(_random.NextDouble() * 0.7)),
            < 680 => ("call fails", () => network.Fail(nth: _random.Next(1, 5), reason: FailureReason.GatewayTimeout)),
            < 740 => ("answer lost", () => network.LoseAnswer(nth: _random.Next(1, 5))),
            < 760 => ("disk full", () => _fullDisk ??= new(_device)),
            < 765 => ("folder in the way", PutAFolderInTheWay),
            < 795 => ("restart", Restart),
            < 796 when Chance(0.5) => ("session lost", () => _ = HandAccountToAnotherDeviceAsync()),
            _ => ("all well again", MendTheWorld),
        };
        // Noted before it happens, so that a mishap that throws is the last input in the report.
        Note(mishap.Name);
        Tally.Count($"mishap {mishap.Name}");
        mishap.Happen();
    }

    private async Task HandAccountToAnotherDeviceAsync()
    {
        var cloud = _game.Services.CloudSave;
        try
        {
            var items = await cloud.LoadItemsAsync([RemotePersistence.UserDataKey]);
            if (!items.TryGetValue(RemotePersistence.UserDataKey, out var json))
                return;

            var save = JsonNode.Parse(json)!;
            save["sessionId"] = "another device";
            // Told before the upload, as the referee rejects a lost session for a player it has
            // not been told of.
            _referee.ExpectLostSession(_game);
            await cloud.SaveItemsAsync(new Dictionary<string, string> { [RemotePersistence.UserDataKey] = save.ToJsonString() });
        }
        catch (ServiceRequestException)
        {
            // The other device has the same bad network.
        }
    }

    /// <summary>Something, the player or another program, makes a folder where one of the game's files was.</summary>
    private void PutAFolderInTheWay()
    {
        string[] files =
        [
            "ud.dat", "prd.dat", "ud.dat.bak", "prd.dat.bak", "save.key", "save.key.bak", "save.owner", "save.owner.bak", "sign-in.token", "preferences.json", "notifications.bin",
        ];
        var file = files[_random.Next(files.Length)];
        var path = _device.PathOf(file);
        if (Directory.Exists(path))
            return;

        // Deleting a file that is not there does nothing. The inner folder keeps the new one from
        // being empty, so a delete that is not recursive cannot remove it.
        File.Delete(path);
        Directory.CreateDirectory(Path.Combine(path, "inside"));
        _referee.ExpectFolderInTheWay(
            file, other => Directory.Exists(_device.PathOf(other)), other => File.Exists(_device.PathOf(other)));
        // The twin of ud.dat.bak is ud.dat, and that of ud.dat is ud.dat.bak. The count rises only
        // if the twin is a folder too.
        var twin = file.EndsWith(".bak", StringComparison.Ordinal) ? file[..^".bak".Length] : $"{file}.bak";
        Tally.Count("mishap both copies in the way", Directory.Exists(_device.PathOf(twin)));
    }

    private void Restart()
    {
        Quit();
        // Left set, this would make TakeTurn restart the game after every turn.
        _device.QuitRequested = false;
        _game = Launch();
    }

    private void CalmDown()
    {
        MendTheWorld();
        _calmSince = Tally.Seconds;
    }

    /// <summary>
    /// Also a mishap of its own, so a wild turn has good spells. The clock and any folders in the
    /// way stay as they are.
    /// </summary>
    private void MendTheWorld()
    {
        MakeRoomOnTheDisk();
        (_game.Network.IsOffline, _game.Network.IsRateLimited, _game.Network.Latency) = (false, false, TimeSpan.Zero);
        _game.Probe.IsOnline = true;
        _game.Stage.SetPaused(false);
        _game.Stage.SetFocused(true);
    }

    private void MakeRoomOnTheDisk()
    {
        // Clearing the field matters as much as disposing: the mishap makes a full disk only while
        // it is null.
        _fullDisk?.Dispose();
        _fullDisk = null;
    }
}

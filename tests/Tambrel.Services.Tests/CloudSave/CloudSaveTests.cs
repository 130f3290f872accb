/*
 * Checks that saved items and files come back unchanged after a restart, stay with their player,
 * and are fixed at the moment of sending. The second test changes both the data and the signed-in
 * player while a slow save is under way, then looks from both accounts to see where it landed.
 */
using Tambrel.Services.CloudSave;

namespace Tambrel.Services.Tests.CloudSave;

public sealed class CloudSaveTests
{
    [Fact]
    public void Items_and_files_outlive_a_restart_and_belong_to_one_player()
    {
        // A non-ASCII letter, quotes and SQL words, used as key, value and file name alike, must
        // all come back as plain text.
        const string Awkward = "wörld'); DROP TABLE cloud; --";
        using var world = new World();
        var (device, stranger) = (world.NewDevice().SignIn(), world.NewDevice().SignIn());
        world.Await(device.Cloud.SaveItemsAsync(new Dictionary<string, string> { [Awkward] = Awkward, ["empty"] = "" }));
        world.Await(device.Cloud.SaveFileAsync(Awkward, new MemoryStream([0, 255, 7])));

        device.Restart().SignIn();
        // A key that was never saved is left out of the answer, whereas a missing file is a
        // failure.
        var items = world.Await(device.Cloud.LoadItemsAsync([Awkward, "empty", "never"]));
        using var file = new BinaryReader(world.Await(device.Cloud.LoadFileAsync(Awkward)));

        Assert.Equal(new Dictionary<string, string> { [Awkward] = Awkward, ["empty"] = "" }, items);
        // Asks for more than the three bytes saved, so extra bytes at the end would show.
        Assert.Equal([0, 255, 7], file.ReadBytes(10));
        Assert.Empty(world.Await(stranger.Cloud.LoadItemsAsync([Awkward])));
        Assert.Equal(FailureReason.NotFound, world.Failure<CloudSaveException>(stranger.Cloud.LoadFileAsync(Awkward)));
    }

    [Fact]
    public void A_slow_save_carries_the_data_and_the_player_of_the_moment_it_was_sent()
    {
        using var world = new World();
        var device = world.NewDevice().SignIn();
        var token = device.LogInSocially();
        // The link is the way back to this player once the credentials are cleared below.
        world.Await(device.Account.LinkWithSocialLoginAsync(token));
        var items = new Dictionary<string, string> { ["record"] = "as sent" };

        device.Network.Latency = TimeSpan.FromSeconds(5);
        var save = device.Cloud.SaveItemsAsync(items);
        items["record"] = "changed since";
        // Gets the call under way with its five-second delay before the player changes.
        world.Run(1);
        device.Network.Latency = TimeSpan.Zero;
        device.Account.SignOut(clearCredentials: true);
        device.SignIn();
        world.Await(save);

        Assert.Null(device.CloudRecord);
        device.Account.SignOut(clearCredentials: false);
        world.Await(device.Account.SignInWithSocialLoginAsync(token));
        Assert.Equal("as sent", device.CloudRecord);
    }
}

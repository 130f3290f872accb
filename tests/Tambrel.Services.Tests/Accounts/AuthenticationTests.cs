/*
 * Checks who a device is signed in as across restarts, sign-outs, failed calls and altered token
 * files. Devices made by one World share a store, so a second device can meet the first one's
 * account, while each keeps its own token files in its data folder. Cloud records serve as the
 * proof of identity: a device that reads or writes a record shows which player the services really
 * take it for.
 */
using System.Security.Cryptography;
using System.Text;
using Tambrel.Services.Accounts;
using Tambrel.Services.CloudSave;
using Tambrel.Services.Local;

namespace Tambrel.Services.Tests.Accounts;

public sealed class AuthenticationTests
{
    [Fact]
    public void The_player_id_is_known_after_a_restart_without_a_call_and_until_credentials_are_cleared()
    {
        using var world = new World();
        var device = world.NewDevice().Start();
        Assert.False(device.Account.HasCachedToken);
        Assert.False(File.Exists(world.StorePath));

        var id = device.SignIn().Account.PlayerId;
        Assert.Equal(FailureReason.AlreadySignedIn, world.Failure<SignInException>(device.Account.SignInAnonymouslyAsync()));
        // Tuple items are evaluated left to right, so the restart comes first and IsSignedIn is
        // read from the reopened services: the id is cached, yet no session is open.
        Assert.Equal((id, false), (device.Restart().Account.PlayerId, device.Account.IsSignedIn));

        // Without clearing, sign-out ends only the session: cloud calls are refused, but the next
        // anonymous sign-in returns to the same player.
        device.SignIn().Account.SignOut(clearCredentials: false);
        Assert.Equal(FailureReason.Unauthorised, world.Failure<CloudSaveException>(device.Cloud.LoadItemsAsync(["record"])));
        Assert.Equal(id, device.SignIn().Account.PlayerId);

        // Clearing drops the cached token as well, so the next sign-in makes a new player with
        // another id.
        device.Account.SignOut(clearCredentials: true);
        Assert.False(device.Restart().Account.HasCachedToken);
        Assert.NotEqual(id, device.SignIn().Account.PlayerId);
        Assert.Empty(device.Warnings);
    }

    [Fact]
    public void A_missing_network_is_no_refusal_and_caches_nothing()
    {
        using var world = new World();
        var device = world.NewDevice().Start();
        device.Network.IsOffline = true;

        Assert.Equal(FailureReason.Network, world.Failure<ServiceRequestException>(device.Account.SignInAnonymouslyAsync()));
        Assert.False(device.Account.HasCachedToken);
    }

    [Fact]
    public void A_second_device_takes_a_linked_account_over()
    {
        using var world = new World();
        var (first, second) = (world.NewDevice().SignIn(), world.NewDevice().SignIn());
        var (account, ownId) = (first.Account.PlayerId, second.Account.PlayerId);
        first.SaveCloudRecord("progress");
        world.Await(first.Account.LinkWithSocialLoginAsync(first.LogInSocially()));
        // Linking the same profile to the same player a second time must succeed.
        world.Await(first.Account.LinkWithSocialLoginAsync(first.LogInSocially()));

        // The second device picks the same first profile, which already belongs to the first
        // player, so linking is refused and only signing in with it remains.
        var token = second.LogInSocially();
        Assert.Equal(FailureReason.AlreadyLinked, world.Failure<SignInException>(second.Account.LinkWithSocialLoginAsync(token)));
        second.Account.SignOut(clearCredentials: false);
        Assert.Equal(FailureReason.Unauthorised, world.Failure<SignInException>(second.Account.SignInWithSocialLoginAsync("x")));
        // The sign-in fails for the caller when its answer is lost, and the device must then still
        // hold its own id. The same token works on the next try.
        second.Network.LoseAnswer(ServiceCall.SocialSignIn);
        world.Failure<ServiceRequestException>(second.Account.SignInWithSocialLoginAsync(token));
        Assert.Equal(ownId, second.Account.PlayerId);

        world.Await(second.Account.SignInWithSocialLoginAsync(token));
        // The restart shows that the takeover was cached: an anonymous sign-in afterwards stays
        // with the linked account and reads its record.
        Assert.Equal((account, "progress"), (second.Restart().SignIn().Account.PlayerId, second.CloudRecord));
        second.SaveCloudRecord("new session");
        Assert.Equal("new session", first.CloudRecord);
    }

    [Fact]
    public void Claiming_another_players_id_opens_nothing_of_theirs()
    {
        using var world = new World();
        var (owner, forger) = (world.NewDevice().SignIn(), world.NewDevice());
        owner.SaveCloudRecord("mine");
        var id = owner.Account.PlayerId;
        // A token file holds three lines: the player id, a token and the lowercase hex SHA-256 of
        // the two joined. The sum here matches its lines, so only the token is wrong for that id.
        var sum = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(id + "guess")));
        // The forger has not been started, and WriteAllLines does not create a missing folder.
        Directory.CreateDirectory(forger.DataFolder);
        File.WriteAllLines(forger.PathOf("sign-in.token"), [id!, "guess", sum]);

        // The device goes by the claimed id, but its cloud record is empty, and what it saves next
        // stays apart from the owner's.
        Assert.Equal((id, null), (forger.SignIn().Account.PlayerId, forger.CloudRecord));
        forger.SaveCloudRecord("theirs");
        Assert.Equal(("mine", "theirs"), (owner.CloudRecord, forger.CloudRecord));
    }

    [Theory]
    [InlineData("sign-in.token", "sign-in.token.spare")]
    [InlineData("sign-in.token.spare", "sign-in.token")]
    public void A_copy_of_another_players_token_neither_signs_in_nor_replaces_its_twin(string copiedOver, string twin)
    {
        using var world = new World();
        var (owner, stranger) = (world.NewDevice().SignIn(), world.NewDevice().SignIn());
        var (own, strangers) = (File.ReadAllText(owner.PathOf(twin)), File.ReadAllText(stranger.PathOf(copiedOver)));
        // From here the host accepts only this player as owner of the local save, which lets the
        // services tell the two token copies apart.
        owner.SaveOwner = owner.Account.PlayerId;

        // The file is swapped between closing and reopening, so the services meet it as they
        // start. The twin that fits the save wins and is written back over the foreign copy.
        owner.Restart(() => File.WriteAllText(owner.PathOf(copiedOver), strangers));
        Assert.Equal(owner.SaveOwner, owner.Account.PlayerId);
        Assert.Equal([own, own], [File.ReadAllText(owner.PathOf(copiedOver)), File.ReadAllText(owner.PathOf(twin))]);

        // When the save is neither's, nothing tells the two apart: the main copy is used as it stands, and mends nothing.
        owner.SaveOwner = "nobody here";
        owner.Restart(() => File.WriteAllText(owner.PathOf("sign-in.token"), strangers));
        Assert.Equal(stranger.Account.PlayerId, owner.Account.PlayerId);
        Assert.Equal(own, File.ReadAllText(owner.PathOf("sign-in.token.spare")));
    }

    [Fact]
    public void Tokens_are_for_the_owner_alone_and_never_reach_the_store()
    {
        using var world = new World();
        var device = world.NewDevice().SignIn();
        device.LogInSocially();
        device.Restart();
        // Latin-1 turns each byte into one character, so a binary file can be searched for text
        // without decoding errors.
        var store = Encoding.Latin1.GetString(File.ReadAllBytes(world.StorePath));

        Assert.Contains(device.Account.PlayerId!, store);
        // The pattern takes in the spare copy too. Line index 1 is the token itself, which must
        // not occur in the store although the player id does.
        Assert.All(Directory.GetFiles(device.DataFolder, "*.token*"), path =>
        {
            Assert.DoesNotContain(File.ReadAllLines(path)[1], store);
            // File.GetUnixFileMode is not supported on Windows.
            if (!OperatingSystem.IsWindows())
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        });
    }
}

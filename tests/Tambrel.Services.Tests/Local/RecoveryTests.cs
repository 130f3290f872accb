/*
 * Damages the files behind a player's sign-in and store, then checks what the next run can still
 * recover. Most tests set up a player, hand the damage to Restart as a callback, and sign in again
 * to compare the id, items, balances and cloud record. The theories run through each kind of
 * Damage, which Inflict applies to one file at a time. Two further tests block writing instead,
 * and expect an ordinary network failure that clears up within the same run.
 */
using Tambrel.Testing;

namespace Tambrel.Services.Tests.Local;

public sealed class RecoveryTests
{
    private const string Skin = "COLOR_CHOICE_SKIN_1";

    public enum Damage { Missing, Emptied, Halved, Garbled, OneBitInTheHeader }

    /// <summary>
    /// Taken from the enum itself, so a new kind of damage joins all the theories at once; Inflict
    /// must then know how to apply it.
    /// </summary>
    public static TheoryData<Damage> Damages => new(Enum.GetValues<Damage>());

    [Theory, MemberData(nameof(Damages))]
    public void Either_token_file_mends_the_other(Damage damage)
    {
        using var world = new World();
        var device = world.NewDevice().SignIn();
        var id = device.Account.PlayerId;
        device.SaveCloudRecord("progress");

        // The order makes each round prove the mending of the one before. With the spare damaged
        // the id must come from the first file, which was mended in round one, and the third round
        // tests the mended spare likewise.
        foreach (var name in new[] { "sign-in.token", "sign-in.token.spare", "sign-in.token" })
        {
            device.Restart(() => Inflict(damage, device.PathOf(name))).SignIn();
            Assert.Equal((id, "progress"), (device.Account.PlayerId, device.CloudRecord));
        }
    }

    [Theory, MemberData(nameof(Damages))]
    public void A_lost_store_keeps_the_player_id_skins_and_link_and_leaves_the_rest_to_the_save(Damage damage)
    {
        using var world = new World();
        var device = PlayerWithASkin(world);
        var id = device.Account.PlayerId;

        device.Restart(() => Inflict(damage, world.StorePath)).SignIn();

        Assert.Equal((id, null), (device.Account.PlayerId, device.CloudRecord));
        Assert.Equal([Skin], device.Items);
        // Before the damage the player had 10 coins, 488 gems and 3 of each booster, so none of
        // these balances is carried over, unlike the skin.
        Assert.Equal([0, 0, 99999, 99999], device.Balances);
        // A store that is present but unreadable is set aside under this name, even an empty one;
        // a missing store leaves nothing to set aside.
        Assert.Equal(damage != Damage.Missing, File.Exists(world.StorePath + ".damaged"));
        Assert.NotEmpty(device.Warnings);

        // This device has never held the player's token, so only the surviving social link can
        // lead it to the same id.
        var other = world.NewDevice().Start();
        world.Await(other.Account.SignInWithSocialLoginAsync(other.LogInSocially()));
        Assert.Equal(id, other.Account.PlayerId);
    }

    [Theory, MemberData(nameof(Damages))]
    public void Losing_the_spare_copy_too_still_leaves_the_player_id_and_a_working_shop(Damage damage)
    {
        using var world = new World();
        var device = PlayerWithASkin(world);
        var id = device.Account.PlayerId;

        // With Missing, nothing is left of the store or its spare, so the player id has to come
        // from elsewhere.
        device.Restart(() => Array.ForEach(["", ".spare"], suffix => Inflict(damage, world.StorePath + suffix))).SignIn();
        world.Await(device.Economy.SetBalanceAsync("GEMS", 2));
        world.Await(device.Economy.MakePurchaseAsync("BUY_COINS_0"));

        Assert.Equal(id, device.Account.PlayerId);
        // The 2 gems just set pay for 100 coins, so the coins started again from 0.
        Assert.Equal([100, 0], device.Balances[..2]);
        Assert.NotNull(world.Await(device.Social.GetAsync("me")).Error);
        Assert.False(device.Social.IsLoggedIn);
    }

    [Fact]
    public void A_store_that_cannot_be_written_is_said_to_be_so_and_serves_again_whole_once_it_can()
    {
        using var world = new World();
        var device = world.NewDevice().SignIn();
        device.SaveCloudRecord("progress");

        (byte[] Whole, Immutable Flag)? frozen = null;
        // The bytes are read before the flag goes on and before the new run starts, so they show
        // the store as it was left. Start is used without a sign-in because the sign-in is what
        // should fail.
        device.Restart(() => frozen = (File.ReadAllBytes(world.StorePath), new Immutable(world.StorePath))).Start();
        var (whole, flag) = frozen!.Value;
        using (flag)
        {
            Assert.Equal(FailureReason.Network, world.Failure<ServiceRequestException>(device.Account.SignInAnonymouslyAsync()));
            Assert.Contains("cannot be written", Assert.Single(device.Warnings));
            Assert.Equal(whole, File.ReadAllBytes(world.StorePath));
        }

        // The flag is lifted by now, and the same run signs in without a restart.
        world.Await(device.Account.SignInAnonymouslyAsync());
        Assert.Equal("progress", device.CloudRecord);
        Assert.DoesNotContain(device.Warnings, warning => warning.Contains("damaged"));
    }

    [Fact]
    public void A_flipped_bit_in_a_cloud_record_is_never_handed_to_the_game()
    {
        using var world = new World();
        var device = world.NewDevice().SignIn();
        device.SaveCloudRecord("session 1234");

        device.Restart(() =>
        {
            var bytes = File.ReadAllBytes(world.StorePath);
            // Flips the lowest bit of the first letter, turning "s" into "r". The record must lie
            // in the store as plain UTF-8: if it were not found, the index of -1 would throw, so
            // the test cannot pass without doing its damage.
            bytes[bytes.AsSpan().IndexOf("session 1234"u8)] ^= 1;
            File.WriteAllBytes(world.StorePath, bytes);
        });

        Assert.Null(device.SignIn().CloudRecord);
    }

    [Fact]
    public void A_store_that_cannot_be_made_fails_like_a_network_until_it_can()
    {
        using var world = new World();
        var device = world.NewDevice().Start();

        // The store is drafted beside its place, and nobody may write a draft over a folder.
        var obstacle = Directory.CreateDirectory(world.StorePath + ".tmp");
        Assert.Equal(FailureReason.Network, world.Failure<ServiceRequestException>(device.Account.SignInAnonymouslyAsync()));
        Assert.Contains(world.StorePath, Assert.Single(device.Warnings));

        obstacle.Delete();
        // The opening balances show that the same run went on to make a new store and player once
        // the folder was gone.
        Assert.Equal([10, 10, 3, 3], device.SignIn().Balances);
    }

    /// <summary>
    /// Leaves a linked player with one skin, a cloud record and 500 - 12 = 488 gems. The check for
    /// warnings at the end ensures that any seen later come from the damage.
    /// </summary>
    private static Device PlayerWithASkin(World world)
    {
        var device = world.NewDevice().SignIn();
        device.SaveCloudRecord("an old session");
        world.Await(device.Account.LinkWithSocialLoginAsync(device.LogInSocially()));
        world.Await(device.Economy.SetBalanceAsync("GEMS", 500));
        world.Await(device.Economy.MakePurchaseAsync("BUY_" + Skin));
        Assert.Empty(device.Warnings);
        return device;
    }

    /// <summary>
    /// Missing only deletes the file, and the other kinds write it back altered. Garbled overwrites
    /// the second quarter, bytes 100 to 199 of 400, from a fixed seed so that runs repeat exactly.
    /// The file must exist, and needs at least 19 bytes for OneBitInTheHeader.
    /// </summary>
    private static void Inflict(Damage damage, string path)
    {
        var bytes = File.ReadAllBytes(path);
        File.Delete(path);
        if (damage == Damage.Garbled)
            new Random(1).NextBytes(bytes.AsSpan(bytes.Length / 4, bytes.Length / 4));
        if (damage == Damage.OneBitInTheHeader)
            bytes[18] ^= 4;
        var length = damage switch { Damage.Emptied => 0, Damage.Halved => bytes.Length / 2, _ => bytes.Length };
        if (damage != Damage.Missing)
            File.WriteAllBytes(path, bytes[..length]);
    }
}

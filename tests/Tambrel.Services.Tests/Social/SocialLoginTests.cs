/*
 * Exercises the social login from the sheet to the profile queries. LogInSocially gives a test its
 * first login, and replacing Social.Sheet decides what the player picks at the next one. GetAsync
 * reports trouble through Error in its result rather than by throwing, so the tests await it
 * plainly even when offline.
 */
namespace Tambrel.Services.Tests.Social;

public sealed class SocialLoginTests
{
    private const string Me = "me?fields=email,name,short_name";

    [Fact]
    public void A_log_in_outlives_the_run_and_answers_with_names_and_a_picture()
    {
        using var world = new World();
        var device = world.NewDevice().Start();
        device.LogInSocially();

        var social = device.Restart().Start().Social;
        var fields = world.Await(social.GetAsync(Me)).Fields;
        // Width and height differ so that swapping them would show; at 4 bytes a pixel the picture
        // takes 48 × 32 × 4 = 6144 bytes.
        var picture = world.Await(social.GetAsync("/me/picture?type=square&height=32&width=48")).Picture!;

        Assert.Equal("amber.explorer@example.com", fields["email"]);
        Assert.Equal(("Amber Explorer", "Amber"), (fields["name"], fields["short_name"]));
        Assert.Equal((48, 32, 48 * 32 * 4), (picture.Width, picture.Height, picture.Pixels.Length));
        Assert.Equal([0xF5, 0xA6, 0x23, 0xFF], picture.Pixels[..4]);

        device.Network.IsOffline = true;
        Assert.NotNull(world.Await(social.GetAsync(Me)).Error);
        // A failed query does not end the login; only LogOut does so here, and that too outlasts a
        // restart.
        Assert.True(social.IsLoggedIn);

        social.LogOut();
        Assert.False(device.Restart().Start().Social.IsLoggedIn);
    }

    [Fact]
    public void A_second_profile_is_another_person_and_shares_no_address_unasked()
    {
        using var world = new World();
        var device = world.NewDevice().Start();
        device.LogInSocially();

        device.Social.Sheet = new Sheet((_, newProfile) => newProfile);
        world.Await(device.Social.LogInAsync(["public_profile"]));

        // Comparing all the values shows that no third one, an address, came along, since only
        // public_profile was asked for. Sorting keeps the order of the fields out of it.
        Assert.Equal(["Azure", "Azure Painter"], world.Await(device.Social.GetAsync(Me)).Fields.Values.Order());
    }

    [Fact]
    public void Backing_out_of_the_sheet_ends_logged_out_with_the_game_running_again()
    {
        using var world = new World();
        var device = world.NewDevice().Start();
        device.LogInSocially();
        List<bool> shown = [];
        device.Social.Initialize(() => { }, shown.Add);

        // The earlier login is still in force here, so backing out has to clear it. The callback
        // reports false while the sheet is up and true afterwards.
        device.Social.Sheet = new Sheet((_, _) => null);
        world.Await(device.Social.LogInAsync(["email"]));

        Assert.False(device.Social.IsLoggedIn);
        Assert.Equal([false, true], shown);
    }
}

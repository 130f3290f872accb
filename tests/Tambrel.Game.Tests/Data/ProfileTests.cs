/*
 * Starts simulated devices one after another on a shared headless platform, to check what a save
 * keeps from one start to the next and when it is written at all. A device is disposed before its
 * successor starts, so the later one can only know what the earlier one stored. xUnit creates the
 * class anew for each test case, which gives every case its own platform and no save left over
 * from another.
 */
using Tambrel.Common.Events;
using Tambrel.Data.Structures;
using Tambrel.Engine.Audio;
using Tambrel.Testing;

namespace Tambrel.Game.Tests.Data;

public sealed class ProfileTests : IDisposable
{
    private static readonly ClassicLevelStartSignal LevelStart = new("europe", 0, "fr", 0, 0);

    private readonly HeadlessPlatform _platform = new();

    public void Dispose() => _platform.Dispose();

    [Fact]
    public void The_starting_balances_are_earned_on_the_first_start_only()
    {
        using (var first = new Device(_platform))
        {
            Assert.Equal(
                [("Coins", 10), ("Gems", 10)],
                first.StartUpSignals.OfType<EarnVirtualCurrencySignal>().Select(gain => (gain.VirtualCurrencyName, gain.Value)));
            Assert.True(first.IsPending());
        }

        using var second = new Device(_platform);
        // The balances of 10 must come without a gain being announced, or they would be credited
        // again at each start.
        Assert.Empty(second.StartUpSignals.OfType<EarnVirtualCurrencySignal>());
        Assert.Equal((10, 10), (second.Data.GetFreeCoins(), second.Data.GetFreeGems()));
    }

    [Fact]
    public void Options_are_applied_again_at_the_next_start()
    {
        using (var first = new Device(_platform))
        {
            first.Data.SetMusicEnabledAndSaveUserData(false);
            first.Data.SetVibrationEnabledAndSaveUserData(false);
            first.Data.SaveSelectedLocaleCode("de");
            first.Data.SetNotificationTypeEnabledAndSave(NotificationType.Night, false);
            // The list is exact: of the four changes only the notification type may raise a signal
            // here.
            Assert.Equal([new NotificationSettingUpdated(NotificationType.Night)], first.TakeSignals());
        }

        using var second = new Device(_platform);
        var mixer = second.Stage.Mixer;
        Assert.Equal([true, false, false], new[] { Track.Music, Track.Sfx, Track.UI }.Select(mixer.IsMuted));
        Assert.Equal(("de", false), (second.Stage.Localizer.SelectedLocale, second.Services.Haptics.IsEnabled));
        Assert.False(second.Data.IsNotificationTypeEnabled(NotificationType.Night));
    }

    [Fact]
    public void Only_a_real_change_is_written_and_an_unknown_skin_shows_as_the_first()
    {
        using var device = new Device(_platform);
        Action[] changes =
        [
            () => device.Data.SaveSelectedColorChoiceSkinId(77),
            () => device.Data.SetUserEmailAndTrySaveUserData("geo@example.com"),
            () =>
            {
                device.Bus.Fire(LevelStart);
                device.Step();
            },
        ];

        // Each change runs twice, and the tuple is evaluated left to right: the first run must
        // write, the identical second must not. For the level start this holds because a session
        // counts once per run.
        Assert.All(changes, change => Assert.Equal((true, false), (device.Writes(change), device.Writes(change))));
        var selected = Assert.Single(device.TakeSignals().OfType<ColorChoiceSkinSelectedSignal>());
        // The unknown id 77 stays in the save, while the signal carries the data of skin 0.
        Assert.Equal((0, 77), (selected.SelectedColorChoiceSkinData.SkinId, device.Data.GetSelectedColorChoiceSkinId()));
    }

    [Fact]
    public void A_new_session_is_written_once_the_level_has_shown_its_first_frame_or_else_as_the_game_quits()
    {
        int counted;
        using (var device = new Device(_platform))
        {
            Assert.False(device.Writes(() => device.Bus.Fire(LevelStart)));
            Assert.True(device.Writes(() => device.Step()));
        }

        using (var device = new Device(_platform))
        {
            // No frame is stepped after this signal, so only disposing the device can write the
            // new count.
            device.Bus.Fire(LevelStart);
            counted = device.Data.GetPlaySessionCount();
        }

        using var next = new Device(_platform);
        Assert.Equal(counted, next.Data.GetPlaySessionCount());
    }

    /// <summary>
    /// Session 17 is 14 after the last request in 3, so nothing is asked; session 18 is 15 after
    /// it. The -1 of a new save means two wins are enough, even in session 1.
    /// </summary>
    [Theory]
    [InlineData(1, -1, 2, true)]
    [InlineData(1, -1, 1, false)]
    [InlineData(17, 3, 2, false)]
    [InlineData(18, 3, 2, true)]
    public void A_rating_is_asked_for_after_two_wins_and_then_every_fifteenth_session(
        int session, int lastAsked, int wins, bool asks)
    {
        // The stored count is one short, because the level start below adds the running session.
        using (var earlier = new Device(_platform))
            earlier.WriteFile($$"""{"playSessionCount":{{session - 1}},"lastRateRequestPlaySessionCount":{{lastAsked}}}""");
        using var device = new Device(_platform);
        device.Bus.Fire(LevelStart);
        for (var level = 0; level < wins; level++)
            device.Win(level);

        device.Data.TryRequestToShowRateRequestModals();

        Assert.Equal(asks, device.TakeSignals().Contains(new ShowRateRequestModalRequestedSignal()));
        Assert.Equal(asks ? session : lastAsked, device.Data.GetLastRateRequestPlaySessionCount());
        Assert.Equal(asks, device.Data.ShouldShowRateRequestModals());
        device.Bus.Fire<ReviewRequestAcceptedSignal>();
        Assert.False(device.Data.ShouldShowRateRequestModals());
    }
}

/*
 * Checks which reminders reach the desktop, on which day and hour and in which words, after the
 * player has come, gone, played or changed settings. Launch sets the simulated clock to an hour of
 * day 0 and starts a game; StayAway takes the focus away, lets hours pass and returns the day and
 * hour of all notices so far, which tests compare with FullWeek or a part of it. The device, its
 * clock and stored files, and the list of notices are shared by all games launched within one
 * test.
 */
using Tambrel.Common;
using Tambrel.Common.Events;
using Tambrel.Data.Structures;
using Tambrel.Mobile.Notifications;
using Tambrel.Testing;
using static Tambrel.Mobile.Notifications.GameNotificationManager;
using static Tambrel.Utils.LocalizationUtils;

namespace Tambrel.Game.Tests.Mobile.Notifications;

// Each test leaves the game in the background for the days that follow, and reads what the desktop was given.
public sealed class ReminderTests : IDisposable
{
    private const int Morning = 9;
    private const int Stop = 12;
    private const int DailyFlag = 14;
    private const int Night = 20;

    /// <summary>
    /// The last day of a year, so that day 1 already lies in the next one.
    /// </summary>
    private static readonly DateTime DayZero = new(2026, 12, 31);

    private readonly HeadlessPlatform _device = new();
    private readonly RecordedNotices _desktop;

    public ReminderTests()
    {
        // Local time is eleven hours ahead of UTC, so mistaking one for the other would show as a
        // wrong hour.
        _device.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(11), "East", "East");
        _desktop = new(_device.Clock);
    }

    /// <summary>What a start in the small hours of day 0 brings.</summary>
    private static IEnumerable<(int Day, int Hour)> FullWeek =>
        [.. Enumerable.Range(0, 8).SelectMany(day => new[] { (day, Morning), (day, DailyFlag), (day, Night) }), (8, Stop)];

    public void Dispose() => _device.Dispose();

    [Theory]
    [InlineData(7, 0)]
    [InlineData(10, 1)]
    [InlineData(23, 3)]
    public void Three_reminders_a_day_come_for_a_week_in_changing_words_and_then_a_goodbye(int startHour, int missed)
    {
        using var game = Launch(startHour);

        // A start at 7 misses nothing, one at 10 misses the morning, and one at 23 misses all
        // three of day 0. The end of the week does not move.
        Assert.Equal(FullWeek.Skip(missed), StayAway(game));
        Assert.All(_desktop.Shown, notice => Assert.Equal("Geo from Morvane", notice.Title));
        Assert.Equal(GetUIStringTableLocalizedString("NOTIFICATION_STOP"), _desktop.Shown[^1].Body);
        foreach (var (hour, kind) in new[] { (Morning, "MORNING"), (DailyFlag, "DAILY_FLAG"), (Night, "NIGHT") })
        {
            var texts = Enumerable.Range(0, 4).Select(index => GetUIStringTableLocalizedString($"NOTIFICATION_{kind}_{index}"));
            var bodies = _desktop.Shown.Where(notice => notice.Time.Hour == hour).Select(notice => notice.Body);
            // The first four reminders of a kind use each of its four texts once, in any order.
            // The three or four that remain must not repeat one among themselves.
            Assert.Equal(texts.Order(), bodies.Take(4).Order());
            Assert.Distinct(bodies.Skip(4));
        }
    }

    [Fact]
    public void Coming_and_going_loses_only_what_falls_due_while_the_player_is_there_and_doubles_nothing()
    {
        using var game = Launch(hour: 7);
        var delivered = new List<int?>();
        game.Services.Notifications.Received += notification => delivered.Add(notification.Id);
        // Leaving and returning at once, several times over, must not multiply what is waiting.
        for (var visit = 0; visit < 3; visit++)
        {
            StayAway(game, hours: 0);
            game.Stage.SetFocused(true);
        }

        // The clock goes from 7 to 10 with the player there, so the reminder due at 9 does not
        // reach the desktop. The thirty hours away then end on day 1 at 16.
        PassHours(game, 3);
        StayAway(game, hours: 30);
        game.Stage.SetFocused(true);

        // Tuples compare by day and then by hour. Left are the night of day 1, three a day for
        // days 2 to 7, and the goodbye: 1 + 18 + 1 = 20.
        Assert.Equal(FullWeek.Count(time => time.CompareTo((1, 16)) > 0), Scheduler(game).PendingNotifications.Count);
        Assert.Equal(FullWeek.Skip(1), StayAway(game));
        // Received also reports the morning reminder that the desktop was not given, so the full
        // 25 are counted here, against 24 shown.
        Assert.Equal(FullWeek.Count(), delivered.Count);
    }

    [Fact]
    public void A_change_of_language_changes_only_the_words_and_brings_back_nothing_that_is_past()
    {
        using var game = Launch(hour: 7);
        var keys = Scheduler(game).PendingNotifications.OrderBy(pending => pending.DeliveryTime)
            .Select(pending => NotificationData.TryGetParsedNotificationData(pending.Notification.Data)!.BodyLocKey).ToArray();
        // ConvertAll looks the texts up at once, while English is still selected. The German query
        // further down is lazy and runs after the change.
        var english = Array.ConvertAll(keys, GetUIStringTableLocalizedString);
        StayAway(game, hours: 3);
        game.Stage.SetFocused(true);

        game.Data.SaveSelectedLocaleCode("de");
        game.Data.SetNotificationTypeEnabledAndSave(NotificationType.Night, false);

        Assert.Equal(FullWeek.Where(time => time.Hour != Night), StayAway(game));
        var german = keys.Where(key => !key.Contains("NIGHT")).Select(GetUIStringTableLocalizedString);
        // The first notice was shown before the change, so it keeps its English words.
        Assert.Equal([english[0], .. german.Skip(1)], _desktop.Shown.Select(notice => notice.Body));
        // If both languages had the same texts, the comparison above would pass without any change
        // of words; this rules that out.
        Assert.DoesNotContain(_desktop.Shown.Skip(1), notice => english.Contains(notice.Body) || notice.Title.Contains('{'));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Playing_the_daily_flag_cancels_only_that_days_reminder_on_either_side_of_New_Year(int day)
    {
        using var game = Launch(hour: 7);
        // Whole days bring the clock back to 7, ahead of that day's reminder at 14.
        StayAway(game, hours: 24 * day);
        game.Stage.SetFocused(true);

        game.PlayDailyFlag();
        game.PressBack();
        game.WaitForScene(SceneNames.ClassicLevelSelectMenu);

        // FullWeek holds no pair twice, so Except removes just this one and keeps the order of the
        // others.
        Assert.Equal(FullWeek.Except([(day, DailyFlag)]), StayAway(game));
    }

    [Fact]
    public void A_start_after_the_daily_flag_is_done_reminds_of_it_from_tomorrow()
    {
        // Both games use the same device, so the second finds what the first has stored. The first
        // must be disposed before the second starts.
        using (var earlier = Launch(hour: 6))
        {
            earlier.PlayDailyFlag();
            earlier.SolveLevel();
            StayAway(earlier, hours: 0);
        }

        using var game = Launch(hour: 7);

        Assert.Equal(FullWeek.Except([(0, DailyFlag)]), StayAway(game));
    }

    [Fact]
    public void The_goodbye_goes_with_the_last_kind_that_is_switched_off_and_returns_with_the_first()
    {
        using var game = Launch(hour: 7);
        foreach (var kind in new[] { NotificationType.Morning, NotificationType.DailyFlag, NotificationType.Night })
            game.Data.SetNotificationTypeEnabledAndSave(kind, false);
        // Nine days reach past the goodbye's usual place on day 8, so an empty list shows that it
        // is gone too.
        Assert.Empty(StayAway(game, hours: 24 * 9));
        game.Stage.SetFocused(true);

        game.Data.SetNotificationTypeEnabledAndSave(NotificationType.Night, true);

        // The week is counted anew from the day of switching on: nights on days 9 to 16, then the
        // goodbye on day 17.
        Assert.Equal([.. Enumerable.Range(9, 8).Select(day => (day, Night)), (17, Stop)], StayAway(game));
    }

    [Fact]
    public void A_second_start_up_in_one_run_schedules_everything_once_and_repeats_no_tap()
    {
        using var game = Launch(hour: 7);
        var taps = game.Record<TapNotificationSignal>();
        StayAway(game, hours: 3);
        _desktop.Click(_desktop.Shown[0]);
        game.Stage.SetFocused(true);

        game.Data.EraseDataAndLogOut();
        game.WaitForScene(SceneNames.InitialLoading);
        game.ReachMainMenu();

        // The list still holds the morning notice from before the log-out, so a second one for day
        // 0 would break the match.
        Assert.Equal(FullWeek, StayAway(game));
        // In capitals, the id completes the key of a text. That text must be the body of the
        // notice clicked, which ties the one tap to it.
        var tapped = Assert.Single(taps).NotificationId.ToUpperInvariant();
        Assert.Equal(_desktop.Shown[0].Body, GetUIStringTableLocalizedString($"NOTIFICATION_{tapped}"));
    }

    [Fact]
    public void A_damaged_file_costs_no_reminder_at_the_start_or_on_coming_back()
    {
        var path = _device.PathOf("notifications.bin");
        File.WriteAllText(path, "This is no list.");
        using var game = Launch(hour: 7);
        // Leaving writes a good list over the bad one. Cutting off its last five bytes damages it
        // again for the return.
        StayAway(game, hours: 0);
        File.WriteAllBytes(path, File.ReadAllBytes(path)[..^5]);
        game.Stage.SetFocused(true);

        game.Data.SetNotificationTypeEnabledAndSave(NotificationType.Morning, false);

        Assert.Equal(FullWeek.Where(time => time.Hour != Morning), StayAway(game));
        // One problem for the reading at launch and one for the reading on coming back.
        Assert.Equal(2, game.Log.TakeProblems().Count(line => line.Contains("notifications.bin could not be read")));
    }

    private static GameNotificationScheduler Scheduler(GameDriver game) => game.Find<GameNotificationScheduler>();

    private static void PassHours(GameDriver game, int hours)
    {
        // One step an hour lets the clock reach each due hour by itself instead of leaping over
        // several.
        for (var hour = 0; hour < hours; hour++)
            game.Step(seconds: 3600);
    }

    private GameDriver Launch(int hour)
    {
        // The clock must be set before the launch, since what gets scheduled depends on the hour
        // of the start.
        _device.Clock.Now = new(DayZero.AddHours(hour), _device.Clock.Zone.BaseUtcOffset);
        return GameDriver.Launch(new(), _device, new() { DesktopNotices = _desktop });
    }

    /// <summary>Answers when each notice so far was shown.</summary>
    private IEnumerable<(int Day, int Hour)> StayAway(GameDriver game, int hours = 24 * 10)
    {
        // The game stays in the background afterwards, so a test that goes on playing must return
        // the focus. The default of ten days reaches beyond the goodbye on day 8.
        game.Stage.SetFocused(false);
        PassHours(game, hours);
        // Days drops the fraction: noon on day 8 is 8.5 days after DayZero and gives (8, 12).
        return _desktop.Shown.ConvertAll(notice => ((notice.Time - DayZero).Days, notice.Time.Hour));
    }
}

/*
 * Pins down the daily flag level: when a day begins, which level it draws and how wins are
 * counted. HasPendingDailyFlagLevel does more than answer: on a new local date it draws that day's
 * flag, clears the wrong submits and writes the save, so it has to run before the flag is read or
 * the day is finished. The tests move Platform.Clock to change the date, and
 * SaveFinishedDailyFlagLevel closes the day and updates the counters.
 */
using Tambrel.Data;
using Tambrel.Data.Structures.UserData;
using Tambrel.Testing;

namespace Tambrel.Game.Tests.Data;

public sealed class DailyFlagTests
{
    [Fact]
    public void A_day_has_one_flag_which_turns_at_local_midnight()
    {
        using var device = new Device();
        var (data, clock) = (device.Data, device.Platform.Clock);
        // At nine hours ahead of UTC the clock passes local midnight while the UTC date stays 12
        // March, so a day taken from the UTC date would fail here.
        clock.Zone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(9), null, null);
        clock.Now = new(2026, 3, 12, 23, 58, 0, TimeSpan.FromHours(9));

        Assert.True(device.Writes(() => Assert.True(data.HasPendingDailyFlagLevel())));
        var firstFlag = data.GetCurrentDailyLevelFlagId();
        data.SaveDailyFlagLevelWrongSubmits([new([0], [1], [])]);
        clock.Now += TimeSpan.FromMinutes(1);
        Assert.False(device.Writes(() => Assert.True(data.HasPendingDailyFlagLevel())));
        Assert.Single(data.GetDailyFlagLevelWrongSubmits());

        // It is now 00:01 on 13 March, yet the getter answers the old flag until
        // HasPendingDailyFlagLevel turns the day.
        clock.Now += TimeSpan.FromMinutes(2);
        Assert.Equal(firstFlag, data.GetCurrentDailyLevelFlagId());
        Assert.True(data.HasPendingDailyFlagLevel());
        Assert.NotEqual(firstFlag, data.GetCurrentDailyLevelFlagId());
        Assert.Empty(data.GetDailyFlagLevelWrongSubmits());
    }

    // One run with the clock a year ahead left that date in the save. Today is not that day, and has a flag of its own.
    [Fact]
    public void A_day_played_with_the_clock_ahead_keeps_no_later_day_away()
    {
        using var device = new Device();
        var (data, clock) = (device.Data, device.Platform.Clock);
        var today = clock.Now;
        (int, int, string, bool) Counts() => (data.GetTotalCompletedDailyFlagLevelCount(),
            data.GetMonthCompletedDailyFlagLevelCount(), data.GetLastCompletedDailyFlagYearMonth(), data.HasPendingDailyFlagLevel());

        clock.Now = today.AddYears(1);
        Assert.True(data.HasPendingDailyFlagLevel());
        data.SaveDailyFlagLevelWrongSubmits([new([0], [1], [])]);
        data.SaveFinishedDailyFlagLevel(isCompleted: true, clock.Now.Date);
        Assert.Equal((1, 1, "2027-03", false), Counts());

        clock.Now = today;
        // The saved date is later than today, so a test for "later than the saved day" would keep
        // today closed. The write shows that going back opens a day too.
        Assert.True(device.Writes(() => Assert.True(data.HasPendingDailyFlagLevel())));
        var level = DailyFlagDraw.GetLevelIndex(UserData.GetDateSeed(today.Date), ShippedContent.LevelCount);
        Assert.Equal(data.GetClassicLevelData(level).FlagId, data.GetCurrentDailyLevelFlagId());
        Assert.Empty(data.GetDailyFlagLevelWrongSubmits());
        data.SaveDailyFlagLevelWrongSubmits([new([0], [1], [])]);
        Assert.True(data.HasPendingDailyFlagLevel());
        Assert.Single(data.GetDailyFlagLevelWrongSubmits());

        data.SaveFinishedDailyFlagLevel(isCompleted: true, today.Date);
        // The total goes on to 2, but the month count restarts at 1 because the month of the last
        // win changes, here from 2027-03 back to 2026-03.
        Assert.Equal((2, 1, "2026-03", false), Counts());
        clock.Now = today.AddDays(1);
        // The argument is evaluated before the call, so the pending check opens the new day first.
        // It must answer true for the total to reach 3.
        data.SaveFinishedDailyFlagLevel(isCompleted: data.HasPendingDailyFlagLevel(), clock.Now.Date);
        Assert.Equal((3, 2, "2026-03", false), Counts());
    }

    [Fact]
    public void Wins_are_counted_by_month_and_a_failure_only_ends_the_day()
    {
        using var device = new Device();
        var data = device.Data;
        (int Total, int Month, string) Play(DateTime date, bool wins)
        {
            device.Platform.Clock.Now = new(date, TimeSpan.Zero);
            Assert.True(data.HasPendingDailyFlagLevel());
            data.SaveFinishedDailyFlagLevel(wins, date);
            Assert.False(data.HasPendingDailyFlagLevel());
            return (data.GetTotalCompletedDailyFlagLevelCount(), data.GetMonthCompletedDailyFlagLevelCount(),
                data.GetLastCompletedDailyFlagYearMonth());
        }

        Assert.Equal((1, 1, "2028-12"), Play(new(2028, 12, 30), wins: true));
        Assert.Equal((2, 2, "2028-12"), Play(new(2028, 12, 31), wins: true));
        // The failure leaves the counts and the month as they were, so the month count restarts
        // only with the win on 2 January.
        Assert.Equal((2, 2, "2028-12"), Play(new(2029, 1, 1), wins: false));
        Assert.Equal((3, 1, "2029-01"), Play(new(2029, 1, 2), wins: true));
    }

    [Fact]
    public void The_draw_is_the_same_everywhere_reaches_every_level_and_repeats_none_for_months()
    {
        var levels = Enumerable.Range(0, 800)
            .Select(day => DailyFlagDraw.GetLevelIndex(UserData.GetDateSeed(new DateTime(2024, 3, 1).AddDays(day)), 197))
            .ToArray();

        Assert.Equal(809661, UserData.GetDateSeed(new(2024, 3, 1)));
        // Literal numbers hold the draw in place: a change to the seed or the shuffle would give
        // the same date another level.
        Assert.Equal([173, 121, 71, 44, 59], levels[..5]);
        Assert.Equal(Enumerable.Range(0, 197), levels.Distinct().Order());
        // The last window covers days 649 to 798. In 800 days the 197 levels come round about four
        // times, so the windows also span the points where a new round begins.
        Assert.All(Enumerable.Range(0, 650), day => Assert.Equal(150, levels.Skip(day).Take(150).Distinct().Count()));
    }
}

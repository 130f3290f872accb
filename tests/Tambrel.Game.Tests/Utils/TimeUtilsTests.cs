/*
 * Checks which clock TimeUtils follows, using a hand-set TimeProvider whose wall clock and running
 * seconds move independently.
 */
using Tambrel.Utils;

namespace Tambrel.Game.Tests.Utils;

public sealed class TimeUtilsTests
{
    [Fact]
    public void The_time_is_the_devices_until_a_trusted_one_is_set_which_the_devices_clock_cannot_move()
    {
        var clock = new Clock { Now = new(2025, 12, 31, 23, 0, 0, TimeSpan.Zero) };
        var time = new TimeUtils(clock);
        // 23:00 UTC is 01:00 on the next day at the zone's +2 hours, hence hour 1 and, below,
        // January 2026.
        Assert.Equal((clock.Now, 1), (time.CurrentDateTime, time.CurrentDateTime.Hour));
        Assert.Equal((new DateTime(2026, 1, 1), 1), (time.TodayDateTime, time.GetCurrentMonthNumber()));

        time.LastTrustedUnixTime = 86_400;
        // The 300 days must be ignored; only the 65 running seconds count, from 86,400 (2 January
        // 1970) to 00:01:05.
        clock.Now += TimeSpan.FromDays(300);
        clock.SecondsRunning += 65;
        Assert.Equal("1970-01-02 00:01:05 GMT+00:00", TimeUtils.GetUniversalTimeString(time.CurrentDateTime));
    }

    private sealed class Clock : TimeProvider
    {
        public DateTimeOffset Now { get; set; }

        public long SecondsRunning { get; set; } = 7;

        /// <summary>
        /// One tick per second, so SecondsRunning serves directly as the timestamp.
        /// </summary>
        public override long TimestampFrequency => 1;

        public override TimeZoneInfo LocalTimeZone =>
            TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(2), null, null);

        public override DateTimeOffset GetUtcNow() => Now;

        public override long GetTimestamp() => SecondsRunning;
    }
}

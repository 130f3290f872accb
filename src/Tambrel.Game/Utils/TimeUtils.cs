using System.Globalization;

namespace Tambrel.Utils;

/// <summary>The game's one source of dates.</summary>
public sealed class TimeUtils(TimeProvider clock)
{
    private long? _trustedAtTimestamp;

    /// <summary>Seconds since 1970 from a source that the player cannot set; the clock runs on from there by itself.</summary>
    public double LastTrustedUnixTime
    {
        get;
        set
        {
            field = value;
            _trustedAtTimestamp = clock.GetTimestamp();
        }
    }

    /// <summary>The trusted time, or the device's until one has been set.</summary>
    public double CurrentUnixTime => _trustedAtTimestamp is { } trustedAt
        ? LastTrustedUnixTime + clock.GetElapsedTime(trustedAt).TotalSeconds
        : (clock.GetUtcNow() - DateTimeOffset.UnixEpoch).TotalSeconds;

    public DateTimeOffset CurrentDateTime => UnixTimeStampToDateTime(CurrentUnixTime);

    /// <summary>The device's local date, at midnight.</summary>
    public DateTime TodayDateTime => clock.GetLocalNow().Date;

    public static string GetYearMonthString(DateTime date) => date.ToString("yyyy-MM", CultureInfo.InvariantCulture);

    public static string GetUniversalTimeString(DateTimeOffset time) =>
        time.ToUniversalTime().ToString("yyyy-MM-dd HH:mm:ss \"GMT\"zzz", CultureInfo.InvariantCulture);

    /// <summary>The moment in the device's time zone.</summary>
    public DateTimeOffset UnixTimeStampToDateTime(double unixSeconds) =>
        TimeZoneInfo.ConvertTime(DateTimeOffset.UnixEpoch.AddSeconds(unixSeconds), clock.LocalTimeZone);

    public int GetCurrentMonthNumber() => TodayDateTime.Month;
}

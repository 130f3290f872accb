/*
 * Sets four reminders, at 9, 12, 14 and 20 o'clock, each with the prefix of its text keys and the
 * number of its texts. At adds the same large Android icon to all of them.
 */
using Tambrel.Data.Structures;
using Tambrel.Mobile.Notifications;

namespace Tambrel.Authoring.Settings;

/// <summary>The hours of the reminders, and where their texts are found.</summary>
public static class ReminderSettings
{
    public static GameNotificationManager.Settings Reminders { get; } = new()
    {
        MorningNotificationDisplayData = At(9, "NOTIFICATION_MORNING_", texts: 4),
        DailyFlagNotificationDisplayData = At(14, "NOTIFICATION_DAILY_FLAG_", texts: 4),
        NightNotificationDisplayData = At(20, "NOTIFICATION_NIGHT_", texts: 4),
        NotificationStopNotificationDisplayData = At(12, "NOTIFICATION_STOP", texts: 1),
    };

    /// <summary>
    /// The count must match the texts that exist for the prefix. Prefixes with four texts end in an
    /// underscore, the single one does not.
    /// </summary>
    private static NotificationDisplayData At(float hour, string keyPrefix, int texts) => new()
    {
        TargetHour = hour,
        BodyLocKeyPrefix = keyPrefix,
        BodyMessageCount = texts,
        AndroidNotificationLargeIconId = GameNotificationsPlatform.DefaultAndroidNotificationLargeIconId,
    };
}

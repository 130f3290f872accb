namespace Tambrel.Data.Structures;

/// <summary>The kinds of notification. Saves hold these numbers.</summary>
public enum NotificationType
{
    Morning = 0,
    Night = 1,
    DailyFlag = 2,
    NotificationStop = 4,
}

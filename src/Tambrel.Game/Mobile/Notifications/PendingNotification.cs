namespace Tambrel.Mobile.Notifications;

/// <summary>A notification that waits for its time, in the scheduler's queue or with the platform.</summary>
public sealed class PendingNotification(GameNotification notification, DateTime deliveryTime, bool scheduled)
{
    /// <summary>Whether it is scheduled again after a return to the foreground has cleared everything.</summary>
    public bool Reschedule { get; set; }

    /// <summary>Whether the platform has it.</summary>
    public bool Scheduled { get; private set; } = scheduled;

    public GameNotification Notification { get; } = notification ?? throw new ArgumentNullException(nameof(notification));

    /// <summary>In local time.</summary>
    public DateTime DeliveryTime { get; } = deliveryTime;

    public void Schedule() => Scheduled = true;
}

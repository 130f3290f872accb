namespace Tambrel.Mobile.Notifications;

/// <summary>Keeps the pending notifications while the game is in the background. A failure is logged, never passed on.</summary>
public interface IPendingNotificationsSerializer
{
    void Serialize(IReadOnlyList<PendingNotification> notifications);

    /// <summary>Answers null when there is no list to be had.</summary>
    IReadOnlyList<PendingNotification>? Deserialize(GameNotificationsPlatform platform);
}

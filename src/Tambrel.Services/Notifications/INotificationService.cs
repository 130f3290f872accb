namespace Tambrel.Services.Notifications;

/// <summary>Delivers reminders at their time.</summary>
public interface INotificationService
{
    /// <summary>A notification fell due while the game was running, in the foreground or not.</summary>
    event Action<Notification>? Received;

    /// <summary>The player came back to the running game by pressing this one.</summary>
    event Action<Notification>? Opened;

    /// <summary>The one with which the player started the game.</summary>
    Notification? LastResponded { get; }

    void Initialize(NotificationChannel channel);

    Task<bool> RequestPermissionAsync();

    /// <summary>Replaces one scheduled under the same id. Answers the id, which is chosen here when there is none.</summary>
    int Schedule(Notification notification, DateTime localTime, string channelId);

    void CancelScheduled(int id);

    void CancelAllScheduled();

    void Dismiss(int id);

    void DismissAll();

    void ClearBadge();
}

/// <summary>The heading under which a system lists the game's notifications.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description);

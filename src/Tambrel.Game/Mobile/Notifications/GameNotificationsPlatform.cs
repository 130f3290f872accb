using Tambrel.Engine.Scenes;
using Tambrel.Services.Notifications;

namespace Tambrel.Mobile.Notifications;

/// <summary>The thin layer over the notification service that gives every notification the game's channel and look.</summary>
public sealed class GameNotificationsPlatform : IDisposable
{
    public const string AndroidNotificationSmallIconId = "small_icon_0";
    public const string DefaultAndroidNotificationLargeIconId = "large_icon_geo_waving";
    public const uint AndroidNotificationBackgroundColor = 0xFF5EB1EB;

    private readonly INotificationService _service;
    private readonly string _androidChannelId;

    public GameNotificationsPlatform(INotificationService service, NotificationChannel channel)
    {
        (_service, _androidChannelId) = (service, channel.Id);
        service.Initialize(channel);
        service.Received += OnReceived;
        service.Opened += OnOpened;
    }

    public event Action<GameNotification>? NotificationReceived;

    public event Action<GameNotification>? NotificationOpened;

    /// <summary>Ends when the player has answered, whichever way.</summary>
    public Wait RequestNotificationPermission()
    {
        var request = _service.RequestPermissionAsync();
        return Wait.Until(() => request.IsCompleted);
    }

    public GameNotification CreateNotification() => new();

    /// <summary>A notification without an id gets the one that the service chooses.</summary>
    public void ScheduleNotification(GameNotification gameNotification, DateTime deliveryTime)
    {
        ArgumentNullException.ThrowIfNull(gameNotification);
        var data = GameNotificationManager.NotificationData.TryGetParsedNotificationData(gameNotification.Data);
        var record = gameNotification.InternalNotification with
        {
            LargeIcon = data?.AndroidNotificationLargeIconId ?? DefaultAndroidNotificationLargeIconId,
            SmallIcon = AndroidNotificationSmallIconId,
            Color = AndroidNotificationBackgroundColor,
            UsesBigText = true,
        };
        gameNotification.Id = _service.Schedule(record, deliveryTime, _androidChannelId);
    }

    public void CancelNotification(int id) => _service.CancelScheduled(id);

    public void CancelAllScheduledNotifications() => _service.CancelAllScheduled();

    public void DismissNotification(int id) => _service.Dismiss(id);

    public void DismissAllDisplayedNotifications() => _service.DismissAll();

    public GameNotification? GetLastNotification() => _service.LastResponded is { } record ? new(record) : null;

    public void OnForeground() => _service.ClearBadge();

    public void OnBackground()
    {
        // The service needs no notice of this.
    }

    public void Dispose()
    {
        _service.Received -= OnReceived;
        _service.Opened -= OnOpened;
    }

    private void OnReceived(Notification record) => NotificationReceived?.Invoke(new(record));

    private void OnOpened(Notification record) => NotificationOpened?.Invoke(new(record));
}

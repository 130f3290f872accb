using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Tambrel.Engine.Scenes;
using Tambrel.Services.Notifications;

namespace Tambrel.Mobile.Notifications;

/// <summary>Hands notifications to the platform, at once or when the game loses focus, and keeps the list of them.</summary>
public sealed partial class GameNotificationScheduler : Node
{
    public const string DefaultFilename = "notifications.bin";
    public const int DefaultBadgeNumber = 1;

    private const string ChannelId = "notifications";

    private readonly List<PendingNotification> _pendingNotifications = [];
    private INotificationService _service = null!;
    private int _nextNotificationId;

    /// <summary>One fell due while the game was in the foreground.</summary>
    public event Action<PendingNotification>? LocalNotificationDelivered;

    /// <summary>The time of a queued one has passed.</summary>
    public event Action<PendingNotification>? LocalNotificationExpired;

    /// <summary>The player came back to the running game by pressing one.</summary>
    public event Action<GameNotification>? LocalNotificationOpened;

    public OperatingMode Mode { get; init; } = OperatingMode.QueueClearAndReschedule;

    public GameNotificationsPlatform? Platform { get; private set; }

    public IReadOnlyList<PendingNotification> PendingNotifications => _pendingNotifications;

    public IPendingNotificationsSerializer? Serializer { get; set; }

    public bool IsInitialized => Platform != null;

    private GameNotificationsPlatform ReadyPlatform =>
        Platform ?? throw new InvalidOperationException("Must call Initialize() first.");

    private DateTime Now => Stage.Platform.Clock.GetLocalNow().DateTime;

    public void Construct(INotificationService service) => _service = service;

    public IEnumerable<Wait> Initialize(string channelName, string channelDescription)
    {
        if (IsInitialized)
            throw new InvalidOperationException("NotificationsManager already initialized.");

        Platform = new(_service, new(ChannelId, channelName, channelDescription));
        Platform.NotificationReceived += OnNotificationReceived;
        Platform.NotificationOpened += opened => LocalNotificationOpened?.Invoke(opened);
        Serializer ??= new DefaultSerializer(Path.Combine(Stage.Platform.DataFolder, DefaultFilename));
        yield return Platform.RequestNotificationPermission();
        OnForegrounding();
    }

    public GameNotification CreateNotification(string title, string body, int badgeNumber = DefaultBadgeNumber, string data = "")
    {
        var notification = ReadyPlatform.CreateNotification();
        (notification.Id, notification.Title, notification.Body) = (_nextNotificationId++, title, body);
        (notification.BadgeNumber, notification.Data) = (badgeNumber, data);
        return notification;
    }

    [return: NotNullIfNotNull(nameof(notification))]
    public PendingNotification? ScheduleNotification(GameNotification? notification, DateTime deliveryTime)
    {
        var platform = ReadyPlatform;
        if (notification == null)
            return null;

        var isQueued = Has(OperatingMode.Queue);
        if (isQueued)
            notification.Id ??= Now.ToString("yyMMddHHmmssffffff", CultureInfo.InvariantCulture).GetHashCode() & int.MaxValue;
        else
            platform.ScheduleNotification(notification, deliveryTime);

        var pending = new PendingNotification(notification, deliveryTime, scheduled: !isQueued);
        _pendingNotifications.Add(pending);
        return pending;
    }

    /// <summary>Schedules one message a day, none of them again before all have had their turn.</summary>
    /// <param name="deliveryCount">The days after that of <paramref name="firstTime"/>, which is added if still ahead.</param>
    public PendingNotification[] ScheduleDailyRecurringNotifications(
        DateTime firstTime, IReadOnlyList<GameNotification> messageBag, int deliveryCount)
    {
        _ = ReadyPlatform;
        List<PendingNotification> deliveries = [];
        List<GameNotification> unused = [];
        for (var day = Now < firstTime ? 0 : 1; day <= deliveryCount; day++)
        {
            if (unused.Count == 0)
                unused.AddRange(messageBag);

            var message = unused[Stage.Random.Next(unused.Count)];
            unused.Remove(message);
            var copy = CreateNotification(message.Title, message.Body, message.BadgeNumber, message.Data);
            deliveries.Add(ScheduleNotification(copy, firstTime.AddDays(day)));
        }

        return [.. deliveries];
    }

    public void CancelNotification(int id)
    {
        ReadyPlatform.CancelNotification(id);
        if (FindPending(id) is { } pending)
            _pendingNotifications.Remove(pending);
    }

    public void CancelNotification(PendingNotification? pending)
    {
        _ = ReadyPlatform;
        if (pending?.Notification.Id is { } id)
            CancelNotification(id);
    }

    public void CancelAllNotifications()
    {
        ReadyPlatform.CancelAllScheduledNotifications();
        _pendingNotifications.Clear();
    }

    public void DismissNotification(int id) => ReadyPlatform.DismissNotification(id);

    public void DismissAllNotifications() => ReadyPlatform.DismissAllDisplayedNotifications();

    /// <summary>The one with which the player last opened the game.</summary>
    public GameNotification? GetLastNotification() => ReadyPlatform.GetLastNotification();

    private PendingNotification? FindPending(int? id) => _pendingNotifications.Find(pending => pending.Notification.Id == id);
}

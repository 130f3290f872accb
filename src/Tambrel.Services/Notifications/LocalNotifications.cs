namespace Tambrel.Services.Notifications;

/// <summary>Shows reminders as desktop notices, for as long as the game runs and only while it is in the background.</summary>
internal sealed class LocalNotifications(IServiceHost host, IDesktopNotices? desktop) : INotificationService
{
    // The wall clock is read afresh each time: one long wait would be wrong after a sleep or a change of time zone.
    private static readonly TimeSpan CheckInterval = TimeSpan.FromSeconds(1);

    private readonly List<(int Id, Notification Notification, DateTime LocalTime)> _scheduled = [];
    private readonly Dictionary<int, Notification> _shown = [];
    private NotificationChannel? _channel;
    private bool _isWatching;

    // Far above the ids that the game counts up for itself.
    private int _nextId = 1 << 30;

    public event Action<Notification>? Received;

    public event Action<Notification>? Opened;

    // A desktop notice can only bring back a game that is still running.
    public Notification? LastResponded => null;

    public void Initialize(NotificationChannel channel)
    {
        if (_channel is null && desktop is not null)
            desktop.Activated += Respond;
        _channel = channel;
    }

    public async Task<bool> RequestPermissionAsync()
    {
        await host.NextFrame();
        return desktop is not null;
    }

    public int Schedule(Notification notification, DateTime localTime, string channelId)
    {
        if (channelId != _channel?.Id)
            throw new InvalidOperationException($"The notification channel \"{channelId}\" has not been initialised.");

        var id = notification.Id ?? _nextId++;
        CancelScheduled(id);
        _scheduled.Add((id, notification with { Id = id }, localTime));
        if (!_isWatching)
            Watch();
        return id;
    }

    public void CancelScheduled(int id) => _scheduled.RemoveAll(entry => entry.Id == id);

    public void CancelAllScheduled() => _scheduled.Clear();

    public void Dismiss(int id)
    {
        if (_shown.Remove(id))
            desktop?.Close(id);
    }

    public void DismissAll()
    {
        foreach (var id in _shown.Keys.ToArray())
            Dismiss(id);
    }

    public void ClearBadge()
    {
        // A desktop window has no badge.
    }

    private async void Watch()
    {
        _isWatching = true;
        try
        {
            while (_scheduled.Count > 0)
            {
                await host.Delay(CheckInterval);
                DeliverDue();
            }
        }
        finally
        {
            _isWatching = false;
        }
    }

    private void DeliverDue()
    {
        var now = host.Time.GetLocalNow().DateTime;
        if (!_scheduled.Exists(entry => entry.LocalTime <= now))
            return;

        var due = _scheduled.Where(entry => entry.LocalTime <= now).OrderBy(entry => entry.LocalTime).ToArray();
        _scheduled.RemoveAll(entry => entry.LocalTime <= now);

        // A computer that slept for days wakes to the latest reminder, not to a pile of them.
        var (id, latest, _) = due[^1];
        if (!host.HasFocus && desktop is not null)
        {
            _shown[id] = latest;
            desktop.Show(id, latest.Title, latest.Text);
        }

        foreach (var entry in due)
            Received?.Invoke(entry.Notification);
    }

    private void Respond(int id)
    {
        if (_shown.Remove(id, out var notification))
            Opened?.Invoke(notification);
    }
}

namespace Tambrel.Mobile.Notifications;

public sealed partial class GameNotificationScheduler
{
    /// <summary>A queued notification that is due sooner than this when the game loses focus is dropped.</summary>
    public static readonly TimeSpan MinimumNotificationTime = TimeSpan.FromSeconds(2);

    private bool _inForeground = true;

    /// <summary>What becomes of notifications as the game loses and regains focus.</summary>
    [Flags]
    public enum OperatingMode
    {
        /// <summary>The platform gets every notification at once, and keeps it.</summary>
        NoQueue = 0,

        /// <summary>The platform gets them only when the game loses focus.</summary>
        Queue = 1,

        /// <summary>Regaining focus cancels all that the platform has.</summary>
        ClearOnForegrounding = 2,
        QueueAndClear = Queue | ClearOnForegrounding,

        /// <summary>After that, those marked <see cref="PendingNotification.Reschedule"/> are scheduled again.</summary>
        RescheduleAfterClearing = 4,
        QueueClearAndReschedule = QueueAndClear | RescheduleAfterClearing,
    }

    protected override void OnCreate() => Stage.FocusChanged += OnFocusChanged;

    protected override void OnUpdate()
    {
        if (!Has(OperatingMode.Queue))
            return;

        var now = Now;
        for (var i = _pendingNotifications.Count - 1; i >= 0; i--)
        {
            var pending = _pendingNotifications[i];
            if (pending.DeliveryTime >= now)
                continue;

            _pendingNotifications.RemoveAt(i);
            LocalNotificationExpired?.Invoke(pending);
        }
    }

    protected override void OnDestroy()
    {
        Stage.FocusChanged -= OnFocusChanged;
        Platform?.NotificationReceived -= OnNotificationReceived;
        Platform?.Dispose();
        _inForeground = false;
    }

    private bool Has(OperatingMode flag) => (Mode & flag) != 0;

    private void OnFocusChanged(bool hasFocus)
    {
        // A window that opened behind others gains focus without having lost it, when the file still holds the last run's list.
        if (!IsInitialized || hasFocus == _inForeground)
            return;

        _inForeground = hasFocus;
        if (hasFocus)
            OnForegrounding();
        else
            OnBackgrounding();
    }

    private void OnBackgrounding()
    {
        ReadyPlatform.OnBackground();
        if (Has(OperatingMode.Queue))
            HandQueueToPlatform();
        Serializer?.Serialize(_pendingNotifications.FindAll(pending => pending.Scheduled && SurvivesForegrounding(pending)));
    }

    private bool SurvivesForegrounding(PendingNotification pending) =>
        !Has(OperatingMode.ClearOnForegrounding) || (Has(OperatingMode.RescheduleAfterClearing) && pending.Reschedule);

    private void HandQueueToPlatform()
    {
        var earliest = Now + MinimumNotificationTime;
        _pendingNotifications.RemoveAll(pending => !pending.Scheduled && pending.DeliveryTime < earliest);
        foreach (var pending in _pendingNotifications.Where(pending => !pending.Scheduled).Reverse())
        {
            ReadyPlatform.ScheduleNotification(pending.Notification, pending.DeliveryTime);
            pending.Schedule();
        }
    }

    private void OnForegrounding()
    {
        _pendingNotifications.Clear();
        ReadyPlatform.OnForeground();
        var upcoming = (Serializer?.Deserialize(ReadyPlatform) ?? []).Where(saved => saved.DeliveryTime > Now);
        if (!Has(OperatingMode.ClearOnForegrounding))
        {
            // The platform still has these. Unmarked, they would be missing from the file the next time round.
            _pendingNotifications.AddRange(upcoming);
            _pendingNotifications.ForEach(pending => pending.Schedule());
            return;
        }

        ReadyPlatform.CancelAllScheduledNotifications();
        if (!Has(OperatingMode.RescheduleAfterClearing))
            return;

        foreach (var saved in upcoming)
            ScheduleNotification(saved.Notification, saved.DeliveryTime).Reschedule = true;
    }

    private void OnNotificationReceived(GameNotification delivered)
    {
        if (!_inForeground || FindPending(delivered.Id) is not { } pending)
            return;

        LocalNotificationDelivered?.Invoke(pending);
        _pendingNotifications.Remove(pending);
    }
}

/*
 * Holds, for each kind of reminder, a function that schedules it and a list of what it has
 * scheduled. Initialize readies the scheduler, reports a tap, wipes all reminders and then runs
 * UpdateNotificationEnabledStatus for each kind; a changed setting later runs the same method for
 * one kind. The daily kinds share ScheduleDaily, while the closing reminder exists only as long as
 * one of them is enabled. Construct fills both tables, so it has to come before Initialize and
 * before any signal.
 */
using Tambrel.Common.Events;
using Tambrel.Data;
using Tambrel.Data.Structures;
using Tambrel.Engine;
using Tambrel.Engine.Composition;
using Tambrel.Engine.Scenes;

namespace Tambrel.Mobile.Notifications;

/// <summary>Decides which reminders there are: three kinds a day for about a week, and a last one to say they stop.</summary>
public sealed partial class GameNotificationManager : Node
{
    private readonly OrderedDictionary<NotificationType, Action> _notificationScheduleFunctions = [];
    /// <summary>
    /// What this class has scheduled and may still have to cancel. The daily flag's list has to run
    /// from the earliest delivery to the latest, as its cancelling looks only at the front.
    /// </summary>
    private readonly OrderedDictionary<NotificationType, List<PendingNotification>> _pendingNotifications = [];
    private Settings _settings = null!;
    private SignalBus _signalBus = null!;
    private GameDataExpert _gameDataExpert = null!;

    public required GameNotificationScheduler GameNotificationScheduler { get; init; }

    /// <summary>
    /// With the default of 8 days this is 7, counted from today. The closing reminder comes 8 days
    /// from today, after the daily ones have ended.
    /// </summary>
    public int NotificationRecurrenceCount => _settings.DaysUntilNotificationStop - 1;

    private DateTime Now => Stage.Platform.Clock.GetLocalNow().DateTime;

    public void Construct(Settings settings, SignalBus signalBus, GameDataExpert gameDataExpert)
    {
        (_settings, _signalBus, _gameDataExpert) = (settings, signalBus, gameDataExpert);
        _notificationScheduleFunctions[NotificationType.Morning] = ScheduleMorningNotifications;
        _notificationScheduleFunctions[NotificationType.Night] = ScheduleNightNotifications;
        _notificationScheduleFunctions[NotificationType.DailyFlag] = ScheduleDailyFlagNotifications;
        _notificationScheduleFunctions[NotificationType.NotificationStop] = TryScheduleNotificationStopNotification;
        // Gives each kind an empty list, so that the methods below can index the table without a
        // check.
        foreach (var type in Enum.GetValues<NotificationType>())
            _pendingNotifications[type] = [];
    }

    /// <summary>Cancels every reminder and schedules them afresh from today.</summary>
    public IEnumerable<Wait> Initialize()
    {
        // A second run skips the set-up but still cancels and schedules everything. As an
        // iterator, the method does nothing until the caller steps through it.
        if (!GameNotificationScheduler.IsInitialized)
        {
            foreach (var wait in GameNotificationScheduler.Initialize("Morvane", "Get updated"))
                yield return wait;
        }

        // Comes before the clean-up, and does nothing if there is no such notification or its data
        // cannot be parsed.
        TryReportTap(GameNotificationScheduler.GetLastNotification());
        GameNotificationScheduler.DismissAllNotifications();
        GameNotificationScheduler.CancelAllNotifications();
        // The lists must be emptied along with the scheduler. An old closing reminder left in its
        // list would make TryScheduleNotificationStopNotification return early, and none would be
        // scheduled.
        foreach (var list in _pendingNotifications.Values)
            list.Clear();

        // Asking for the daily flag may write the save. The start-up waits here, and must go on even if that fails.
        foreach (var type in _notificationScheduleFunctions.Keys)
            Guard.Run(() => UpdateNotificationEnabledStatus(type));
    }

    /// <summary>
    /// Schedules or cancels one kind to match its setting, then settles the closing reminder. It
    /// can be called repeatedly, because the scheduling functions either replace what they
    /// scheduled before or keep it.
    /// </summary>
    public void UpdateNotificationEnabledStatus(NotificationType type)
    {
        if (_gameDataExpert.IsNotificationTypeEnabled(type))
            _notificationScheduleFunctions[type]();
        else
            TryCancelNotifications(type);

        // The closing reminder depends on the daily kinds together. With mornings off and nights
        // on it stays; once the last daily kind is off it is cancelled, since there is nothing
        // left to announce the end of.
        var dailyKinds = _notificationScheduleFunctions.Keys.Where(kind => kind != NotificationType.NotificationStop);
        if (dailyKinds.Any(_gameDataExpert.IsNotificationTypeEnabled))
            TryScheduleNotificationStopNotification();
        else
            TryCancelNotifications(NotificationType.NotificationStop);
    }

    protected override void OnCreate()
    {
        Own(_signalBus.Listen()
            .To<DailyFlagLevelEndSignal>(CancelDailyFlagNotificationsUpToCurrentDay)
            .To<NotificationSettingUpdated>(signal => UpdateNotificationEnabledStatus(signal.NotificationType)));
        Stage.Localizer.SelectedLocaleChanged += CancelAndRescheduleAllNotifications;
        GameNotificationScheduler.LocalNotificationOpened += TryReportTap;
    }

    protected override void OnDestroy()
    {
        // The localizer and the scheduler would otherwise go on calling a destroyed node. The bus
        // subscriptions were handed to Own instead.
        Stage.Localizer.SelectedLocaleChanged -= CancelAndRescheduleAllNotifications;
        GameNotificationScheduler.LocalNotificationOpened -= TryReportTap;
    }

    private void TryReportTap(GameNotification? notification)
    {
        if (NotificationData.TryGetParsedNotificationData(notification?.Data) is { } tapped)
            _signalBus.Fire(new TapNotificationSignal(tapped.AnalyticsId));
    }

    private void ScheduleMorningNotifications() =>
        ScheduleDaily(NotificationType.Morning, "morning", _settings.MorningNotificationDisplayData);

    private void ScheduleNightNotifications() =>
        ScheduleDaily(NotificationType.Night, "night", _settings.NightNotificationDisplayData);

    /// <summary>
    /// Without a daily flag level pending there is nothing to remind of today, so the series starts
    /// tomorrow.
    /// </summary>
    private void ScheduleDailyFlagNotifications() => ScheduleDaily(
        NotificationType.DailyFlag, "daily_flag", _settings.DailyFlagNotificationDisplayData,
        firstDay: _gameDataExpert.HasPendingDailyFlagLevel() ? 0 : 1);

    private void ScheduleDaily(NotificationType type, string analyticsPrefix, NotificationDisplayData display, int firstDay = 0)
    {
        // Removes the earlier series first, or a setting switched on twice would remind the player
        // twice.
        TryCancelNotifications(type);
        // A prefix of "morning" with 3 messages gives the analytics ids morning_0, morning_1 and
        // morning_2, and body keys that end in 0, 1 and 2.
        var messages = Enumerable.Range(0, display.BodyMessageCount)
            .Select(index => CreateNotification(analyticsPrefix, display, index)).ToArray();
        // A later start shortens the series by as many days, so it ends on the same day. With the
        // default settings the count is 7 from today, or 6 from tomorrow.
        _pendingNotifications[type].AddRange(GameNotificationScheduler.ScheduleDailyRecurringNotifications(
            GetDeliveryTime(firstDay, display), messages, NotificationRecurrenceCount - firstDay));
    }

    private void TryScheduleNotificationStopNotification()
    {
        var list = _pendingNotifications[NotificationType.NotificationStop];
        // Each update of a kind may lead here, so one already in the list is kept, with its
        // delivery time. Only after it has been cancelled or cleared is a new time worked out.
        if (list.Count == 1)
            return;

        var display = _settings.NotificationStopNotificationDisplayData;
        var time = GetDeliveryTime(_settings.DaysUntilNotificationStop, display);
        var notification = CreateNotification("notification_stop", display, index: -1);
        list.Add(GameNotificationScheduler.ScheduleNotification(notification, time));
    }

    /// <summary>
    /// Counts from midnight, so the present hour has no effect. On a Monday, 8 days and a target
    /// hour of 18 give Tuesday of the next week at 18:00. With 0 days the result can already lie in
    /// the past.
    /// </summary>
    private DateTime GetDeliveryTime(int daysFromToday, NotificationDisplayData display) =>
        Now.Date.AddDays(daysFromToday).AddHours(display.TargetHour);

    private void TryCancelNotifications(NotificationType type)
    {
        // Cancels before clearing, because the list is what tells which notifications belong to
        // this kind.
        _pendingNotifications[type].ForEach(GameNotificationScheduler.CancelNotification);
        _pendingNotifications[type].Clear();
    }

    private void CancelDailyFlagNotificationsUpToCurrentDay()
    {
        var list = _pendingNotifications[NotificationType.DailyFlag];
        // Compares whole dates, so today's reminder goes even if its hour is still to come, while
        // tomorrow's stays. The loop ends at the first later date or when the list is empty.
        while (list is [var first, ..] && first.DeliveryTime.Date <= Now.Date)
        {
            GameNotificationScheduler.CancelNotification(first);
            list.RemoveAt(0);
        }
    }

    /// <summary>When the reminders come and what they say.</summary>
    public sealed record Settings
    {
        public int DaysUntilNotificationStop { get; init; } = 8;

        public string NotificationTitleLocKey { get; init; } = "NOTIFICATION_TITLE";

        public required NotificationDisplayData MorningNotificationDisplayData { get; init; }

        public required NotificationDisplayData NightNotificationDisplayData { get; init; }

        public required NotificationDisplayData DailyFlagNotificationDisplayData { get; init; }

        /// <summary>It has one text, whose key is the bare prefix.</summary>
        public required NotificationDisplayData NotificationStopNotificationDisplayData { get; init; }
    }
}

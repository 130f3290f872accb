/*
 * Words the notifications, and words them again when the player changes the language. Each
 * notification carries a NotificationData record as JSON, which holds localization keys and not
 * finished texts. That lets CancelAndRescheduleAllNotifications rebuild a notification from its
 * own payload, and lets TryReportTap find the analytics id of one that was opened.
 */
using System.Text.Json;
using Tambrel.Data.Serialization;
using Tambrel.Data.Structures;
using static Tambrel.Utils.LocalizationUtils;

namespace Tambrel.Mobile.Notifications;

public sealed partial class GameNotificationManager
{
    /// <param name="index">Which of the kind's texts; negative for a kind that has only one.</param>
    private GameNotification CreateNotification(string analyticsPrefix, NotificationDisplayData display, int index) =>
        CreateNotification(new(
            index < 0 ? analyticsPrefix : $"{analyticsPrefix}_{index}",
            _settings.NotificationTitleLocKey,
            index < 0 ? display.BodyLocKeyPrefix : $"{display.BodyLocKeyPrefix}{index}",
            display.AndroidNotificationLargeIconId,
            display.IOSNotificationLargeIconPath));

    /// <summary>
    /// Looks the texts up in the language of the moment, so a notification keeps its wording until
    /// it is created anew. The character's name is itself localized before it goes into the title.
    /// </summary>
    private GameNotification CreateNotification(NotificationData data)
    {
        var character = GetUIStringTableLocalizedString("CHARACTER_NAME_GEO");
        var title = ReplaceParameter(GetUIStringTableLocalizedString(data.TitleLocKey), "characterName", character);
        return GameNotificationScheduler.CreateNotification(
            title, GetUIStringTableLocalizedString(data.BodyLocKey), data: RecordWriter.ToJson(data));
    }

    private void CancelAndRescheduleAllNotifications(string newLocale)
    {
        // Nothing has been scheduled yet, and Initialize will look the texts up when it runs.
        if (!GameNotificationScheduler.IsInitialized)
            return;

        // Only the scheduler's side is cancelled here. The lists below keep their entries, from
        // which the new notifications are made.
        GameNotificationScheduler.CancelAllNotifications();
        foreach (var list in _pendingNotifications.Values)
        {
            // One whose time has passed would be delivered a second time.
            var upcoming = list.FindAll(pending => pending.DeliveryTime > Now);
            // FindAll has already copied the entries to keep, in their order, so clearing loses
            // none of them.
            list.Clear();
            foreach (var old in upcoming)
            {
                // The delivery time and the data stay the same. One whose data cannot be parsed
                // stays cancelled and leaves the list.
                if (NotificationData.TryGetParsedNotificationData(old.Notification.Data) is { } data)
                    list.Add(GameNotificationScheduler.ScheduleNotification(CreateNotification(data), old.DeliveryTime));
            }
        }
    }

    /// <summary>What every notification carries with it: enough to report a tap on it, or to word it anew.</summary>
    public sealed class NotificationData(
        string analyticsId, string titleLocKey, string bodyLocKey,
        string androidNotificationLargeIconId, string iosNotificationLargeIconPath) : IStoredRecord
    {
        public string AnalyticsId => analyticsId;

        public string TitleLocKey => titleLocKey;

        public string BodyLocKey => bodyLocKey;

        public string AndroidNotificationLargeIconId => androidNotificationLargeIconId;

        public string IOSNotificationLargeIconPath => iosNotificationLargeIconPath;

        /// <summary>
        /// Gives null for null, empty or malformed JSON, so callers need only one test and no
        /// exception handling of their own.
        /// </summary>
        public static NotificationData? TryGetParsedNotificationData(string? json)
        {
            try
            {
                return string.IsNullOrEmpty(json) ? null : RecordReader.FromJson(json, new NotificationData("", "", "", "", ""));
            }
            catch (JsonException)
            {
                return null;
            }
        }

        /// <summary>
        /// The references point at the captured constructor parameters, so a value that a visitor
        /// writes shows in the properties above. The names are part of the stored JSON: after a
        /// renaming, notifications scheduled earlier would no longer match.
        /// </summary>
        void IStoredRecord.VisitFields(IFieldVisitor visitor)
        {
            visitor.Field("analyticsId", ref analyticsId);
            visitor.Field("titleLocKey", ref titleLocKey);
            visitor.Field("bodyLocKey", ref bodyLocKey);
            visitor.Field("androidNotificationLargeIconId", ref androidNotificationLargeIconId);
            visitor.Field("iosNotificationLargeIconPath", ref iosNotificationLargeIconPath);
        }
    }
}

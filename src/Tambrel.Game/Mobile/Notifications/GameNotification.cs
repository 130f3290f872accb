using Tambrel.Services.Notifications;

namespace Tambrel.Mobile.Notifications;

/// <summary>One notification, as a changeable view of the platform's record.</summary>
public sealed class GameNotification(Notification record)
{
    public GameNotification() : this(new())
    {
    }

    public Notification InternalNotification { get; private set; } = record;

    public int? Id { get => InternalNotification.Id; set => InternalNotification = InternalNotification with { Id = value }; }

    public string Title
    {
        get => InternalNotification.Title;
        set => InternalNotification = InternalNotification with { Title = value };
    }

    public string Body
    {
        get => InternalNotification.Text;
        set => InternalNotification = InternalNotification with { Text = value };
    }

    /// <summary>The game's own payload, which comes back when the player opens the notification.</summary>
    public string Data
    {
        get => InternalNotification.Data;
        set => InternalNotification = InternalNotification with { Data = value };
    }

    public int BadgeNumber
    {
        get => InternalNotification.Badge;
        set => InternalNotification = InternalNotification with { Badge = value };
    }
}

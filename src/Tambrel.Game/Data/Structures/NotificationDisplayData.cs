namespace Tambrel.Data.Structures;

/// <summary>When one kind of notification is due and what it shows.</summary>
public sealed record NotificationDisplayData
{
    /// <summary>The local hour of the day, from 0 to 24.</summary>
    public required float TargetHour { get; init; }

    /// <summary>How many texts there are to choose from.</summary>
    public required int BodyMessageCount { get; init; }

    public required string BodyLocKeyPrefix { get; init; }

    public string AndroidNotificationLargeIconId { get; init; } = "";

    public string IOSNotificationLargeIconPath { get; init; } = "";
}

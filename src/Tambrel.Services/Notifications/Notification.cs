namespace Tambrel.Services.Notifications;

/// <summary>One reminder. Icons, colour and style are wishes, which a desktop ignores.</summary>
public sealed record Notification
{
    public int? Id { get; init; }

    public string Title { get; init; } = "";

    public string Text { get; init; } = "";

    /// <summary>The game's own payload, handed back untouched.</summary>
    public string Data { get; init; } = "";

    public int Badge { get; init; }

    public string SmallIcon { get; init; } = "";

    public string LargeIcon { get; init; } = "";

    /// <summary>0xAARRGGBB.</summary>
    public uint Color { get; init; }

    public bool UsesBigText { get; init; }
}

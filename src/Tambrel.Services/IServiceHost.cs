namespace Tambrel.Services;

/// <summary>All that the services need of the program they run in. Its tasks complete on the frame thread.</summary>
public interface IServiceHost
{
    TimeProvider Time { get; }

    string DataFolder { get; }

    string ContentFolder { get; }

    /// <summary>False while the game is in the background.</summary>
    bool HasFocus { get; }

    Task NextFrame();

    /// <summary>Waits on the frame loop's clock, also while the game is paused or in the background.</summary>
    Task Delay(TimeSpan duration);

    void SetClipboardText(string text);

    void LogWarning(string message);

    /// <summary>
    /// Whether the game's save in the data folder could be this player's: false only when it is known to be another's.
    /// </summary>
    bool MayOwnSave(string playerId);
}

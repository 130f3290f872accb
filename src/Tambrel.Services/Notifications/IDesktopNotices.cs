namespace Tambrel.Services.Notifications;

/// <summary>The desktop's own notices. Nothing here blocks or throws, also where the desktop has no such service.</summary>
public interface IDesktopNotices
{
    /// <summary>The player clicked the notice with this id. Raised on the frame thread.</summary>
    event Action<int>? Activated;

    /// <summary>The id is the caller's own; a notice still showing under it is replaced.</summary>
    void Show(int id, string title, string body);

    void Close(int id);
}

using Tambrel.Services.Notifications;

namespace Tambrel.Testing;

/// <summary>A desktop that remembers every notice that it was given.</summary>
public sealed class RecordedNotices(TimeProvider clock) : IDesktopNotices
{
    public event Action<int>? Activated;

    public List<Notice> Shown { get; } = [];

    public void Show(int id, string title, string body) => Shown.Add(new(id, clock.GetLocalNow().DateTime, title, body));

    public void Close(int id)
    {
    }

    public void Click(Notice notice) => Activated?.Invoke(notice.Id);
}

using System.Collections.Concurrent;
using Tambrel.Engine;
using Tambrel.Services.Notifications;
using Tmds.DBus.Protocol;

namespace Morvane.Notices;

/// <summary>Notices through the session bus, first contacted when there is one to show. No bus, no notices.</summary>
public sealed class DesktopNotices : IDesktopNotices, IDisposable
{
    private static readonly TimeSpan PatienceAtQuit = TimeSpan.FromMilliseconds(500);

    private readonly ConcurrentDictionary<int, uint> _serverIds = new();
    private readonly ConcurrentQueue<uint> _clicks = new();
    private Task _work = Task.CompletedTask;
    private NoticeServer? _server;

    public event Action<int>? Activated;

    public void Show(int id, string title, string body) => Enqueue(async () =>
    {
        if (_server == null && OperatingSystem.IsLinux() && DBusAddress.Session is { } address)
            _server = await NoticeServer.ConnectAsync(address, _clicks.Enqueue);
        if (_server != null)
            _serverIds[id] = await _server.NotifyAsync(_serverIds.GetValueOrDefault(id), title, body);
    });

    public void Close(int id) =>
        Enqueue(() => _serverIds.TryRemove(id, out var serverId) ? _server!.CloseAsync(serverId) : Task.CompletedTask);

    /// <summary>Raises <see cref="Activated"/> for the clicks since the last call. The frame loop calls it.</summary>
    public void DeliverClicks()
    {
        while (_clicks.TryDequeue(out var clicked))
        {
            foreach (var (id, serverId) in _serverIds)
            {
                if (serverId == clicked)
                    Activated?.Invoke(id);
            }
        }
    }

    public void Dispose()
    {
        _work.Wait(PatienceAtQuit);
        _server?.Dispose();
    }

    // One after another, since closing or replacing a notice needs the id that showing it answered.
    private void Enqueue(Func<Task> step)
    {
        var earlier = _work;
        _work = Task.Run(async () =>
        {
            await earlier;
            try
            {
                await step();
            }
            catch (DBusErrorReplyException) when (_server != null)
            {
                // Servers refuse to close a notice that has already gone.
            }
            catch (Exception error)
            {
                Log.Info($"No desktop notices: {error.Message}");
                _server?.Dispose();
                _server = null;
                _serverIds.Clear();
            }
        });
    }
}

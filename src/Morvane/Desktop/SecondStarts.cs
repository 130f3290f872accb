using System.Collections.Concurrent;
using System.Net.Sockets;
using System.Text;
using Tambrel.Engine;

namespace Morvane.Desktop;

/// <summary>
/// A socket in the data folder on which the running copy hears that the game was started again, and answers once it has
/// brought its window forward. The folder's lock decides which copy runs; this only carries the knock.
/// </summary>
public sealed class SecondStarts : IDisposable
{
    public const string SocketFile = "morvane.socket";

    /// <summary>The running copy may still be opening its window, which takes about a second.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    private static readonly byte[] Shown = "shown\n"u8.ToArray();
    private static readonly byte[] NotShown = "not shown\n"u8.ToArray();

    private readonly ConcurrentQueue<Socket> _knocks = new();
    private readonly Socket? _listener;
    private readonly string? _path;

    private SecondStarts(Socket? listener, string? path)
    {
        (_listener, _path) = (listener, path);
        if (listener != null)
            _ = AcceptAsync(listener);
    }

    /// <summary>Listens in the folder, whose lock this copy holds, so that whatever socket is there is a dead copy's.</summary>
    public static SecondStarts Listen(string folder)
    {
        var path = Path.Combine(folder, SocketFile);
        Socket? listener = null;
        try
        {
            var endPoint = new UnixDomainSocketEndPoint(path);
            File.Delete(path);
            listener = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            listener.Bind(endPoint);
            listener.Listen();
            return new(listener, path);
        }
        catch (Exception error) when (error is SocketException or IOException or UnauthorizedAccessException
                                          or ArgumentException or PlatformNotSupportedException)
        {
            // A second start then says that the game runs, in a message box, rather than bring the window forward.
            listener?.Dispose();
            Log.Info($"A second start cannot bring this window forward: {error.Message}");
            return new(null, null);
        }
    }

    /// <summary>Asks the copy that runs on the folder to bring its window forward, and answers whether it did.</summary>
    public static bool Knock(string folder)
    {
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(new UnixDomainSocketEndPoint(Path.Combine(folder, SocketFile)));
            socket.ReceiveTimeout = (int)Patience.TotalMilliseconds;
            var answer = new byte[Shown.Length];
            var received = 0;
            while (received < answer.Length && socket.Receive(answer, received, answer.Length - received, 0) is > 0 and var got)
                received += got;
            return answer.AsSpan().SequenceEqual(Shown);
        }
        catch (Exception error) when (error is SocketException or ArgumentException or PlatformNotSupportedException)
        {
            return false;
        }
    }

    /// <summary>
    /// Brings the window forward once for all the knocks since the last call, and tells each knock whether it came. The
    /// frame loop calls it.
    /// </summary>
    /// <returns>Whether anyone knocked.</returns>
    public bool Answer(Func<bool> bringForward)
    {
        if (_knocks.IsEmpty)
            return false;

        var shown = bringForward();
        Log.Info(shown ? "The game was started again, so its window was brought forward."
            : "The game was started again, and its window could not be brought forward.");
        while (_knocks.TryDequeue(out var knock))
        {
            using (knock)
            {
                try
                {
                    knock.Send(shown ? Shown : NotShown);
                }
                catch (SocketException)
                {
                    // That copy has given up waiting.
                }
            }
        }

        return true;
    }

    public void Dispose()
    {
        _listener?.Dispose();
        while (_knocks.TryDequeue(out var knock))
            knock.Dispose();
        try
        {
            if (_path != null)
                File.Delete(_path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The next start replaces it.
        }
    }

    private async Task AcceptAsync(Socket listener)
    {
        try
        {
            while (true)
                _knocks.Enqueue(await listener.AcceptAsync().ConfigureAwait(false));
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            // The listener was closed at quit.
        }
    }
}

using Tmds.DBus.Protocol;

namespace Morvane.Opening;

/// <summary>
/// The desktop portal's org.freedesktop.portal.OpenURI on the session bus. Whether it opened the address comes in the
/// Response of the request that the call makes, which may wait for the player to choose a program.
/// </summary>
/// <param name="busAddress">The session bus; without one there is no portal.</param>
public sealed class DesktopPortal(string? busAddress) : IUrlLauncher
{
    private const string Service = "org.freedesktop.portal.Desktop";
    private const string ObjectPath = "/org/freedesktop/portal/desktop";
    private const string OpenUriInterface = "org.freedesktop.portal.OpenURI";
    private const string RequestInterface = "org.freedesktop.portal.Request";
    private const string Bus = "org.freedesktop.DBus";

    private const uint Success = 0;
    private const uint Cancelled = 1;

    /// <summary>
    /// Longer than a bus takes to start a service, after which it answers with an error itself. The Response has no such
    /// limit, as the player may be choosing a program meanwhile.
    /// </summary>
    private static readonly TimeSpan CallPatience = TimeSpan.FromSeconds(30);

    /// <summary>Where the session bus is, if there is one. Where there is none, the library answers an empty address.</summary>
    public static string? SessionBusAddress =>
        OperatingSystem.IsLinux() && DBusAddress.Session is { Length: > 0 } address ? address : null;

    public string Name => "The desktop portal";

    public async Task<LaunchAnswer> LaunchAsync(string url)
    {
        if (string.IsNullOrEmpty(busAddress))
            return new(false, "there is no session bus");

        using var bus = new DBusConnection(busAddress);
        try
        {
            await bus.ConnectAsync().AsTask().WaitAsync(CallPatience).ConfigureAwait(false);
            if (await StartAsync(bus).WaitAsync(CallPatience).ConfigureAwait(false) is { } absent)
                return new(false, absent);

            var token = $"morvane{Random.Shared.Next():x8}";
            var request = RequestPath(bus.UniqueName!, token);
            var response = new TaskCompletionSource<LaunchAnswer>(TaskCreationOptions.RunContinuationsAsynchronously);
            using var watch = await WatchResponseAsync(bus, request, response).ConfigureAwait(false);
            var handle = await OpenUriAsync(bus, url, token).WaitAsync(CallPatience).ConfigureAwait(false);

            // Portals older than the handle token choose the request's path themselves.
            using var olderWatch = handle == request ? null : await WatchResponseAsync(bus, handle, response).ConfigureAwait(false);
            return await response.Task.ConfigureAwait(false);
        }
        catch (DBusErrorReplyException error)
        {
            return new(false, $"it answered {error.ErrorName}: {error.ErrorMessage}");
        }
        catch (DBusConnectionException error)
        {
            return new(false, $"the session bus failed ({error.Message})");
        }
        catch (TimeoutException)
        {
            return new(false, $"the session bus gave no answer in {CallPatience.TotalSeconds} s");
        }
    }

    /// <summary>The path of the request that a call with this token makes: the caller's unique name, then the token.</summary>
    public static string RequestPath(string uniqueName, string token) =>
        $"{ObjectPath}/request/{uniqueName.TrimStart(':').Replace('.', '_')}/{token}";

    // The portal is started on demand, so a name that nothing owns yet may still be there to start.
    private static async Task<string?> StartAsync(DBusConnection bus)
    {
        if (await bus.CallMethodAsync(CallBus(bus, "NameHasOwner", "s"), static (reply, _) => reply.GetBodyReader().ReadBool())
                .ConfigureAwait(false))
            return null;

        try
        {
            await bus.CallMethodAsync(CallBus(bus, "StartServiceByName", "su"), static (reply, _) => reply.GetBodyReader().ReadUInt32())
                .ConfigureAwait(false);
            return null;
        }
        catch (DBusErrorReplyException error)
        {
            return $"nothing on the session bus offers {Service} ({error.ErrorMessage})";
        }
    }

    /// <summary>A call to the bus itself about the portal's name, with no flags where the method takes some.</summary>
    private static MessageBuffer CallBus(DBusConnection bus, string method, string signature)
    {
        using var call = bus.GetMessageWriter();
        call.WriteMethodCallHeader(Bus, "/org/freedesktop/DBus", Bus, method, signature);
        call.WriteString(Service);
        if (signature == "su")
            call.WriteUInt32(0);
        return call.CreateMessage();
    }

    private static ValueTask<IDisposable> WatchResponseAsync(
        DBusConnection bus, string request, TaskCompletionSource<LaunchAnswer> response) =>
        bus.WatchSignalAsync(Service, request, RequestInterface, "Response",
            static (message, _) => message.GetBodyReader().ReadUInt32(),
            (Notification<uint> answer) => response.TrySetResult(answer switch
            {
                { HasValue: true, Value: Success } => new(true, "it opened it"),
                { HasValue: true, Value: Cancelled } => new(true, "the player chose not to open it"),
                { HasValue: true, Value: var code } => new(false, $"it answered that it could not ({code})"),
                { Type: NotificationType.OwnerChanged } => new(false, "it went away before it answered"),
                _ => new(false, $"the session bus failed before it answered ({answer.Type})"),
            }),
            ObserverFlags.EmitOnOwnerChanged | ObserverFlags.EmitOnConnectionClosed, emitOnCapturedContext: false);

    private static Task<string> OpenUriAsync(DBusConnection bus, string url, string token)
    {
        using var call = bus.GetMessageWriter();
        call.WriteMethodCallHeader(Service, ObjectPath, OpenUriInterface, "OpenURI", "ssa{sv}");
        call.WriteString("");
        call.WriteString(url);
        call.WriteDictionary(new Dictionary<string, VariantValue> { ["handle_token"] = token });
        return bus.CallMethodAsync(call.CreateMessage(), static (reply, _) => reply.GetBodyReader().ReadObjectPathAsString());
    }
}

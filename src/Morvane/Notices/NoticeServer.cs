/*
 * Sends desktop notices over a session bus connection and reports clicks on them. ConnectAsync
 * opens the connection, asks what the server can do and starts the signal watch before handing out
 * an instance, so NotifyAsync and CloseAsync have both ready. The id that NotifyAsync answers is
 * the key to the rest: callers pass it back to replace or close the notice, and match it against
 * the ids of clicks.
 */
using Tmds.DBus.Protocol;

namespace Morvane.Notices;

/// <summary>The desktop's org.freedesktop.Notifications service. Its calls fail where nothing offers it.</summary>
internal sealed class NoticeServer(DBusConnection bus) : IDisposable
{
    /// <summary>
    /// Both the bus name and the interface name, hence passed twice in calls and in the watch.
    /// </summary>
    private const string Service = "org.freedesktop.Notifications";
    private const string ObjectPath = "/org/freedesktop/Notifications";
    private const int DesktopsOwnTimeout = -1;

    private bool _readsMarkup;

    /// <param name="clicked">Hears the server's id of a notice that was clicked, on another thread.</param>
    public static async Task<NoticeServer> ConnectAsync(string address, Action<uint> clicked)
    {
        var server = new NoticeServer(new DBusConnection(address));
        try
        {
            await server.OpenAsync(clicked);
            return server;
        }
        catch
        {
            // The caller gets no instance to dispose when opening fails, so the connection is
            // released here.
            server.Dispose();
            throw;
        }
    }

    /// <summary>Answers the server's id of the notice. Replacing id 0 makes a new one.</summary>
    public Task<uint> NotifyAsync(uint replacedId, string title, string body)
    {
        // The writes below must follow this signature in order and type.
        using var call = BeginCall("Notify", "susssasa{sv}i");
        call.WriteString(Product.Name);
        call.WriteUInt32(replacedId);
        call.WriteString("applications-games");
        call.WriteString(title);
        // The ampersand goes first: "a<b" becomes "a&lt;b", where escaping it last would give
        // "a&amp;lt;b".
        call.WriteString(_readsMarkup ? body.Replace("&", "&amp;").Replace("<", "&lt;").Replace(">", "&gt;") : body);
        // Actions are pairs of key and label; "default" is the one a click on the notice itself
        // invokes.
        call.WriteArray(new[] { "default", Product.Name });
        call.WriteDictionary(new Dictionary<string, VariantValue> { ["image-data"] = IconData() });
        call.WriteInt32(DesktopsOwnTimeout);
        return bus.CallMethodAsync(call.CreateMessage(), ReadId);
    }

    public Task CloseAsync(uint id)
    {
        using var call = BeginCall("CloseNotification", "u");
        call.WriteUInt32(id);
        return bus.CallMethodAsync(call.CreateMessage());
    }

    public void Dispose() => bus.Dispose();

    /// <summary>
    /// Fits both the Notify reply and the ActionInvoked signal, whose bodies begin with the id; the
    /// signal's action key stays unread.
    /// </summary>
    private static uint ReadId(Message message, object? state) => message.GetBodyReader().ReadUInt32();

    // Width, height, row length, whether there is alpha, bits a channel, channels, pixels.
    private static VariantValue IconData() => VariantValue.Struct(
        ProductIcon.Size, ProductIcon.Size, ProductIcon.RowBytes, true, 8, 4, VariantValue.Array(ProductIcon.Pixels));

    private async Task OpenAsync(Action<uint> clicked)
    {
        await bus.ConnectAsync();
        _readsMarkup = (await GetCapabilitiesAsync()).Contains("body-markup");
        await bus.WatchSignalAsync(Service, ObjectPath, Service, "ActionInvoked", ReadId, (Notification<uint> click) =>
        {
            if (click.HasValue)
                clicked(click.Value);
        }, ObserverFlags.None, emitOnCapturedContext: false);
    }

    private Task<string[]> GetCapabilitiesAsync()
    {
        using var call = BeginCall("GetCapabilities", null);
        return bus.CallMethodAsync(call.CreateMessage(), static (reply, _) => reply.GetBodyReader().ReadArrayOfString());
    }

    /// <summary>
    /// The caller owns the writer and disposes it; a null signature means no arguments.
    /// </summary>
    private MessageWriter BeginCall(string method, string? signature)
    {
        var call = bus.GetMessageWriter();
        call.WriteMethodCallHeader(Service, ObjectPath, Service, method, signature);
        return call;
    }
}

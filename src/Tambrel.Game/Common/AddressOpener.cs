using Tambrel.Engine;
using Tambrel.Engine.Scenes;

namespace Tambrel.Common;

/// <summary>Opens web addresses, mail links and the game's own pages, and nothing that the desktop might run.</summary>
public sealed class AddressOpener(IPlatform platform)
{
    private const string PagesFolder = "pages";
    private const string MailScheme = "mailto";

    /// <summary>Raised when nothing on the machine opened a good address, with what the player can take elsewhere.</summary>
    public event Action<UnopenedAddress>? NothingOpened;

    /// <summary>
    /// Hands the address to the platform. If nothing takes it, <see cref="NothingOpened"/> is raised on the frame on which
    /// the platform says so, however many frames later that is.
    /// </summary>
    /// <param name="address">An http, https or mailto address, or a shipped page such as "pages/terms.html".</param>
    public void Open(string address)
    {
        var uri = address.StartsWith($"{PagesFolder}/", StringComparison.Ordinal) ? FindPage(address) : ParseOutside(address);
        if (uri == null)
            Log.Error($"\"{address}\" was not opened: it is no web address, mail link or page of the game.");
        else
            OpenAsync(address, uri).Forget();
    }

    private async Task OpenAsync(string address, Uri uri)
    {
        if (await platform.OpenUrlAsync(uri.AbsoluteUri))
            return;

        NothingOpened?.Invoke(uri.Scheme == MailScheme
            ? new(MailRecipient(address), IsMail: true)
            : new(uri.AbsoluteUri, IsMail: false));
    }

    // The subject and body are the mail program's to fill in; a person needs only whom to write to.
    private static string MailRecipient(string address) =>
        Uri.UnescapeDataString(address[(MailScheme.Length + 1)..].Split('?')[0]);

    private static Uri? ParseOutside(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" or MailScheme ? uri : null;

    private Uri? FindPage(string address)
    {
        var path = Path.Combine(platform.ContentFolder, address);
        if (!address.EndsWith(".html", StringComparison.Ordinal) || !File.Exists(path))
            return null;

        var folder = Path.GetFullPath(Path.Combine(platform.ContentFolder, PagesFolder)) + Path.DirectorySeparatorChar;
        path = Path.GetFullPath(path);
        return path.StartsWith(folder, StringComparison.Ordinal) ? new(path) : null;
    }
}

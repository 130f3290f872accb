using Tambrel.Engine;
using Tambrel.Engine.Scenes;

namespace Tambrel.Common;

/// <summary>Opens web addresses, mail links and the game's own pages, and nothing that the desktop might run.</summary>
public sealed class AddressOpener(IPlatform platform)
{
    private const string PagesFolder = "pages";

    /// <param name="address">An http, https or mailto address, or a shipped page such as "pages/terms.html".</param>
    /// <returns>Whether the address was handed to the desktop.</returns>
    public bool Open(string address)
    {
        var uri = address.StartsWith($"{PagesFolder}/", StringComparison.Ordinal) ? FindPage(address) : ParseOutside(address);
        if (uri == null)
        {
            Log.Error($"\"{address}\" was not opened: it is no web address, mail link or page of the game.");
            return false;
        }

        platform.OpenUrl(uri.AbsoluteUri);
        return true;
    }

    private static Uri? ParseOutside(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" or "mailto" ? uri : null;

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

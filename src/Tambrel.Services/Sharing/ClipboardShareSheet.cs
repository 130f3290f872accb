/*
 * Puts the text and the link, joined by a space, on the clipboard, then raises Copied.
 */
namespace Tambrel.Services.Sharing;

/// <summary>Shares by way of the clipboard.</summary>
internal sealed class ClipboardShareSheet(IServiceHost host) : IShareSheet
{
    public event Action? Copied;

    public void Share(string text, string link)
    {
        host.SetClipboardText($"{text.TrimEnd(' ')} {link}".Trim(' '));
        Copied?.Invoke();
    }
}

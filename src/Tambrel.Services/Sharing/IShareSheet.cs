namespace Tambrel.Services.Sharing;

/// <summary>Hands a text and a link to the player, to pass on.</summary>
public interface IShareSheet
{
    /// <summary>The text went to the clipboard, which the player cannot see: the game should say so.</summary>
    event Action? Copied;

    void Share(string text, string link);
}

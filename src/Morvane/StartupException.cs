using Morvane.Notices;

namespace Morvane;

/// <summary>The game cannot start. The message is one line that tells the player why.</summary>
public sealed class StartupException(string message) : Exception(message)
{
    /// <summary>Whether the player must put something right, so that the message stays up until it is dismissed.</summary>
    public bool NeedsAction { get; init; }

    /// <summary>Tells the terminal, and the desktop too for a player who started the game without one.</summary>
    public void Report()
    {
        Console.Error.WriteLine(Message);
        if (NeedsAction)
            ShowMessageBox();
        else
            ShowNotice();
    }

    private void ShowNotice()
    {
        using var notices = new DesktopNotices();
        notices.Show(0, Product.Name, Message);
    }

    private unsafe void ShowMessageBox() =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Product.Name, Message.Replace(". ", ".\n"), null);
}

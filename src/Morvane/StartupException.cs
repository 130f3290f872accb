namespace Morvane;

/// <summary>The game cannot start. The message is one line that tells the player why.</summary>
public sealed class StartupException(string message) : Exception(message)
{
    /// <summary>Whether the player must put something right, and so has to see the message even without a terminal.</summary>
    public bool NeedsAction { get; init; }

    public void Report()
    {
        Console.Error.WriteLine(Message);
        if (NeedsAction)
            ShowMessageBox();
    }

    private unsafe void ShowMessageBox() =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Product.Name, Message.Replace(". ", ".\n"), null);
}

using System.Text;
using Morvane.Desktop;
using Tambrel.Engine;

namespace Morvane;

/// <summary>The game cannot start. The message is one line that tells the player why.</summary>
public sealed class StartupException(string message) : Exception(message)
{
    // The system's message box sets its text in a small fixed font, and neither wraps it nor lets it be resized.
    private const int CharacterWidth = 7;
    private const int BoxMargins = 48;
    private const int FewestColumns = 24;
    private const int MostColumns = 64;
    private const int FallbackColumns = 48;

    /// <summary>Whether the player must put something right, so that the log and the message box call it an error.</summary>
    public bool NeedsAction { get; init; }

    /// <summary>Whether the player sees the answer already, in the running copy's window, so that no message box is shown.</summary>
    public bool IsAnsweredOnScreen { get; init; }

    /// <summary>The data folder, where the refusal goes to the log as well, if the log can be written there.</summary>
    public string? DataFolder { get; set; }

    /// <summary>
    /// Breaks the text into lines of at most so many characters, at spaces, and within a long path before its slashes.
    /// </summary>
    /// <remarks>Each sentence starts a line of its own.</remarks>
    public static string Wrap(string text, int columns)
    {
        var lines = new List<string>();
        var line = new StringBuilder();
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var isFirstPiece = true;
            foreach (var piece in Split(word, columns))
            {
                var separator = line.Length > 0 && isFirstPiece ? " " : "";
                if (line.Length > 0 && line.Length + separator.Length + piece.Length > columns)
                {
                    lines.Add(line.ToString());
                    (line.Length, separator) = (0, "");
                }

                line.Append(separator).Append(piece);
                isFirstPiece = false;
            }

            if (word.EndsWith('.'))
            {
                lines.Add(line.ToString());
                line.Length = 0;
            }
        }

        if (line.Length > 0)
            lines.Add(line.ToString());
        return string.Join('\n', lines);
    }

    /// <summary>
    /// Tells the log and the terminal, and in a message box a player who started the game without a terminal: a desktop
    /// notice would be seen only where a notification service runs.
    /// </summary>
    public void Report()
    {
        WriteToLog();
        Console.Error.WriteLine(Message);
        if (!IsAnsweredOnScreen)
            ShowMessageBox();
    }

    /// <summary>Adds the refusal to the log of the data folder, if there is one and it can be written.</summary>
    public void WriteToLog()
    {
        if (DataFolder != null)
            new LogFile(DataFolder).TryWrite(Level, Message, null);
    }

    private LogLevel Level => NeedsAction ? LogLevel.Error : IsAnsweredOnScreen ? LogLevel.Info : LogLevel.Warning;

    // Only a piece that has no slash to be cut before is left longer than a line.
    private static IEnumerable<string> Split(string word, int columns)
    {
        while (word.Length > columns && word.LastIndexOf('/', columns - 1) is > 0 and var cut)
        {
            yield return word[..cut];
            word = word[cut..];
        }

        yield return word;
    }

    private static unsafe int ColumnsOfDisplay()
    {
        SDL_Rect usable;
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO) || !SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable))
            return FallbackColumns;
        return Math.Clamp((usable.w - BoxMargins) / CharacterWidth, FewestColumns, MostColumns);
    }

    private unsafe void ShowMessageBox() => SDL_ShowSimpleMessageBox(
        NeedsAction ? SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR : SDL_MessageBoxFlags.SDL_MESSAGEBOX_INFORMATION,
        Product.Name, Wrap(Message, ColumnsOfDisplay()), null);
}

namespace Tambrel.Engine.Scenes;

/// <summary>Everything that the game takes from the machine it runs on. The window and the tests each bring their own.</summary>
public interface IPlatform
{
    string Name { get; }

    TimeProvider Clock { get; }

    Random Random { get; }

    string DataFolder { get; }

    string ContentFolder { get; }

    /// <summary>The bytes left on the disk of the data folder; none when the system does not say.</summary>
    long? FreeDataSpace { get; }

    ScreenMetrics Screen { get; }

    string SystemLocale { get; }

    /// <summary>Puts the text where the desktop pastes from: its clipboard, and its primary selection where it has one.</summary>
    void SetClipboardText(string text);

    /// <summary>Hands the address to the desktop, which may take a while to say whether anything took it.</summary>
    /// <returns>Whether anything took the address: a machine may have no browser and no mail program.</returns>
    Task<bool> OpenUrlAsync(string url);

    void KeepScreenAwake(bool awake);

    void RequestQuit();
}

/// <summary>The screen as the game sees it, whatever the window's size. The safe area is y up from the bottom left.</summary>
public sealed record ScreenMetrics(int Width, int Height, float Dpi, Rect SafeArea)
{
    public static ScreenMetrics Portrait { get; } = new(1080, 1920, 440, new(0, 0, 1080, 1920));

    public Vector2 Size => new(Width, Height);
}

using Morvane.Opening;
using Tambrel.Engine;
using Tambrel.Engine.Scenes;

namespace Morvane.Desktop;

/// <summary>What the game gets from the computer that it runs on.</summary>
public sealed unsafe class DesktopPlatform(string dataFolder) : IPlatform
{
    private readonly UrlOpener? _linuxOpener = OperatingSystem.IsLinux() ? UrlOpener.ForLinux() : null;
    private volatile bool _quitRequested;

    public TimeProvider Clock => TimeProvider.System;

    public Random Random { get; } = new();

    public string DataFolder => dataFolder;

    public string ContentFolder { get; } = Path.Combine(AppContext.BaseDirectory, "content");

    public long? FreeDataSpace => Desktop.DataFolder.FreeSpace(dataFolder);

    public ScreenMetrics Screen => ScreenMetrics.Portrait;

    public string SystemLocale { get; } = ReadSystemLocale();

    public string Name => OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux";

    public bool QuitRequested => _quitRequested;

    // A middle click on X11 pastes the primary selection rather than the clipboard, so the text goes to both.
    public void SetClipboardText(string text)
    {
        if (!SDL_SetClipboardText(text))
            Log.Warning($"The clipboard refused the text: {SDL_GetError()}");
        if (!SDL_SetPrimarySelectionText(text))
            Log.Warning($"The primary selection refused the text: {SDL_GetError()}");
    }

    /// <remarks>
    /// On Linux the answer that SDL gives is that the address was sent somewhere, even where nothing can receive it, so
    /// the portal and xdg-open are asked here, and each one's own answer is waited for, off the frame loop.
    /// </remarks>
    public Task<bool> OpenUrlAsync(string url)
    {
        if (_linuxOpener != null)
            return Task.Run(() => _linuxOpener.OpenAsync(url));

        if (SDL_OpenURL(url))
            return Task.FromResult(true);

        Log.Warning($"Nothing could open {UrlOpener.Describe(url)}: {SDL_GetError()}");
        return Task.FromResult(false);
    }

    public void KeepScreenAwake(bool awake) => _ = awake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();

    /// <summary>Ends the frame loop after its current frame. Any thread may call it.</summary>
    public void RequestQuit() => _quitRequested = true;

    private static string ReadSystemLocale()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        var language = count > 0 ? PtrToStringUTF8(locales[0]->language) : null;
        var country = count > 0 ? PtrToStringUTF8(locales[0]->country) : null;
        SDL_free(locales);
        return language == null ? "en" : country == null ? language : $"{language}-{country}";
    }
}

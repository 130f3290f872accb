namespace Morvane.Windowing;

/// <summary>The connection to the display. It outlives every window.</summary>
public sealed class VideoSystem : IDisposable
{
    /// <exception cref="StartupException">There is no display.</exception>
    public VideoSystem()
    {
        SDL_SetAppMetadata(Product.Name, Product.Version, Product.Name);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");

        // Left to itself SDL probes for Wayland noisily, and in the end settles for a driver that shows nothing.
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, HasWayland ? "wayland,x11" : "x11");

        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new StartupException($"{Product.Name} needs a display for its window and found none ({SDL_GetError()}).");
    }

    private static bool HasWayland => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    public void Dispose() => SDL_Quit();
}

namespace Morvane.Windowing;

/// <summary>The connection to the display. It outlives every window.</summary>
public sealed class VideoSystem : IDisposable
{
    /// <summary>SDL's X11 driver still reads this hint, though the binding names it no longer.</summary>
    public const string X11XInput2Hint = "SDL_VIDEO_X11_XINPUT2";

    /// <exception cref="StartupException">There is no display.</exception>
    public VideoSystem()
    {
        SDL_SetAppMetadata(Product.Name, Product.Version, Product.Name);
        SetHints();
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new StartupException($"{Product.Name} needs a display for its window and found none ({SDL_GetError()}).");
    }

    /// <summary>What SDL must be told before it starts.</summary>
    public static void SetHints()
    {
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");

        // With XInput2, SDL hears each press twice on X11, from the pointer and from the device behind it, and keeps
        // one only while the two streams interleave. A window manager's click-to-focus grab holds the pointer's back
        // until the device's release has come, so a click whose press and release come together (a touchpad's tap)
        // became two. The core events are one stream, and carry all that the game reads: buttons, wheel and motion.
        SDL_SetHint(X11XInput2Hint, "0");

        // Left to itself SDL probes for Wayland noisily, and in the end settles for a driver that shows nothing.
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, HasWayland ? "wayland,x11" : "x11");
    }

    private static bool HasWayland => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    public void Dispose() => SDL_Quit();
}

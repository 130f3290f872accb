using Morvane.Windowing;
using static SDL.SDL3;

namespace Morvane.Tests.Windowing;

public sealed class VideoSystemTests
{
    // A window manager's click-to-focus grab turned one click into two while SDL listened to X11 by two ways at once.
    [Fact]
    public void SDL_hears_the_mouse_on_X11_by_one_way_only()
    {
        VideoSystem.SetHints();
        Assert.False(SDL_GetHintBoolean(VideoSystem.X11XInput2Hint, true));
    }
}

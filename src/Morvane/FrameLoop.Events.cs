/*
 * Passes what the window system reports on to the stage, the sound and the platform. HandleEvents
 * first compares the window's size and visibility with the copies kept in _size and _paused, then
 * drains SDL's queue through Handle. Resizing and pausing therefore come from asking the window,
 * not from events.
 */
namespace Morvane;

public sealed unsafe partial class FrameLoop
{
    private void HandleEvents()
    {
        SDL_Event next;
        // Gathers pending events without removing them, so the window state read below is current;
        // polling first would be too late.
        SDL_PumpEvents();

        // The window's state comes first, so that a press is placed in the size that the window has now.
        FollowSize();
        FollowVisibility();
        while (SDL_PollEvent(&next))
            Handle(next);
    }

    private void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                stage.Input.MovePointer(window.ToPixels(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                stage.Input.PressPointer(window.ToPixels(e.button.x, e.button.y), e.button.clicks);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                stage.Input.ReleasePointer(window.ToPixels(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                stage.Input.Scroll(e.wheel.y);
                break;
            // Holding Escape sends repeats, which are skipped, so one hold goes back once.
            case SDL_EventType.SDL_EVENT_KEY_DOWN when e.key.key == SDL_Keycode.SDLK_ESCAPE && !e.key.repeat:
                stage.Input.PressBack();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                stage.Input.LeaveWindow();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                stage.SetFocused(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                stage.SetFocused(false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                stage.Redraw();
                break;
            case SDL_EventType.SDL_EVENT_QUIT:
                // DesktopPlatform only sets a flag here, so events still queued are handled.
                platform.RequestQuit();
                break;
        }
    }

    private void FollowSize()
    {
        var size = window.PixelSize;
        // An empty size leaves _size alone: 540x960, then 0x0, then 540x960 again resizes the
        // stage once.
        if (size == _size || size.Width <= 0 || size.Height <= 0)
            return;

        // Not every desktop heeds the least size that the window asks for.
        window.KeepMinimumSize();
        _size = size;
        stage.Resize(size.Width, size.Height);
    }

    private void FollowVisibility()
    {
        if (window.IsOutOfSight == _paused)
            return;

        // The two differ here, so flipping _paused makes it match the window.
        _paused = !_paused;
        sound.SetPaused(_paused);
        stage.SetPaused(_paused);
        stage.Redraw();
    }
}

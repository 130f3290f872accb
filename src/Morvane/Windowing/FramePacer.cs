namespace Morvane.Windowing;

/// <summary>
/// Holds the frame loop to the display's rate, for the frames that are not drawn and the drivers that ignore vertical sync.
/// Where vertical sync has already used up the frame's time, it asks for no rest.
/// </summary>
public sealed class FramePacer
{
    private TimeSpan _due;

    /// <summary>How long to rest before the next frame. Time lost to a slow frame is never made up with quick ones.</summary>
    public TimeSpan RestAfterFrame(TimeSpan now, float framesPerSecond)
    {
        _due += TimeSpan.FromSeconds(1.0 / framesPerSecond);
        if (_due < now)
            _due = now;
        return _due - now;
    }
}

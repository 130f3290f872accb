using System.Diagnostics;

namespace Morvane.Desktop;

/// <summary>
/// Hands the memory that the C library holds freed back to the system, between frames and at most once a second. A
/// software OpenGL frees a good deal of it after a screen changes, much of it from the middle of the heap, which the
/// library would otherwise keep for good.
/// </summary>
public sealed class FreedMemory
{
    private static readonly TimeSpan Interval = TimeSpan.FromSeconds(1);

    private long _givenAt = Stopwatch.GetTimestamp();
    private bool _hasDrawn;

    /// <summary>Says that a frame has been drawn, which is what frees memory.</summary>
    public void NoteFrame() => _hasDrawn = true;

    /// <summary>Gives the freed memory back, unless that was done less than a second ago or nothing has been drawn since.</summary>
    public void GiveBack()
    {
        if (!_hasDrawn || Stopwatch.GetElapsedTime(_givenAt) < Interval)
            return;

        (_givenAt, _hasDrawn) = (Stopwatch.GetTimestamp(), false);
        GlibcMalloc.Trim();
    }
}

using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Morvane.Desktop;

/// <summary>
/// Hands the memory that the C library holds freed back to the system, between frames and at most once a second. A
/// software OpenGL frees a good deal of it after a screen changes, much of it from the middle of the heap, which the
/// library would otherwise keep for good.
/// </summary>
public sealed partial class FreedMemory
{
    private static readonly TimeSpan Interval = TimeSpan.FromSeconds(1);

    private long _givenAt = Stopwatch.GetTimestamp();
    private bool _hasDrawn;
    private bool _isAvailable = OperatingSystem.IsLinux();

    /// <summary>Says that a frame has been drawn, which is what frees memory.</summary>
    public void NoteFrame() => _hasDrawn = true;

    /// <summary>Gives the freed memory back, unless that was done less than a second ago or nothing has been drawn since.</summary>
    public void GiveBack()
    {
        if (!_isAvailable || !_hasDrawn || Stopwatch.GetElapsedTime(_givenAt) < Interval)
            return;

        (_givenAt, _hasDrawn) = (Stopwatch.GetTimestamp(), false);
        try
        {
            _ = Trim(0);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, with ways of its own.
            _isAvailable = false;
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint keptBytes);
}

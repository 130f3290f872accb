using System.Runtime.InteropServices;
using System.Text;
using System.Text.Unicode;

namespace Morvane.Desktop;

/// <summary>
/// Names a folder whose path the system gives as bytes. .NET names files by text, written to the system as UTF-8, so a
/// path whose bytes are not UTF-8 (as a Linux file name may be) would come back as other bytes, naming a folder that is
/// not there. Such a folder is held open for the run instead, and named through the process's handle on it.
/// </summary>
public static partial class FolderName
{
    private const int O_PATH = 0x200000, O_DIRECTORY = 0x10000, O_CLOEXEC = 0x80000;

    /// <summary>A path that .NET opens as the folder the bytes name.</summary>
    /// <exception cref="IOException">The folder cannot be held open, or the system offers no handle's name.</exception>
    public static string Of(ReadOnlySpan<byte> path)
    {
        if (Utf8.IsValid(path) || !OperatingSystem.IsLinux())
            return Encoding.UTF8.GetString(path);

        var descriptor = open([.. path, 0], O_PATH | O_DIRECTORY | O_CLOEXEC);
        if (descriptor < 0)
            throw new IOException($"It cannot be opened ({Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())})");

        // The handle is never closed: the game reads and writes there until the process ends.
        var handle = $"/proc/self/fd/{descriptor}/";
        if (!Directory.Exists(handle))
            throw new IOException("The system offers no name for it under /proc");
        return handle;
    }

    /// <summary>The path as it is shown to the player, with what is not UTF-8 in it replaced.</summary>
    public static string Shown(ReadOnlySpan<byte> path) => Encoding.UTF8.GetString(path);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int open(ReadOnlySpan<byte> pathname, int flags);
}

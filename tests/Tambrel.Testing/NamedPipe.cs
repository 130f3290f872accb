using System.Runtime.InteropServices;

namespace Tambrel.Testing;

/// <summary>Named pipes, which keep whoever opens one waiting until someone opens its other end.</summary>
public static partial class NamedPipe
{
    private const int OwnerReadAndWrite = 0x180;

    /// <summary>Puts a pipe where the path leads, replacing whatever file was there.</summary>
    public static void Make(string path)
    {
        File.Delete(path);
        if (MakeFifo(path, OwnerReadAndWrite) != 0)
            throw new IOException($"No pipe could be made at {path} (error {Marshal.GetLastPInvokeError()}).");
    }

    [LibraryImport("libc", EntryPoint = "mkfifo", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int MakeFifo(string path, int mode);
}

using System.Runtime.InteropServices;

namespace Tambrel.Testing;

/// <summary>Named pipes, which keep whoever opens one waiting until someone opens its other end.</summary>
public static class NamedPipe
{
    private const int OwnerReadAndWrite = 0x180;

    /// <summary>Puts a pipe where the path leads, replacing whatever file was there.</summary>
    public static void Make(string path)
    {
        File.Delete(path);
        if (MakeFifo(path, OwnerReadAndWrite) != 0)
            throw new IOException($"No pipe could be made at {path} (error {Marshal.GetLastPInvokeError()}).");
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);
}

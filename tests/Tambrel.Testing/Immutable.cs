using System.Runtime.InteropServices;

namespace Tambrel.Testing;

/// <summary>
/// Makes a file or folder that nobody may change, rename or delete, whatever their rights, until disposed. Root ignores a file's
/// permissions, and tests run as root on the build machine; this flag holds for root too.
/// </summary>
public sealed partial class Immutable : IDisposable
{
    private const ulong GetFlags = 0x80086601, SetFlags = 0x40086602;
    private const int ImmutableFlag = 0x10;

    private readonly string _path;

    public Immutable(string path)
    {
        _path = path;
        Change(path, flags => flags | ImmutableFlag);
    }

    public void Dispose() => Change(_path, flags => flags & ~ImmutableFlag);

    private static void Change(string path, Func<int, int> change)
    {
        // Opened through the system, since .NET opens no folders.
        var descriptor = Open(path, 0);
        if (descriptor < 0)
            throw new IOException($"{path} cannot be opened (error {Marshal.GetLastPInvokeError()}).");
        try
        {
            var flags = 0;
            if (Control(descriptor, GetFlags, ref flags) != 0)
                throw new IOException($"The flags of {path} cannot be read (error {Marshal.GetLastPInvokeError()}).");
            flags = change(flags);
            if (Control(descriptor, SetFlags, ref flags) != 0)
                throw new IOException($"The flags of {path} cannot be changed (error {Marshal.GetLastPInvokeError()}).");
        }
        finally
        {
            _ = Close(descriptor);
        }
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);

    [LibraryImport("libc", EntryPoint = "ioctl", SetLastError = true)]
    private static partial int Control(int descriptor, ulong request, ref int flags);
}

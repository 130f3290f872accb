using System.Runtime.InteropServices;

namespace Tambrel.Testing;

/// <summary>Folders whose names are bytes that are not UTF-8, which .NET can neither make nor name.</summary>
public static partial class ByteNamedFolder
{
    private const int OwnerOnly = 0x1C0;

    /// <summary>Makes the folder that the bytes name, and answers them.</summary>
    public static byte[] Make(byte[] path)
    {
        if (mkdir([.. path, 0], OwnerOnly) != 0)
            throw new IOException($"No folder could be made there (error {Marshal.GetLastPInvokeError()}).");
        return path;
    }

    [LibraryImport("libc", SetLastError = true)]
    private static partial int mkdir(ReadOnlySpan<byte> pathname, int mode);
}

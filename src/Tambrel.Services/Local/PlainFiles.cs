using System.Runtime.InteropServices;

namespace Tambrel.Services.Local;

/// <summary>
/// Tells a plain file from a pipe, a socket or a device without opening it: opening one of those can wait for ever, and
/// reading one need never end. The services' copy of the engine's check, which they cannot see.
/// </summary>
internal static class PlainFiles
{
    private const int CurrentFolder = -100;
    private const uint TypeOnly = 0x1;
    private const ushort TypeBits = 0xF000, PlainFile = 0x8000, Folder = 0x4000;

    /// <summary>Whether something stands at the path, once links are followed, that is neither a plain file nor a folder.</summary>
    public static bool IsOther(string path)
    {
        if (!OperatingSystem.IsLinux())
            return false;

        var status = new Status();
        return StatusOf(CurrentFolder, path, 0, TypeOnly, ref status) == 0
            && (status.Mode & TypeBits) is not (PlainFile or Folder);
    }

    /// <summary>Moves such a thing out of the way, with a line in the log. Answers whether there was one.</summary>
    public static bool SetAsideOther(IServiceHost host, string path)
    {
        if (!IsOther(path))
            return false;

        try
        {
            File.Move(path, AsidePaths.Free(path, ".unreadable"));
            host.LogWarning($"{path} is no plain file but a pipe, a socket or a device, so it is not opened and has been set aside.");
        }
        catch (Exception error) when (error.IsFileError())
        {
            host.LogWarning($"{path} is no plain file but a pipe, a socket or a device, so it is not opened; "
                + $"it could not be set aside: {error.Message}");
        }

        return true;
    }

    /// <summary>The start of the kernel's <c>struct statx</c>, whose layout is the same on every architecture.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private struct Status
    {
        [FieldOffset(28)]
        public ushort Mode;
    }

    [DllImport("libc", EntryPoint = "statx")]
    private static extern int StatusOf(
        int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, ref Status status);
}

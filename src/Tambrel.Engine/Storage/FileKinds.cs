using System.Runtime.InteropServices;

namespace Tambrel.Engine.Storage;

/// <summary>What stands at a path, once links are followed.</summary>
public enum FileKind
{
    /// <summary>Nothing, or a link that leads nowhere or in a circle.</summary>
    None,
    File,
    Folder,

    /// <summary>A pipe, a socket or a device: opening one can wait for ever, and reading one need never end.</summary>
    Other,
}

/// <summary>Tells a plain file from what only looks like one, without opening it.</summary>
public static class FileKinds
{
    private const int CurrentFolder = -100;
    private const uint TypeOnly = 0x1;
    private const ushort TypeBits = 0xF000, PlainFile = 0x8000, Folder = 0x4000;

    public static FileKind Of(string path)
    {
        if (!OperatingSystem.IsLinux())
            return Directory.Exists(path) ? FileKind.Folder : File.Exists(path) ? FileKind.File : FileKind.None;

        var status = new Status();
        if (StatusOf(CurrentFolder, path, 0, TypeOnly, ref status) != 0)
            return FileKind.None;
        return (status.Mode & TypeBits) switch
        {
            PlainFile => FileKind.File,
            Folder => FileKind.Folder,
            _ => FileKind.Other,
        };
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

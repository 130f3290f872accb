using System.Runtime.InteropServices;

// One source serves the engine and the services alike: they reference nothing of each other, and a second copy of this
// check would drift from the first. The services build it as their own, internal to them.
namespace Tambrel.Engine.Storage;

/// <summary>What stands at a path, once links are followed.</summary>
#if SHARED_INTERNALLY
internal
#else
public
#endif
enum FileKind
{
    /// <summary>Nothing, or a link that leads nowhere or in a circle.</summary>
    None,
    File,
    Folder,

    /// <summary>A pipe, a socket or a device: opening one can wait for ever, and reading one need never end.</summary>
    Other,

    /// <summary>
    /// The system would not say, as a sandbox that refuses the calls that ask does. Something may well be there: it must
    /// be neither opened, which could wait for ever, nor taken for missing, which would have it written over.
    /// </summary>
    Unknown,
}

/// <summary>Tells a plain file from what only looks like one, without opening it.</summary>
/// <remarks>
/// The kernel is asked with <c>statx</c>, then, where a sandbox refuses that or the kernel is older than it, with the
/// classic <c>fstatat</c>, and last by opening the path with <c>O_PATH</c>, which never waits nor reads, for the
/// <c>fstat</c> system call itself (the C library would ask <c>fstatat</c> again). Only a call that answers, or fails for
/// want of anything there, is believed. Other systems are asked through .NET, which cannot tell a pipe from a file.
/// </remarks>
#if SHARED_INTERNALLY
internal
#else
public
#endif
static partial class FileKinds
{
    private const int AT_FDCWD = -100;
    private const uint STATX_TYPE = 0x1;
    private const int O_PATH = 0x200000, O_CLOEXEC = 0x80000;
    private const uint S_IFMT = 0xF000, S_IFREG = 0x8000, S_IFDIR = 0x4000;
    private const int ENOENT = 2, ENOTDIR = 20, ENAMETOOLONG = 36, ELOOP = 40;

    /// <summary>Where <c>st_mode</c> lies in the <c>struct stat</c> of this architecture; null where it is not known here.</summary>
    private static readonly StatLayout? Layout = RuntimeInformation.ProcessArchitecture switch
    {
        Architecture.X64 => StatLayout.X86_64,
        Architecture.Arm64 or Architecture.RiscV64 or Architecture.LoongArch64 => StatLayout.Generic,
        _ => null,
    };

    /// <summary>The number of the <c>fstat</c> system call; null where there is none or it is not known here.</summary>
    private static readonly long? SYS_fstat = RuntimeInformation.ProcessArchitecture switch
    {
        Architecture.X64 => 5,
        Architecture.Arm64 or Architecture.RiscV64 => 80,
        _ => null,
    };

    private enum StatLayout
    {
        X86_64,

        /// <summary>The kernel's generic one, which the newer 64-bit architectures share.</summary>
        Generic,
    }

    /// <summary>The ways of asking, in the order they are tried.</summary>
    private static readonly Func<string, Answer>[] Probes = [AskStatx, AskFstatat, AskOpenAndFstat];

    public static FileKind Of(string path)
    {
        if (!OperatingSystem.IsLinux())
            return Directory.Exists(path) ? FileKind.Folder : File.Exists(path) ? FileKind.File : FileKind.None;

        foreach (var probe in Probes)
        {
            var answer = probe(path);
            if (answer.Mode is { } mode)
                return (mode & S_IFMT) switch
                {
                    S_IFREG => FileKind.File,
                    S_IFDIR => FileKind.Folder,
                    _ => FileKind.Other,
                };

            // Refused, missing from this system, or failed for a reason that says nothing of the path: ask another way.
            if (answer.Errno is ENOENT or ENOTDIR or ENAMETOOLONG or ELOOP)
                return FileKind.None;
        }

        return FileKind.Unknown;
    }

    /// <summary>What the system said of a path: its mode, or why it would not tell.</summary>
    private readonly record struct Answer(uint? Mode, int Errno)
    {
        public static readonly Answer NotHere = new(null, 0);

        public static Answer Of(int result, uint mode) => result == 0 ? new(mode, 0) : new(null, Marshal.GetLastPInvokeError());
    }

    private static Answer AskStatx(string path)
    {
        try
        {
            var status = new statx_buffer();
            return Answer.Of(statx(AT_FDCWD, path, 0, STATX_TYPE, ref status), status.stx_mode);
        }
        catch (EntryPointNotFoundException)
        {
            return Answer.NotHere;
        }
    }

    private static Answer AskFstatat(string path)
    {
        if (Layout is not { } layout)
            return Answer.NotHere;

        try
        {
            var status = new stat_buffer();
            return Answer.Of(fstatat(AT_FDCWD, path, ref status, 0), status.ModeIn(layout));
        }
        catch (EntryPointNotFoundException)
        {
            return Answer.NotHere;
        }
    }

    private static Answer AskOpenAndFstat(string path)
    {
        if ((Layout, SYS_fstat) is not ({ } layout, { } number))
            return Answer.NotHere;

        try
        {
            var descriptor = open(path, O_PATH | O_CLOEXEC);
            if (descriptor < 0)
                return Answer.Of(descriptor, 0);

            var status = new stat_buffer();
            var answer = Answer.Of((int)syscall(number, descriptor, ref status), status.ModeIn(layout));
            _ = close(descriptor);
            return answer;
        }
        catch (EntryPointNotFoundException)
        {
            return Answer.NotHere;
        }
    }

    /// <summary>The kernel's <c>struct statx</c>, whose layout is the same on every architecture, up to <c>stx_mode</c>.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private struct statx_buffer
    {
        [FieldOffset(28)]
        public ushort stx_mode;
    }

    /// <summary>Room for the C library's <c>struct stat</c>, which differs between architectures.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private struct stat_buffer
    {
        [FieldOffset(16)]
        public uint st_mode_generic;

        [FieldOffset(24)]
        public uint st_mode_x86_64;

        public readonly uint ModeIn(StatLayout layout) => layout == StatLayout.X86_64 ? st_mode_x86_64 : st_mode_generic;
    }

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int statx(int dirfd, string pathname, int flags, uint mask, ref statx_buffer statxbuf);

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int fstatat(int dirfd, string pathname, ref stat_buffer statbuf, int flags);

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string pathname, int flags);

    [LibraryImport("libc", SetLastError = true)]
    private static partial long syscall(long number, int fd, ref stat_buffer statbuf);

    [LibraryImport("libc")]
    private static partial int close(int fd);
}

/// <summary>The system would not say what stands at a path, so nothing there is opened, set aside or written over.</summary>
#if SHARED_INTERNALLY
internal
#else
public
#endif
sealed class FileKindUnknownException(string path) : IOException(
    $"The system would not say what {Path.GetFileName(path)} is: statx, fstatat and fstat were all refused or failed. "
    + "It is left as it is, neither opened nor taken for missing.");

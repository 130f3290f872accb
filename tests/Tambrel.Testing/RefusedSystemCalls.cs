using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;

namespace Tambrel.Testing;

/// <summary>
/// Runs work on a thread of its own on which the kernel refuses some system calls with <c>EPERM</c>, as the seccomp filter
/// of a sandbox does. The filter holds for that thread alone and ends with it, and needs no rights: only
/// <c>no_new_privs</c>, which the thread sets for itself.
/// </summary>
public static partial class RefusedSystemCalls
{
    private const int PR_SET_NO_NEW_PRIVS = 38, PR_SET_SECCOMP = 22, SECCOMP_MODE_FILTER = 2;
    private const ushort BPF_LD_W_ABS = 0x20, BPF_JMP_JEQ_K = 0x15, BPF_RET_K = 0x06;
    private const uint SECCOMP_RET_ALLOW = 0x7FFF0000, SECCOMP_RET_ERRNO = 0x00050000, EPERM = 1;

    /// <summary>The offsets of <c>nr</c> and <c>arch</c> in <c>struct seccomp_data</c>.</summary>
    private const uint NrOffset = 0, ArchOffset = 4;

    /// <summary>The system calls by name, and the audit architecture that the numbers belong to.</summary>
    private static readonly (uint Arch, Dictionary<string, uint> Numbers) Table = RuntimeInformation.ProcessArchitecture switch
    {
        Architecture.X64 => (0xC000003E, new() { ["statx"] = 332, ["newfstatat"] = 262, ["fstat"] = 5, ["stat"] = 4, ["lstat"] = 6 }),
        Architecture.Arm64 => (0xC00000B7, new() { ["statx"] = 291, ["newfstatat"] = 79, ["fstat"] = 80 }),
        _ => throw new PlatformNotSupportedException("The system call numbers of this architecture are not known here."),
    };

    /// <summary>Runs the work with the calls refused, and passes on what it throws.</summary>
    public static void Run(IReadOnlyCollection<string> calls, Action work)
    {
        ExceptionDispatchInfo? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                Refuse(calls);
                work();
            }
            catch (Exception error)
            {
                failure = ExceptionDispatchInfo.Capture(error);
            }
        });
        thread.Start();
        thread.Join();
        failure?.Throw();
    }

    public static T Run<T>(IReadOnlyCollection<string> calls, Func<T> work)
    {
        T answer = default!;
        Run(calls, () => { answer = work(); });
        return answer;
    }

    private static void Refuse(IReadOnlyCollection<string> calls)
    {
        // Another architecture's calls go through: the numbers would mean other calls there.
        var (arch, numbers) = Table;
        var refused = calls.Select(call => numbers.TryGetValue(call, out var number) ? number : throw new ArgumentException(call))
            .ToArray();
        List<sock_filter> program =
        [
            new(BPF_LD_W_ABS, 0, 0, ArchOffset),
            new(BPF_JMP_JEQ_K, 0, (byte)(refused.Length + 1), arch),
            new(BPF_LD_W_ABS, 0, 0, NrOffset),
        ];
        for (var i = 0; i < refused.Length; i++)
            program.Add(new(BPF_JMP_JEQ_K, (byte)(refused.Length - i), 0, refused[i]));
        program.Add(new(BPF_RET_K, 0, 0, SECCOMP_RET_ALLOW));
        program.Add(new(BPF_RET_K, 0, 0, SECCOMP_RET_ERRNO | EPERM));

        var filters = program.ToArray();
        var handle = GCHandle.Alloc(filters, GCHandleType.Pinned);
        try
        {
            var prog = new sock_fprog { len = (ushort)filters.Length, filter = handle.AddrOfPinnedObject() };
            if (prctl(PR_SET_NO_NEW_PRIVS, 1, 0, 0, 0) != 0 || prctl(PR_SET_SECCOMP, SECCOMP_MODE_FILTER, ref prog, 0, 0) != 0)
                throw new InvalidOperationException($"The filter could not be installed (error {Marshal.GetLastPInvokeError()}).");
        }
        finally
        {
            handle.Free();
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct sock_filter(ushort code, byte jt, byte jf, uint k);

    [StructLayout(LayoutKind.Sequential)]
    private struct sock_fprog
    {
        public ushort len;
        public nint filter;
    }

    [LibraryImport("libc", SetLastError = true)]
    private static partial int prctl(int option, nuint arg2, nuint arg3, nuint arg4, nuint arg5);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int prctl(int option, nuint arg2, ref sock_fprog arg3, nuint arg4, nuint arg5);
}

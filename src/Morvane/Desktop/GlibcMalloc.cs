using System.Runtime.InteropServices;

namespace Morvane.Desktop;

/// <summary>
/// The allocator of the GNU C library, tuned with mallopt(3) and trimmed with malloc_trim(3). Where the process runs on
/// another C library, which has neither, every call here does nothing.
/// </summary>
internal static partial class GlibcMalloc
{
    private static volatile bool _isMissing = !OperatingSystem.IsLinux();

    /// <summary>The parameters of mallopt(3) that the game sets, each beside its name there.</summary>
    public enum Option
    {
        TrimThreshold = -1, // M_TRIM_THRESHOLD
        MmapThreshold = -3, // M_MMAP_THRESHOLD
        ArenaMax = -8, // M_ARENA_MAX
    }

    public static void SetOption(Option option, int value) => Call(() => Mallopt((int)option, value));

    /// <summary>Gives the memory that the allocator holds freed back to the system, from the middle of its heaps too.</summary>
    public static void Trim() => Call(() => MallocTrim(0));

    private static void Call(Func<int> call)
    {
        if (_isMissing)
            return;

        try
        {
            _ = call();
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, with ways of its own.
            _isMissing = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int Mallopt(int param, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}

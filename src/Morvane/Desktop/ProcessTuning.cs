using System.Runtime.InteropServices;
using System.Runtime.Loader;
using SkiaSharp;
using Tambrel.Engine;
using Tambrel.Engine.Storage;

namespace Morvane.Desktop;

/// <summary>The settings of the process that its configuration file cannot hold.</summary>
public static partial class ProcessTuning
{
    private const string ProfileFile = "startup.profile";
    private const int GlyphCacheBytes = 512 << 10;

    /// <summary>The runtime notes a few thousand methods, in some hundred kilobytes; a file far larger is damaged.</summary>
    private const long MaxProfileBytes = 16 << 20;

    /// <summary>Has a spare core prepare the code that the last start needed, and notes what this one needs.</summary>
    public static void RehearseStart(string dataFolder)
    {
        var path = Path.Combine(dataFolder, ProfileFile);
        if (AtomicFile.SetAsideUnlessOpenable(path) && new FileInfo(path) is { Exists: true, Length: > MaxProfileBytes } profile)
        {
            Log.Warning($"{ProfileFile} holds {profile.Length:N0} bytes, where a whole one holds at most {MaxProfileBytes:N0}, "
                + "so it is damaged and set aside unread.");
            AtomicFile.SetAside(path);
        }

        AssemblyLoadContext.Default.SetProfileOptimizationRoot(dataFolder);
        AssemblyLoadContext.Default.StartProfileOptimization(ProfileFile);
    }

    public static void KeepMemoryLow()
    {
        // A label keeps its own pixels, so its letters are seldom needed again.
        SKGraphics.SetFontCacheLimit(GlyphCacheBytes);

        if (OperatingSystem.IsLinux())
            GiveFreedPicturesBack();
    }

    /// <summary>Left alone, glibc moves ever larger blocks onto its heap, where freed pictures leave holes for good.</summary>
    private static void GiveFreedPicturesBack()
    {
        const int TrimThreshold = -1, MapThreshold = -3, MostHeaps = -8;
        try
        {
            // Else each of a software OpenGL's many threads takes a heap of its own, and keeps what it frees there.
            _ = SetAllocatorOption(MostHeaps, 2);

            // Above the blocks of 64 KB that a software OpenGL takes and frees all the time.
            _ = SetAllocatorOption(MapThreshold, 72 << 10);

            // Or the heap would shrink and grow again with every frame.
            _ = SetAllocatorOption(TrimThreshold, 2 << 20);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, with ways of its own.
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int SetAllocatorOption(int option, int value);
}

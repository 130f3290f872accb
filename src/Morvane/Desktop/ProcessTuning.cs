using System.Runtime.Loader;
using SkiaSharp;
using Tambrel.Engine;
using Tambrel.Engine.Storage;

namespace Morvane.Desktop;

/// <summary>The settings of the process that its configuration file cannot hold.</summary>
public static class ProcessTuning
{
    private const string ProfileFile = "startup.profile";
    private const int GlyphCacheBytes = 512 << 10;

    /// <summary>The runtime notes a few thousand methods, in some hundred kilobytes; a file far larger is damaged.</summary>
    private const long MaxProfileBytes = 16 << 20;

    /// <summary>
    /// Starts .NET's profile-guided start (<see cref="System.Runtime.ProfileOptimization"/>, the multicore JIT): a spare
    /// core compiles the code that the last start needed, from the profile it wrote, and this one writes the profile anew.
    /// </summary>
    public static void StartProfileOptimization(string dataFolder)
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

        GiveFreedPicturesBack();
    }

    /// <summary>Left alone, glibc moves ever larger blocks onto its heap, where freed pictures leave holes for good.</summary>
    private static void GiveFreedPicturesBack()
    {
        // Else each of a software OpenGL's many threads takes a heap of its own, and keeps what it frees there.
        GlibcMalloc.SetOption(GlibcMalloc.Option.ArenaMax, 2);

        // Above the blocks of 64 KB that a software OpenGL takes and frees all the time.
        GlibcMalloc.SetOption(GlibcMalloc.Option.MmapThreshold, 72 << 10);

        // Or the heap would shrink and grow again with every frame.
        GlibcMalloc.SetOption(GlibcMalloc.Option.TrimThreshold, 2 << 20);
    }
}

using Tambrel.Data;
using Tambrel.Data.Structures;

namespace Tambrel.Testing;

/// <summary>The game's real content, as it is copied beside the tests.</summary>
public static class ShippedContent
{
    public const int LevelCount = 197;

    public static string Folder { get; } = Path.Combine(AppContext.BaseDirectory, "content");

    public static string PathOf(string file) => Path.Combine(Folder, file);

    public static FlagAsset ReadFlag(string flagId) => new ContentReader(Folder).ReadFlag(flagId);

    /// <summary>Copies the content into a folder, save the files whose paths, relative to it, are left out.</summary>
    public static void CopyTo(string folder, Func<string, bool> keep)
    {
        foreach (var file in Directory.GetFiles(Folder, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(Folder, file);
            if (!keep(relative))
                continue;

            var copy = Path.Combine(folder, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }
}

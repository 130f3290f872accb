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
}

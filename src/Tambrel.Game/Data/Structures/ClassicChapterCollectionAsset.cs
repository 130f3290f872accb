namespace Tambrel.Data.Structures;

/// <summary>The classic game: one chapter a continent, in the order of play.</summary>
public sealed record ClassicChapterCollectionAsset(IReadOnlyList<ClassicChapterData> ClassicChapterDataCollection)
{
    public static ClassicChapterCollectionAsset CreateInstance(IReadOnlyList<ClassicChapterData> chapters) => new(chapters);
}

namespace Tambrel.Data.Structures;

/// <summary>A continent's levels. Neighbours that share an unlock count form one part of the chapter.</summary>
public sealed record ClassicChapterData(string ChapterId, IReadOnlyList<ClassicLevelData> LevelDataCollection)
{
    public const string ChapterNameTranslationKeyPrefix = FlagUIData.ContinentNameTranslationKeyPrefix;

    public string ChapterName => ChapterNameTranslationKeyPrefix + ChapterId.ToUpperInvariant();
}

/*
 * Answers questions about the order of the classic levels from the chapters that assetLoader
 * holds, keeping no copy. A level's position counts through all chapters in turn, and the
 * chapters' first positions translate it into a chapter and an index within it. Until the chapters
 * are loaded, everything here throws InvalidOperationException except the two nullable assets.
 */
using Tambrel.Data.Structures;

namespace Tambrel.Data;

public sealed partial class GameDataExpert
{
    /// <summary>The number of classic levels, all of which every difficulty level plays again.</summary>
    public int ClassicLevelCountPerDifficulty => assetLoader.ClassicLevelCountPerDifficulty;

    public ClassicChapterCollectionAsset? ClassicChapterCollectionAsset => assetLoader.ClassicChapterCollectionAsset;

    public IReadOnlyList<ClassicChapterData> ClassicChapterDataCollection => assetLoader.ClassicChapterDataCollection;

    /// <summary>The position of each chapter's first level among all levels.</summary>
    public IReadOnlyList<int> LevelCountRequiredPerClassicChapter => assetLoader.LevelCountRequiredPerClassicChapter;

    /// <summary>
    /// Null until a level's flag has first loaded; after that it stays the previous level's flag
    /// until the next one arrives.
    /// </summary>
    public FlagAsset? CurrentFlagAsset => assetLoader.CurrentLevelFlagAsset;

    /// <summary>A new list of all levels by position.</summary>
    public List<ClassicLevelData> GetClassicLevelDataCollection() =>
        [.. ClassicChapterDataCollection.SelectMany(chapter => chapter.LevelDataCollection)];

    public ClassicLevelData GetFirstClassicLevelData() => ClassicChapterDataCollection[0].LevelDataCollection[0];

    /// <summary>
    /// With chapters of 10, 12 and 8 levels the first positions are 0, 10 and 22, so position 15 is
    /// index 5 of chapter 1. Position 30 still finds chapter 2, but its index 8 is out of range.
    /// </summary>
    public ClassicLevelData GetClassicLevelData(int levelIndex)
    {
        var chapterIndex = GetClassicLevelChapterIndex(levelIndex);
        var indexInChapter = levelIndex - LevelCountRequiredPerClassicChapter[chapterIndex];
        return ClassicChapterDataCollection[chapterIndex].LevelDataCollection[indexInChapter];
    }

    /// <summary>The last chapter that starts at or before the position; -1 for a negative one.</summary>
    public int GetClassicLevelChapterIndex(int levelIndex) =>
        LevelCountRequiredPerClassicChapter.Count(firstPosition => firstPosition <= levelIndex) - 1;

    public void GetClassicLevelChapterIdAndIndex(int levelIndex, out string chapterId, out int chapterIndex)
    {
        chapterIndex = GetClassicLevelChapterIndex(levelIndex);
        chapterId = ClassicChapterDataCollection[chapterIndex].ChapterId;
    }

    public string GetChapterLocalizationKey(int chapterIndex) => ClassicChapterDataCollection[chapterIndex].ChapterName;

    public int GetClassicLevelCountInChapter(int chapterIndex) => assetLoader.GetClassicLevelCountInChapter(chapterIndex);

    /// <summary>
    /// The count runs over all difficulty levels, so each difficulty moves the start on by a full
    /// set of levels. With 30 levels, a chapter of 12 that begins at 10 starts at 40 on difficulty
    /// 1: 39 completions leave it locked at 0, 40 unlock it at 0, and 46 give 0.5.
    /// </summary>
    public float GetClassicChapterCompletionProportion(
        int uniqueCompletedLevelCount, int chapterIndex, int difficultyLevel, out bool isUnlocked)
    {
        var start = LevelCountRequiredPerClassicChapter[chapterIndex] + difficultyLevel * ClassicLevelCountPerDifficulty;
        isUnlocked = uniqueCompletedLevelCount >= start;
        return Math.Clamp((float)(uniqueCompletedLevelCount - start) / GetClassicLevelCountInChapter(chapterIndex), 0, 1);
    }

    /// <summary>The position of the flag's level, or -1.</summary>
    public int LevelFlagIdToClassicLevelIndex(string levelFlagId) =>
        GetClassicLevelDataCollection().FindIndex(level => level.FlagId == levelFlagId);
}

using Tambrel.Data.Structures;

namespace Tambrel.UI.UIScreen.UIScreenWIthHeader.UIScreenWithHeaderAndFooter.ClassicLevelSelectUIScreen;

/// <summary>What each cell of the level list shows: the rows of one difficulty level, repeated for every level reached.</summary>
public sealed class LevelSelectRowModel
{
    // One difficulty level, an entry to a cell. The banner is among them, though only the highest difficulty shows it.
    private readonly List<Row> _rows = [];
    private readonly int _levelsPerRow;
    private readonly int _cellsPerRow;
    private readonly int _maxDifficulty;
    private readonly int _bannerKey;

    public LevelSelectRowModel(
        IReadOnlyList<ClassicChapterData> chapters, int uniqueCompletedLevelCount, int maxDifficulty,
        int levelsPerRow, int cellsPerRow)
    {
        (_maxDifficulty, _levelsPerRow, _cellsPerRow) = (maxDifficulty, levelsPerRow, cellsPerRow);
        var levelCount = 0;
        foreach (var (index, chapter) in chapters.Index())
        {
            SetupChapterDataSource(chapter, index, firstLevelIndex: levelCount);
            levelCount += chapter.LevelDataCollection.Count;
        }

        RowCountPerDifficulty = _rows.Count;
        (_bannerKey, var required) = FindBannerPlace(uniqueCompletedLevelCount - maxDifficulty * levelCount, levelCount);
        required += maxDifficulty * levelCount;
        BannerCount = (uniqueCompletedLevelCount, required);
        AddLockedChapterPartHeaderRow();
    }

    public enum RowKind
    {
        ChapterHeader,
        Buttons,

        /// <summary>Covered by the buttons of the cell above.</summary>
        Empty,
        Banner,
    }

    /// <summary>The cells of one difficulty level, without the banner.</summary>
    public int RowCountPerDifficulty { get; }

    /// <summary>The banner adds one cell, and the very first header takes none: the pinned header stands for it.</summary>
    public int CellCount => RowCountPerDifficulty * (_maxDifficulty + 1);

    /// <summary>The levels completed, out of those needed for the next part or difficulty level.</summary>
    public (int Completed, int Required) BannerCount { get; }

    public (Row Row, int Difficulty) GetCell(int cellIndex)
    {
        var difficulty = Math.Min((cellIndex + 1) / RowCountPerDifficulty, _maxDifficulty);
        var key = cellIndex + 1 - difficulty * RowCountPerDifficulty;
        return (_rows[SkipsBanner(difficulty) && key >= _bannerKey ? key + 1 : key], difficulty);
    }

    /// <summary>The cell to scroll to for a level: its own row's in the first chapter, the next row's in later ones.</summary>
    public int GetLevelSelectBtRow(int levelIndex, int difficulty)
    {
        var key = KeyOf(levelIndex);
        var cell = difficulty * RowCountPerDifficulty + key - 1 - (SkipsBanner(difficulty) && key > _bannerKey ? 1 : 0);
        return _rows[key].ChapterIndex == 0 ? cell : cell + _cellsPerRow;
    }

    public bool IsInFirstRowOfChapter(int levelIndex) => _rows[KeyOf(levelIndex) - 1].Kind == RowKind.ChapterHeader;

    private bool SkipsBanner(int difficulty) => difficulty < _maxDifficulty;

    private int KeyOf(int levelIndex) => _rows.FindIndex(row => row.Levels.Any(level => level.LevelIndex == levelIndex));

    private void SetupChapterDataSource(ClassicChapterData chapter, int chapterIndex, int firstLevelIndex)
    {
        var levels = chapter.LevelDataCollection.Select((level, index) => new ClassicLevelSelectBtDataSource(
            new(level.FlagId, firstLevelIndex + index, chapterIndex, level.LevelNameLocalizationKey),
            level.CompletedLevelCountToUnlock));

        _rows.Add(new(RowKind.ChapterHeader, chapterIndex, []));
        foreach (var (index, rowLevels) in levels.Chunk(_levelsPerRow).Index())
        {
            var row = new Row(RowKind.Buttons, chapterIndex, rowLevels, IsSecondary: index % 2 == 1);
            _rows.Add(row);
            _rows.AddRange(Enumerable.Repeat(row with { Kind = RowKind.Empty, Levels = [] }, _cellsPerRow - 1));
        }
    }

    private void AddLockedChapterPartHeaderRow() =>
        _rows.Insert(_bannerKey, new(RowKind.Banner, _rows[Math.Min(_bannerKey, _rows.Count - 1)].ChapterIndex, []));

    /// <summary>Before the first locked level, and before its header if it opens a chapter; else after the last row.</summary>
    private (int Key, int Required) FindBannerPlace(int completedCount, int levelCount)
    {
        foreach (var (key, row) in _rows.Index())
        {
            foreach (var (place, level) in row.Levels.Index())
            {
                if (level.CompletedLevelCountToUnlock <= completedCount)
                    continue;

                var opensChapter = place == 0 && _rows[key - 1].Kind == RowKind.ChapterHeader;
                return (opensChapter ? key - 1 : key, level.CompletedLevelCountToUnlock);
            }
        }

        return (_rows.Count, levelCount);
    }

    /// <summary>One cell's content. Every second row of buttons in a chapter is secondary, and takes its other colour.</summary>
    public sealed record Row(
        RowKind Kind, int ChapterIndex, IReadOnlyList<ClassicLevelSelectBtDataSource> Levels, bool IsSecondary = false);
}

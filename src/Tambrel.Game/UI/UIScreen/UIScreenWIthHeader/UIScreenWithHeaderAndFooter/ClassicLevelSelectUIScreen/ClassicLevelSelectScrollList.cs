/*
 * Builds the list's model from the chapters and the saved progress, then scrolls to the player's
 * level. Construct must come first, then InitializeScrollList, which reads the progress, creates
 * the model and only then hands this object to the recycling list as its data source. Later jumps
 * keep that source and reload the list at another cell. Each of these scrolls ends with a signal
 * that names the level and its chapter.
 */
using Tambrel.Common.Events;
using Tambrel.Data;
using Tambrel.Data.Structures;
using Tambrel.Engine.Composition;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;
using Tambrel.UI.Recycling;

namespace Tambrel.UI.UIScreen.UIScreenWIthHeader.UIScreenWithHeaderAndFooter.ClassicLevelSelectUIScreen;

/// <summary>Feeds the level list from the chapters and the player's progress, and decides where it opens.</summary>
public sealed partial class ClassicLevelSelectScrollList : Node, IRecyclingScrollListDataSource
{
    /// <summary>
    /// Can't be mistaken for a real start, since those are raised to at least 0.
    /// </summary>
    public const int InvalidScrollTargetLevelSelectBtRow = -1;

    private Settings _settings = null!;
    private SignalBus _signalBus = null!;
    private GameDataExpert _gameDataExpert = null!;
    private RecyclingScrollList _scrollList = null!;
    private ClassicLevelSelectBt.Factory _classicLevelSelectBtFactory = null!;
    private LevelSelectRowModel _model = null!;
    private int _levelCountPerDiff;
    private int _uniqueCompletedLevelCount;
    /// <summary>
    /// Counts from 0 and is inclusive: a value of 2 means three difficulty levels are listed.
    /// </summary>
    private int _currentMaxClassicDifficultyLevel;
    private int _initialScrollTargetLevelSelectBtRow = InvalidScrollTargetLevelSelectBtRow;
    /// <summary>
    /// Worked out once in SetupDataSource. Row is a cell index, which OnUpdate compares with the
    /// rows in view.
    /// </summary>
    private (int Index, string FlagId, int Row) _firstUnlockedNotCompletedLevel;

    public required LevelSelectHeader FixedLevelSelectHeader { get; init; }

    public required Image BackgroundImage { get; init; }

    public required LevelSelectScrollButton TopLevelSelectScrollButton { get; init; }

    public required LevelSelectScrollButton BottomLevelSelectScrollButton { get; init; }

    /// <summary>
    /// Keeps OnUpdate idle until the first scroll target is known, as the settings and the next
    /// level's row are missing before that.
    /// </summary>
    private bool IsSetUp => _initialScrollTargetLevelSelectBtRow != InvalidScrollTargetLevelSelectBtRow;

    public void Construct(
        Settings settings, SignalBus signalBus, GameDataExpert gameDataExpert, RecyclingScrollList scrollList,
        ClassicLevelSelectBt.Factory classicLevelSelectBtFactory)
    {
        (_settings, _signalBus, _gameDataExpert) = (settings, signalBus, gameDataExpert);
        (_scrollList, _classicLevelSelectBtFactory) = (scrollList, classicLevelSelectBtFactory);
    }

    public void InitializeScrollList(ClassicChapterCollectionUpdatedSignal signal)
    {
        // Input is blocked while the list is built; the finally block lifts this even if the setup
        // throws.
        _signalBus.Fire<EnableMouseBlockerRequestedSignal>();
        try
        {
            // Must precede the clamping below, which uses the level count and the highest
            // difficulty set here.
            SetupDataSource(signal.ClassicChapterDataCollection);

            // The current level comes from the preferences, which may be older or newer than the save.
            var levelIndex = Math.Clamp(_gameDataExpert.GetCurrentClassicLevelIndex(), 0, _levelCountPerDiff - 1);
            var difficulty = Math.Clamp(
                _gameDataExpert.GetCurrentClassicLevelDifficultyLevel(), 0, _currentMaxClassicDifficultyLevel);
            ScrollToFixedLevelSelectBtRow(levelIndex, difficulty, isFirst: true);
            ReportScrollSetup(_gameDataExpert.GetCurrentClassicLevelFlagId(), levelIndex, difficulty);
        }
        finally
        {
            _signalBus.Fire<DisableMouseBlockerRequestedSignal>();
        }
    }

    public void SetupCellSize()
    {
        // Brings the list's size up to date before the cell size is derived from it.
        _scrollList.UpdateLayout();
        // With the default settings 3.5 rows of 2 cells make 7 cells, so a list 1400 high gets
        // cells of 200 at full width.
        _scrollList.PrototypeCellSize = _scrollList.Size / new Vector2(1, _settings.DisplayedLevelSelectRowCount);
        // Before the first setup the target is still -1, which becomes 0.
        _scrollList.ReloadData(Math.Max(_initialScrollTargetLevelSelectBtRow, 0));
    }

    public void ScrollToFirstUnlockedNotCompletedLevelSelectBtRow()
    {
        var (levelIndex, flagId, _) = _firstUnlockedNotCompletedLevel;
        ScrollToFixedLevelSelectBtRow(levelIndex, _currentMaxClassicDifficultyLevel, isFirst: false);
        // Makes the level jumped to the current one, so that the list opens there next time.
        _gameDataExpert.SaveCurrentClassicLevel(flagId, _currentMaxClassicDifficultyLevel, levelIndex);
        ReportScrollSetup(flagId, levelIndex, _currentMaxClassicDifficultyLevel);
    }

    /// <summary>
    /// Stays transparent until TryUpdateCurrentChapterIndex gives it the colour of the pinned
    /// chapter.
    /// </summary>
    protected override void OnCreate() => BackgroundImage.Color = Color.Clear;

    private void SetupDataSource(IReadOnlyList<ClassicChapterData> chapters)
    {
        _levelCountPerDiff = _gameDataExpert.ClassicLevelCountPerDifficulty;
        _uniqueCompletedLevelCount = _gameDataExpert.GetUniqueCompletedClassicLevelCount();
        var difficulty = _currentMaxClassicDifficultyLevel = _gameDataExpert.GetCurrentMaxClassicDifficultyLevel();
        _model = new(
            chapters, _uniqueCompletedLevelCount, difficulty,
            _settings.MaxLevelSelectBtCountPerRow, _settings.LevelSelectBtRowHeightCellCount);

        _gameDataExpert.GetFirstUnlockedNotCompletedClassicLevelIndexAndFlagId(difficulty, out var levelIndex, out var flagId);
        // Needs the finished model, which turns the level's index into a cell.
        _firstUnlockedNotCompletedLevel = (levelIndex, flagId, _model.GetLevelSelectBtRow(levelIndex, difficulty));
    }

    /// <summary>Brings a level into view, under its chapter's header if it is among the first.</summary>
    private void ScrollToFixedLevelSelectBtRow(int levelIndex, int difficulty, bool isFirst)
    {
        // One cell less brings the chapter's header in too. Say chapter 0 has 4 levels in rows of
        // 2, each 2 cells high, and no banner comes before: level 4, the first of chapter 1, gives
        // 7 - 1 = 6, and the offset of 2 makes the list start at cell 4, that chapter's header.
        var row = _model.GetLevelSelectBtRow(levelIndex, difficulty) - (_model.IsInFirstRowOfChapter(levelIndex) ? 1 : 0);
        ScrollToRawLevelSelectBtRow(row, isFirst);
    }

    private void ScrollToRawLevelSelectBtRow(int row, bool isFirst)
    {
        FixedLevelSelectHeader.Show();
        // Targets near the top would fall below zero: the very first level gives -1 - 2 = -3,
        // raised to 0.
        var start = Math.Max(row - _settings.ScrolledLevelSelectBtRowVerticalRowOffset, 0);
        if (isFirst)
        {
            _initialScrollTargetLevelSelectBtRow = start;
            _scrollList.Setup(this, start);
        }
        else
        {
            _scrollList.ReloadData(start);
        }
    }

    private void ReportScrollSetup(string flagId, int levelIndex, int difficulty)
    {
        _gameDataExpert.GetClassicLevelChapterIdAndIndex(levelIndex, out var chapterId, out var chapterIndex);
        _signalBus.Fire(new LevelSelectScrollSetupSignal(chapterId, chapterIndex, flagId, levelIndex, difficulty));
    }
}

namespace Tambrel.UI.UIScreen.UIScreenWIthHeader.UIScreenWithHeaderAndFooter.ClassicLevelSelectUIScreen;

public sealed partial class ClassicLevelSelectScrollList
{
    // A row of which less than this many cells is left in view counts as gone.
    private const float LeastVisibleCells = 0.1f;

    private readonly HashSet<ClassicLevelSelectBt> _activeClassicLevelSelectBts = [];
    private (int Difficulty, int ChapterIndex) _fixedChapterHeader = (-1, -1);

    // The view also changes between two recyclings, and the jump buttons listen only after a while: so every frame is checked.
    protected override void OnUpdate()
    {
        if (!IsSetUp)
            return;

        var (lowestRow, highestRow) = (int.MaxValue, 0);
        foreach (var button in _activeClassicLevelSelectBts.Where(button => button.IsShown))
            (lowestRow, highestRow) = (Math.Min(lowestRow, button.RowIndex), Math.Max(highestRow, button.RowIndex));

        UpdateLevelSelectScrollButtonVisibility(TopLevelSelectScrollButton, lowestRow - _firstUnlockedNotCompletedLevel.Row);
        UpdateLevelSelectScrollButtonVisibility(BottomLevelSelectScrollButton, _firstUnlockedNotCompletedLevel.Row - highestRow);
    }

    /// <summary>Pins the header of the earliest chapter, at the lowest difficulty, of which a button is in view.</summary>
    private void TryUpdateCurrentChapterIndex()
    {
        // The pool keeps a margin of rows above the view, whose buttons are shown but gone by.
        var goneRow = _scrollList.ScrolledLines - _settings.LevelSelectBtRowHeightCellCount + LeastVisibleCells;
        _activeClassicLevelSelectBts.RemoveWhere(button => button.IsDestroyed || !button.IsShown);
        var earliest = _activeClassicLevelSelectBts
            .Where(button => button.RowIndex > goneRow)
            .Select(button => (Difficulty: button.DifficultyLevel, button.ChapterIndex))
            .DefaultIfEmpty((0, 0))
            .Min();
        var (difficulty, chapterIndex) = earliest;
        if (_fixedChapterHeader == earliest)
            return;

        _fixedChapterHeader = (difficulty, chapterIndex);
        ConfigureChapterHeader(FixedLevelSelectHeader.ConfigureChapterHeaderCell, chapterIndex, difficulty);
        BackgroundImage.Color = GetLevelSelectRowBackgroundColorFromChapter(chapterIndex);
    }

    private void UpdateLevelSelectScrollButtonVisibility(LevelSelectScrollButton button, int cellsToTarget)
    {
        if (cellsToTarget >= _settings.MinLevelSelectRowDifferenceToAllowScrollToUnlockedNotCompletedLevel)
            button.Show();
        else
            button.Hide();
    }
}

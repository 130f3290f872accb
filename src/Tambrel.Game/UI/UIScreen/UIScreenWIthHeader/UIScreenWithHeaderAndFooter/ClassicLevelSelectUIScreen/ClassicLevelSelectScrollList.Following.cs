namespace Tambrel.UI.UIScreen.UIScreenWIthHeader.UIScreenWithHeaderAndFooter.ClassicLevelSelectUIScreen;

public sealed partial class ClassicLevelSelectScrollList
{
    // A row's margin is not yet its buttons, so a row of which less than this many cells is left counts as gone.
    private const float LeastVisibleCells = 0.1f;

    private readonly HashSet<ClassicLevelSelectBt> _activeClassicLevelSelectBts = [];
    private (int Difficulty, int ChapterIndex) _fixedChapterHeader = (-1, -1);

    // The view also changes between two recyclings, and the jump buttons listen only after a while: so every frame is checked.
    protected override void OnUpdate()
    {
        if (!IsSetUp)
            return;

        var goneRow = _scrollList.ScrolledLines - _settings.LevelSelectBtRowHeightCellCount + LeastVisibleCells;
        var (lowestRow, highestRow) = (int.MaxValue, 0);
        ClassicLevelSelectBt? topmost = null;
        foreach (var button in _activeClassicLevelSelectBts)
        {
            if (!button.IsShown)
                continue;

            (lowestRow, highestRow) = (Math.Min(lowestRow, button.RowIndex), Math.Max(highestRow, button.RowIndex));
            if (button.RowIndex > goneRow && (topmost == null || button.RowIndex < topmost.RowIndex))
                topmost = button;
        }

        TryUpdateCurrentChapterIndex(topmost?.DifficultyLevel ?? 0, topmost?.ChapterIndex ?? 0);
        UpdateLevelSelectScrollButtonVisibility(TopLevelSelectScrollButton, lowestRow - _firstUnlockedNotCompletedLevel.Row);
        UpdateLevelSelectScrollButtonVisibility(BottomLevelSelectScrollButton, _firstUnlockedNotCompletedLevel.Row - highestRow);
    }

    private void TryUpdateCurrentChapterIndex(int difficulty, int chapterIndex)
    {
        if (_fixedChapterHeader == (difficulty, chapterIndex))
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

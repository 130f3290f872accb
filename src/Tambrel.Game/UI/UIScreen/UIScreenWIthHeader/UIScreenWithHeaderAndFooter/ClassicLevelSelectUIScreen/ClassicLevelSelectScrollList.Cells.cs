/*
 * Answers the recycling list's requests for cells. SetCell looks the index up in _model, has the
 * row configure itself for that kind, and colours it by chapter. Buttons of configured rows gather
 * in _activeClassicLevelSelectBts, from which the pinned header's chapter and the jump buttons'
 * visibility are worked out. The model and the cached progress counts must be set before the list
 * asks for a cell.
 */
using Tambrel.Data.Structures;
using Tambrel.Engine.Drawing;
using Tambrel.UI.Recycling;
using static Tambrel.UI.UIScreen.UIScreenWIthHeader.UIScreenWithHeaderAndFooter.ClassicLevelSelectUIScreen.LevelSelectRowModel;

namespace Tambrel.UI.UIScreen.UIScreenWIthHeader.UIScreenWithHeaderAndFooter.ClassicLevelSelectUIScreen;

public sealed partial class ClassicLevelSelectScrollList
{
    /// <summary>
    /// Matches the method that a row and the pinned header both have, so that
    /// ConfigureChapterHeader can fill either.
    /// </summary>
    private delegate void ConfigureHeader(string nameKey, int difficulty, float proportion, Color background, Color badge);

    public int GetItemCount() => _model.CellCount;

    public void SetCell(ICell cell, int index)
    {
        if (cell is not ClassicLevelSelectRow listRow)
            return;

        var (row, difficulty) = _model.GetCell(index);
        var color = GetLevelSelectRowBackgroundColorFromRow(row);
        switch (row.Kind)
        {
            case RowKind.Buttons:
                ConfigureLevelSelectBtRow(listRow, index, row, difficulty);
                break;
            case RowKind.ChapterHeader:
                ConfigureChapterHeader(listRow.ConfigureChapterHeaderCell, row.ChapterIndex, difficulty);
                break;
            case RowKind.Banner:
                listRow.ConfigureLockedChapterPartHeaderCell(_model.BannerCount, color);
                break;
            default:
                listRow.ConfigureEmptyCell();
                break;
        }

        // Headers and empty cells have this image disabled, so the colour shows only behind
        // buttons.
        listRow.UpdateBackgroundColor(color);
        // Configuring a cell may add buttons or hide recycled ones, so the topmost chapter is
        // worked out anew after each.
        TryUpdateCurrentChapterIndex();
    }

    private void ConfigureLevelSelectBtRow(ClassicLevelSelectRow listRow, int cellIndex, Row row, int difficulty)
    {
        var buttons = listRow.ConfigureLevelSelectBtCell(
            _classicLevelSelectBtFactory, [.. row.Levels.Select(level => WithProgress(level, difficulty))],
            _settings.LevelSelectBtRowHeightCellCount, _settings.MaxLevelSelectBtCountPerRow, cellIndex);
        // The row returns null only for a null list, and the one passed is never null. Being a
        // set, it holds a reused button once; hidden ones are dropped in
        // TryUpdateCurrentChapterIndex.
        _activeClassicLevelSelectBts.UnionWith(buttons!);
    }

    private ClassicLevelSelectBtData WithProgress(ClassicLevelSelectBtDataSource level, int difficulty)
    {
        // Each difficulty asks for all levels of the ones before it as well: with 200 levels, a
        // threshold of 30 at difficulty 1 becomes 30 + 1 * 200 = 230.
        var required = level.CompletedLevelCountToUnlock + difficulty * _levelCountPerDiff;
        return new(
            level.BaseClassicLevelSelectBtData, _levelCountPerDiff, difficulty,
            IsUnlocked: _uniqueCompletedLevelCount >= required,
            _gameDataExpert.ClassicLevelIsCompleted(level.AssetLabel, difficulty),
            _gameDataExpert.ClassicLevelIsJustFirstTimeCompleted(level.AssetLabel, difficulty),
            required);
    }

    private void ConfigureChapterHeader(ConfigureHeader configure, int chapterIndex, int difficulty)
    {
        var proportion = _gameDataExpert.GetClassicChapterCompletionProportion(
            _uniqueCompletedLevelCount, chapterIndex, difficulty, out var isUnlocked);
        configure(
            _gameDataExpert.GetChapterLocalizationKey(chapterIndex), difficulty, proportion,
            GetLevelSelectRowBackgroundColorFromChapter(chapterIndex),
            GetChapterCompletionPercentageBgColor(isUnlocked, proportion));
    }

    private Color GetLevelSelectRowBackgroundColorFromRow(Row row) =>
        GetLevelSelectRowBackgroundColorFromChapter(row.ChapterIndex, row.IsSecondary);

    private Color GetLevelSelectRowBackgroundColorFromChapter(int chapterIndex, bool isSecondary = false)
    {
        var colors = _settings.LevelSelectRowBackgroundColors;
        // The remainder is taken before the secondary step is added. With 6 colours, chapter 4
        // gives 8 % 6 = 2, so it uses colours 2 and 3. The list must hold whole pairs, or the step
        // could run past its end.
        return colors[2 * chapterIndex % colors.Count + (isSecondary ? 1 : 0)];
    }

    /// <summary>
    /// Locked is tested first, so it wins whatever the proportion; an unlocked chapter counts as
    /// completed from 1 upwards.
    /// </summary>
    private Color GetChapterCompletionPercentageBgColor(bool isUnlocked, float proportion) =>
        !isUnlocked ? _settings.ChapterCompletionPercentageBgImageLockedColor
        : proportion < 1 ? _settings.ChapterCompletionPercentageBgImageUnlockedNotCompletedColor
        : _settings.ChapterCompletionPercentageBgImageCompletedColor;
}

/*
 * Checks, without launching a game, how LevelSelectRowModel lays out chapters, levels and
 * difficulties as list cells, and which cell it scrolls to for a level. Model builds it from the
 * short notation, and Describe turns each cell back into text, so a whole layout fits in one
 * string. The expected strings rest on the two levels and two cells per row that Model sets.
 */
using Tambrel.Data.Structures;
using Tambrel.UI.UIScreen.UIScreenWIthHeader.UIScreenWithHeaderAndFooter.ClassicLevelSelectUIScreen;

namespace Tambrel.Game.Tests.UI.UIScreen.LevelSelect;

// Chapters are written as their levels' unlock counts. Among the cells, "B2" is the header of the second chapter at the second
// difficulty, "5,6" a row of levels, with a star if it takes the secondary colour, and "-" the lower half of that row.
public sealed class LevelSelectRowModelTests
{
    /// <summary>
    /// The banner stands before the first levels still locked: with 3 of 8 completed, it reads 3/4
    /// ahead of B1. When everything is open it comes last and asks for the rest of the difficulty,
    /// as 4/8 does. After 8 levels the second difficulty begins, and its second chapter needs 8 + 4
    /// = 12.
    /// </summary>
    [Theory]
    [InlineData("0000 4444", 3, "1,2 - 3,4* - 3/4 B1 5,6 - 7,8* -")]
    [InlineData("0000 4444", 8, "1,2 - 3,4* - B1 5,6 - 7,8* - A2 1,2 - 3,4* - 8/12 B2 5,6 - 7,8* -")]
    [InlineData("0000 4444", 4, "1,2 - 3,4* - B1 5,6 - 7,8* - 4/8")]
    [InlineData("002244 666", 1, "1,2 - 1/2 3,4* - 5,6 - B1 7,8 - 9* -")]
    [InlineData("0 1", 5, "1 - B1 2 - A2 1 - B2 2 - A3 1 - B3 2 - 5/6")]
    public void Each_difficulty_repeats_the_rows_and_only_the_last_has_the_banner(string chapters, int completed, string cells)
    {
        var model = Model(chapters, completed);

        Assert.Equal(cells, string.Join(' ', Enumerable.Range(0, model.CellCount).Select(cell => Describe(model, cell))));
    }

    /// <summary>
    /// Levels 5 and 6 stand in cell 5 but scroll to cell 7, the next row. Levels 7 and 8 stand in
    /// cell 7 and scroll to 9, the header of the next difficulty.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0, 0, 2, 2, 7, 7, 9, 9 })]
    [InlineData(1, new[] { 10, 10, 12, 12, 17, 17, 19, 19 })]
    public void The_scroll_target_is_a_levels_own_row_in_the_first_chapter_and_the_next_row_after_it(int difficulty, int[] cells)
    {
        var model = Model("0000 4444", completed: 12);

        Assert.Equal(cells, Enumerable.Range(0, 8).Select(level => model.GetLevelSelectBtRow(level, difficulty)));
    }

    /// <summary>
    /// The division drops the remainder: 5 completed of 2 levels give a highest difficulty of 2,
    /// counted from zero.
    /// </summary>
    private static LevelSelectRowModel Model(string chapters, int completed) => new(
        [.. chapters.Split(' ').Select(counts => new ClassicChapterData("", [.. counts.Select(Level)]))],
        completed, maxDifficulty: completed / chapters.Count(char.IsDigit), levelsPerRow: 2, cellsPerRow: 2);

    /// <summary>
    /// One character is one level, so unlock counts can only run from 0 to 9.
    /// </summary>
    private static ClassicLevelData Level(char unlockCount) => new("", CompletedLevelCountToUnlock: unlockCount - '0');

    private static string Describe(LevelSelectRowModel model, int cell)
    {
        // Chapter, difficulty and level are counted from zero in the model and from one in the
        // text, except that the chapter becomes a letter.
        var (row, difficulty) = model.GetCell(cell);
        return row.Kind switch
        {
            LevelSelectRowModel.RowKind.ChapterHeader => $"{(char)('A' + row.ChapterIndex)}{difficulty + 1}",
            LevelSelectRowModel.RowKind.Buttons =>
                string.Join(',', row.Levels.Select(level => level.LevelIndex + 1)) + (row.IsSecondary ? "*" : ""),
            LevelSelectRowModel.RowKind.Banner => $"{model.BannerCount.Completed}/{model.BannerCount.Required}",
            _ => "-",
        };
    }
}

/*
 * Dresses one recycled list cell as whichever kind its place in the list calls for. Each Configure
 * method also clears what another kind may have left behind: the headers and the empty cell switch
 * off the buttons and their background, and the button row hides the header. Buttons are created
 * when a cell first needs them, then kept and refilled on later uses. A button row is built in a
 * fixed order, create, size, then fill, because sizing switches every button on and filling hides
 * the surplus again.
 */
using Tambrel.Data.Structures;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;
using Tambrel.UI.Recycling;

namespace Tambrel.UI.UIScreen.UIScreenWIthHeader.UIScreenWithHeaderAndFooter.ClassicLevelSelectUIScreen;

/// <summary>A cell of the level list: a header, a banner, nothing, or buttons that reach down over the cells below.</summary>
public sealed class ClassicLevelSelectRow : Node, ICell
{
    private readonly List<ClassicLevelSelectBt> _classicLevelSelectBts = [];
    /// <summary>
    /// The container size the buttons were last fitted to; while it stays the same, the layout pass
    /// is skipped.
    /// </summary>
    private Vector2 _sharedOutSize;

    public required LevelSelectHeader LevelSelectHeader { get; init; }

    /// <summary>Lays the buttons out from the left.</summary>
    public required Node LevelSelectBtContainer { get; init; }

    /// <summary>Behind the buttons; a header draws its own.</summary>
    public required Image BackgroundImage { get; init; }

    public void ConfigureEmptyCell()
    {
        DisableLevelSelectBts();
        LevelSelectHeader.Hide();
    }

    public void ConfigureChapterHeaderCell(string nameKey, int difficulty, float proportion, Color background, Color badge)
    {
        DisableLevelSelectBts();
        LevelSelectHeader.ConfigureChapterHeaderCell(nameKey, difficulty, proportion, background, badge);
    }

    public void ConfigureLockedChapterPartHeaderCell((int Completed, int Required) count, Color background)
    {
        DisableLevelSelectBts();
        LevelSelectHeader.ConfigureLockedChapterPartHeaderCell(count, background);
    }

    /// <returns>All the row's buttons, those left hidden included; none without levels.</returns>
    public IReadOnlyList<ClassicLevelSelectBt>? ConfigureLevelSelectBtCell(
        ClassicLevelSelectBt.Factory factory, IReadOnlyList<ClassicLevelSelectBtData>? levels, int cellsPerRow, int levelsPerRow,
        int cellIndex)
    {
        // Leaves before anything is touched, so the cell keeps its former look.
        if (levels == null)
            return null;

        CreateLevelSelectBts(factory, cellsPerRow, levelsPerRow, cellIndex);
        UpdateLevelSelectBtSize();

        foreach (var (index, button) in _classicLevelSelectBts.Index())
        {
            // With two buttons and a single level, button 0 is set up and button 1 is hidden. A
            // hidden button keeps its old data, so check that it is shown before reading it.
            button.Active = index < levels.Count;
            if (button.Active)
                button.Setup(levels[index], cellIndex);
        }

        LevelSelectHeader.Hide();
        SetupDoubleRowBackground();
        return _classicLevelSelectBts;
    }

    public void UpdateBackgroundColor(Color color) => BackgroundImage.Color = color;

    private void CreateLevelSelectBts(ClassicLevelSelectBt.Factory factory, int cellsPerRow, int levelsPerRow, int cellIndex)
    {
        // Stretches the container below its own cell: for 2 cells per row the lower anchor is 1 -
        // 2 = -1, one whole cell height further down.
        LevelSelectBtContainer.AnchorMin = new(0, 1 - cellsPerRow);
        while (_classicLevelSelectBts.Count < levelsPerRow)
            _classicLevelSelectBts.Add(LevelSelectBtContainer.Add(factory.Create(data: null, cellIndex)));
    }

    /// <summary>
    /// Takes the container's anchor, so CreateLevelSelectBts must have set it first, and turns the
    /// image back on after a use as a header or an empty cell.
    /// </summary>
    private void SetupDoubleRowBackground() =>
        (BackgroundImage.AnchorMin, BackgroundImage.Enabled) = (LevelSelectBtContainer.AnchorMin, true);

    /// <summary>Shares the width out among all buttons and freezes it, so that a lone one does not fill the row.</summary>
    private void UpdateLevelSelectBtSize()
    {
        if (_sharedOutSize == LevelSelectBtContainer.Size)
            return;

        _sharedOutSize = LevelSelectBtContainer.Size;
        foreach (var button in _classicLevelSelectBts)
        {
            // Hidden buttons would take no share of the width, so they all join in, and the caller
            // then hides those without a level.
            button.Active = true;
            button.SetFlexibleSize();
        }

        LevelSelectBtContainer.UpdateLayout();
        _classicLevelSelectBts.ForEach(static button => button.SetPreferredSize(button.Size.X, button.Size.Y));
    }

    private void DisableLevelSelectBts()
    {
        _classicLevelSelectBts.ForEach(static button => button.Active = false);
        BackgroundImage.Enabled = false;
    }
}

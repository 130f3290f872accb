/*
 * Lays out the palette in one or two rows and scales it to the screen. UpdateColorChoiceLayout
 * runs as a routine: it sizes the grid, announces a new size, starts the intro if asked, and a
 * frame later readies the selection sequences. SetupColorChoiceLayout derives cells, spacing and
 * padding from the row count, and the final positions then decide which sides of each choice are
 * open.
 */
using Tambrel.Engine.Layouts;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Tweening;
using Tambrel.Extension;
using Tambrel.Gameplay.Events;

namespace Tambrel.Gameplay.Coloring;

public sealed partial class ColorSelector
{
    /// <summary>
    /// Caps the rows and also splits the full height, so a palette of one row gets half of it.
    /// </summary>
    private const int MostRows = 2;

    private Sequence? _fadeInTween;

    public required Node BackgroundImageRect { get; init; }
    public required GridLayout GridLayout { get; init; }

    public LayoutElement ColorSelectorLayoutElement => LayoutElement;

    /// <summary>
    /// GetColorChoices lists right colours before decoys, so the order on screen has to come from
    /// positions. Y weighs a hundred times as much as X, which puts higher rows first and, within a
    /// row, the left before the right: (0, 10) scores 1000, (5, 10) scores 995 and (0, 0) scores 0.
    /// </summary>
    public List<ColorChoice> GetTopLeftToBottomRightColorChoices() =>
        [.. GetColorChoices().OrderByDescending(choice => choice.WorldPosition.Y * 100 - choice.WorldPosition.X)];

    private void UpdateColorChoiceLayout(int count, bool shouldShowIntro, bool hasRowCountChanged)
    {
        StartRoutine(Steps());

        IEnumerable<Wait> Steps()
        {
            SetupColorChoiceLayout(count, shouldShowIntro);
            if (shouldShowIntro || hasRowCountChanged)
                _signalBus.Fire<ColorSelectorSizeUpdatedSignal>();
            if (shouldShowIntro)
                StartIntro();
            if (SelectedColor == UnpaintedSegmentColor)
                TryStartNewColorChoiceDrawAttentionTween();

            // The selection sequences start from where the choices stand once the screen has made room for the palette.
            yield return Wait.NextFrame;
            // Setup allowed switching off to clear the old selection; from here on the group must
            // keep a pressed colour on.
            ToggleGroup.AllowSwitchOff = false;
            GetColorChoices().ForEach(choice => choice.SetupSelectionSequence());
        }
    }

    private void StartIntro()
    {
        var seconds = _settings.ColorSelectorSetupTweenSecondDuration;
        _fadeInTween?.Kill();
        _fadeInTween = new Sequence().SetEase(Ease.OutCubic);
        foreach (var choice in GetColorChoices())
            _fadeInTween.Insert(seconds * 0.5f, choice.ScaleTo(1, seconds * 0.25f));
    }

    private void SetupColorChoiceLayout(int count, bool shouldShowIntro)
    {
        // Seven choices at 6 per row need 2 rows. The clamp keeps an empty palette at 1 row, so
        // nothing below divides by zero, and puts 14 choices in 2 rows of 7.
        var rows = Math.Clamp(DivideRoundingUp(count, _settings.MaxColorChoiceCountPerRow), 1, MostRows);
        var fullHeight = Math.Max(
            Math.Min(Stage.Screen.Height * _settings.MaxColorSelectorHeightProportion, _settings.MaxColorSelectorHeight),
            _settings.MinColorSelectorHeight);
        var height = ColorSelectorLayoutElement.PreferredHeight = fullHeight * rows / MostRows;
        // With the default settings and a screen 1920 high, the full height is 288. Two rows then
        // give cells of (288 - 50 - 25) / 2 = 106.5, and one row, 144 high, gives 94.
        var cell = (height - 2 * _settings.VerticalPadding - _settings.VerticalSpacing * (rows - 1)) / rows;
        GridLayout.CellSize = new(cell);

        foreach (var choice in GetColorChoices())
        {
            // For an intro the choices start at zero scale, and StartIntro grows them. Otherwise a
            // running selection sequence is finished first, so that it does not go on moving a
            // choice during the new layout.
            if (shouldShowIntro)
                choice.Scale = Vector2.Zero;
            else
                choice.TryCompleteActiveSelectionSequence();
        }

        // Brings Size up to date before the padding is worked out from its width.
        UpdateLayout();
        var columns = GridLayout.Columns = DivideRoundingUp(count, rows);
        var spacing = cell * _settings.HorizontalSpacingCellWidthProportion;
        // Centres the columns by halving the width they leave free. The background is then inset
        // by whatever exceeds MaxHorizontalPadding, so it closes in on a short row: a padding of
        // 223 gives an inset of 198.
        var padding = (int)((Size.X - cell * columns - spacing * (columns - 1)) / 2);
        var inset = Math.Max(padding - _settings.MaxHorizontalPadding, 0);
        BackgroundImageRect.SetLeft(inset);
        BackgroundImageRect.SetRight(inset);
        GridLayout.Padding = new(padding, _settings.VerticalPadding, padding, _settings.VerticalPadding);
        GridLayout.Spacing = new(spacing, _settings.VerticalSpacing);
        // The cells must be in place before the zones are worked out, as those are read from world
        // positions.
        UpdateLayout();
        UpdateColorChoiceInteractivityZones(rows);
    }

    /// <summary>
    /// Seven choices in 2 rows make 4 columns. Index 3 ends the upper row with no choice below it,
    /// so its bottom is open as well as its top and right; index 6 is open to the right as the last
    /// choice. With one row, every top and bottom is open.
    /// </summary>
    private void UpdateColorChoiceInteractivityZones(int rows)
    {
        var choices = GetTopLeftToBottomRightColorChoices();
        var columns = DivideRoundingUp(choices.Count, rows);
        for (var i = 0; i < choices.Count; i++)
        {
            choices[i].UpdateInteractivityZone(
                top: i < columns,
                bottom: i >= columns || i >= choices.Count - columns,
                left: i % columns == 0,
                right: i % columns == columns - 1 || i == choices.Count - 1);
        }
    }

    private static int DivideRoundingUp(int count, int divisor) => (count + divisor - 1) / divisor;
}

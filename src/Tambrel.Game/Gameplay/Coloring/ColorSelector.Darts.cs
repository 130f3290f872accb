/*
 * Carries out the darts booster, which takes decoys off the palette in two stages. UseDartsBooster
 * first moves them from _wrongColorChoices to _pendingRemovedColorChoices and plays their effects,
 * so they no longer count as choices but can still be seen. When the first one's effect completes,
 * all of them are disposed and the remaining choices are laid out again.
 */
using Tambrel.Common.Events;
using Tambrel.Gameplay.Events;

namespace Tambrel.Gameplay.Coloring;

public sealed partial class ColorSelector
{
    private List<ColorChoice> _pendingRemovedColorChoices = [];

    private void UseDartsBooster()
    {
        // With a limit of 2 and one decoy left, the count is 1; with none left, nothing is fired
        // or played.
        var count = Math.Min(_settings.MaxRemovedColorChoicesPerDartsBooster, _wrongColorChoices.Count);
        if (count <= 0)
            return;

        _pendingRemovedColorChoices = RemoveWrongColorChoices(count);
        var first = _pendingRemovedColorChoices[0];
        first.RemoveAllDartsBoosterFeedbackOnCompleteListeners();
        first.AddDartsBoosterFeedbackOnCompleteListener(() =>
        {
            // The listener takes itself off before the disposal, which skips the same effect to
            // its end and could otherwise call it again.
            first.RemoveAllDartsBoosterFeedbackOnCompleteListeners();
            DisposeRemovedWrongColorChoices();
        });
        _pendingRemovedColorChoices.ForEach(choice => choice.PlayDartsBoosterFeedback());
    }

    /// <summary>A decoy in the player's hand is the first to go.</summary>
    private List<ColorChoice> RemoveWrongColorChoices(int count)
    {
        List<ColorChoice> removed = [];
        if (_wrongColorChoices.Find(choice => choice.IsSelected) is { } selected)
        {
            Remove(selected);
            SelectedColor = UnpaintedSegmentColor;
        }

        // This ends because the caller caps count at the number of decoys. A selected decoy
        // already removed counts towards it.
        while (removed.Count < count)
            Remove(_wrongColorChoices[Stage.Random.Next(_wrongColorChoices.Count)]);

        _signalBus.Fire(new ColorChoicesRemovedSignal(removed.ConvertAll(choice => choice.Color)));
        if (_wrongColorChoices.Count == 0)
            _signalBus.Fire<NoWrongColorChoiceDetectedSignal>();
        return removed;

        void Remove(ColorChoice choice)
        {
            _wrongColorChoices.Remove(choice);
            removed.Add(choice);
        }
    }

    private void DisposeRemovedWrongColorChoices()
    {
        _pendingRemovedColorChoices.ForEach(choice => choice.StopDartsFeedbackAndDispose());
        var (count, perRow) = (GetColorChoices().Count, _settings.MaxColorChoiceCountPerRow);
        // True only when the choices drop from two rows to one: with 6 per row, 7 going to 5
        // changes the rows, but 9 going to 7 does not. The pending list is cleared last because
        // its count is needed here.
        var hasRowCountChanged = count <= perRow && count + _pendingRemovedColorChoices.Count > perRow;
        UpdateColorChoiceLayout(count, shouldShowIntro: false, hasRowCountChanged);
        _signalBus.Fire<DisableMouseBlockerRequestedSignal>();
        _signalBus.Fire(new FlagPaintableStatusUpdateRequestedSignal(true));
        _pendingRemovedColorChoices.Clear();
    }
}

/*
 * Gives segments their right colour by booster or from the save, and takes removed colours off the
 * flag. Both ways of painting go through CorrectlyPaintSegment. Whatever changes a segment here
 * also prunes the undo steps, which would otherwise bring the old paint back.
 */
using Tambrel.Gameplay.Events;

namespace Tambrel.Gameplay.Flag;

public sealed partial class Flag
{
    private void UseCorrectPaintBooster()
    {
        if (_flagSegments.Length == 0)
            return;

        // Blank segments come first, and a wrongly painted one is picked only when none is blank.
        // If neither is found the whole flag is right, so it is locked and the message requested.
        var id = PickSegmentId(segment => !segment.IsPainted);
        if (id == InvalidFlagSegmentId)
            id = PickSegmentId(segment => !segment.IsCorrectlyPainted);

        if (id != InvalidFlagSegmentId)
        {
            CorrectlyPaintSegment(id);
            return;
        }

        SetAllFlagSegmentsLockedWithRightColors();
        _signalBus.Fire<CorrectlyPaintedFlagMessageModalRequestedSignal>();
    }

    private int PickSegmentId(Predicate<FlagSegment> isCandidate) =>
        Array.FindAll(_flagSegments, isCandidate) is { Length: > 0 } candidates
            ? candidates[Stage.Random.Next(candidates.Length)].Id
            : InvalidFlagSegmentId;

    /// <summary>The ids come from the save, which may be older than the flag's segments.</summary>
    private void CorrectlyPaintTheFlagSegments(CorrectlyPaintTheFlagSegmentsRequestedSignal signal)
    {
        foreach (var id in signal.CorrectlyPaintedSegmentIds.Where(id => id >= 0 && id < _flagSegments.Length))
            CorrectlyPaintSegment(id);
    }

    private void CorrectlyPaintSegment(int flagSegmentId)
    {
        _flagSegments[flagSegmentId].TryPaintWithRightColor();
        // Without this, an undo could replace the right colour with an earlier one.
        RemovePrevPaintCommands(flagSegmentId);
    }

    private void SetAllFlagSegmentsLockedWithRightColors()
    {
        foreach (var segment in _flagSegments)
            segment.SetLockedWithRightColor();
    }

    private void RemoveColorsFromFlagAndPaintCommands(ColorChoicesRemovedSignal signal)
    {
        foreach (var color in signal.RemovedColors)
        {
            UnpaintAndForget(segment => segment.PaintedColor == color);
            // Undoing such a step would put a removed colour back on a segment that now wears
            // another.
            _prevPaintCommands.RemoveAll(command => command.OldColor == color);
        }

        RemoveIdlePaintCommands();
    }

    /// <summary>Drops the entries whose undoing would change nothing. The oldest one always unpaints, so it stays.</summary>
    private void RemoveIdlePaintCommands()
    {
        // Going from newest to oldest, this holds what each segment would show at that point of
        // undoing. Say a segment went blank, red, blue, red and blue is removed: the steps left
        // restore blank and red. The segment is red already, so the newer step goes.
        var colors = Array.ConvertAll(_flagSegments, segment => segment.PaintedColor);
        for (var i = _prevPaintCommands.Count - 1; i > 0; i--)
        {
            var (id, oldColor) = _prevPaintCommands[i];
            if (colors[id] == oldColor)
                _prevPaintCommands.RemoveAt(i);
            else
                colors[id] = oldColor;
        }
    }
}

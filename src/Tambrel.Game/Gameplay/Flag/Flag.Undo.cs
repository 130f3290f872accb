/*
 * Keeps the paint steps that can be undone, each a segment id with the colour it had before. Steps
 * are added at the end and undone from there. Signals tell when the first step arrives and when
 * none are left, so code that removes steps should finish with CheckEmptyPrevPaintCommands.
 */
using Tambrel.Gameplay.Events;

namespace Tambrel.Gameplay.Flag;

public sealed partial class Flag
{
    private readonly List<PaintCommand> _prevPaintCommands = [];

    private void AddPaintCommand(PaintCommandAddRequestedSignal signal)
    {
        _prevPaintCommands.Add(new(signal.FlagSegmentId, signal.OldColor));
        if (_prevPaintCommands.Count == 1)
            _signalBus.Fire<PrevPaintCommandDetectedSignal>();
    }

    // Paint is taken back only while the flag takes paint, and the step is kept for then.
    private void UndoLastPaint()
    {
        if (!_shouldFlagSegmentsBePaintable || _prevPaintCommands is not [.., var (id, oldColor)])
            return;

        _prevPaintCommands.RemoveAt(_prevPaintCommands.Count - 1);
        CheckEmptyPrevPaintCommands();
        // Restores the colour from before the step, which may be the blank one.
        _flagSegments[id].TryPaintWithColor(oldColor, isRegularPaint: false, shouldUseCenterParticlePos: false);
        CheckPaintedFlagSegments();
    }

    private void UnpaintFlag()
    {
        // Segments already judged right and locked keep their paint.
        if (_shouldFlagSegmentsBePaintable)
            UnpaintAndForget(segment => !segment.IsLockedCorrectlyPainted);
    }

    private void UnpaintAndForget(Func<FlagSegment, bool> shouldUnpaint)
    {
        foreach (var segment in _flagSegments.Where(shouldUnpaint))
        {
            segment.Unpaint();
            RemovePrevPaintCommands(segment.Id);
        }
    }

    private void RemovePrevPaintCommands(int flagSegmentId)
    {
        _prevPaintCommands.RemoveAll(command => command.FlagSegmentId == flagSegmentId);
        CheckEmptyPrevPaintCommands();
    }

    private void CheckEmptyPrevPaintCommands()
    {
        // This can fire several times in a row, once for each segment cleared, so listeners must
        // bear repeats.
        if (_prevPaintCommands.Count == 0)
            _signalBus.Fire<EmptyPrevPaintCommandsDetectedSignal>();
    }
}

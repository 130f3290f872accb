/*
 * Runs the endless loop that draws attention to the segments still without paint. A change of the
 * selected colour, a permission signal and the check after painting all lead to
 * TryStartNewUnpaintedFlagSegmentDrawAttentionTween, which ends the old loop and picks the
 * unpainted segments afresh. The tween field tells whether a loop is held, and killing the loop
 * clears it.
 */
using Tambrel.Engine.Tweening;
using Tambrel.Extension;
using Tambrel.Gameplay.Events;
using Tambrel.Utils;

namespace Tambrel.Gameplay.Flag;

public sealed partial class Flag
{
    private Tween? _unpaintedFlagSegmentDrawAttentionTween;
    private bool _canStartUnpaintedFlagDrawAttentionTween = true;

    private void UpdateUnpaintedFlagSegmentDrawAttentionTweenStatus(SelectedColorUpdatedSignal signal)
    {
        // Going from one real colour to another leaves a held loop alone, so its delay does not
        // begin again.
        if (signal.IsUnpaintedColor)
            TryKillUnpaintedFlagSegmentDrawAttentionTween(complete: true);
        else if (_unpaintedFlagSegmentDrawAttentionTween == null)
            TryStartNewUnpaintedFlagSegmentDrawAttentionTween();
    }

    private void UpdateCanStartDrawAttentionTweenStatus(FlagCanStartDrawAttentionTweenStatusUpdateRequestedSignal signal)
    {
        // Stored first, because the start below reads it.
        _canStartUnpaintedFlagDrawAttentionTween = signal.CanStartTween;
        if (signal.CanStartTween)
            TryStartNewUnpaintedFlagSegmentDrawAttentionTween();
        else
            TryKillUnpaintedFlagSegmentDrawAttentionTween(complete: false);
    }

    private void TryStartNewUnpaintedFlagSegmentDrawAttentionTween()
    {
        TryKillUnpaintedFlagSegmentDrawAttentionTween(complete: true);
        var unpainted = Array.FindAll(_flagSegments, segment => !segment.IsPainted);
        if (!_canStartUnpaintedFlagDrawAttentionTween || unpainted.Length == 0)
            return;

        // With the default settings the wait is 0.75 + 0.5 = 1.25 seconds, longer than the wrong
        // verdict is shown.
        var delay = _settings.WronglyPaintedFeedbackSecondDuration
            + _settings.UnpaintedFlagSegmentDrawAttentionTweenExtraInitialDelay;
        _unpaintedFlagSegmentDrawAttentionTween = TweenLoopUtils.GetInfiniteLoopSequence(round =>
        {
            unpainted.Shuffle();
            foreach (var segment in unpainted)
                round.Append(segment.GetDrawAttentionTween());
            // The field follows the round being built, so that a kill reaches the current one.
            _unpaintedFlagSegmentDrawAttentionTween = round;
        }, delay);
    }

    private void TryKillUnpaintedFlagSegmentDrawAttentionTween(bool complete)
    {
        if (_unpaintedFlagSegmentDrawAttentionTween is { } tween)
            TweenLoopUtils.KillInfiniteLoops(tween, complete);
        _unpaintedFlagSegmentDrawAttentionTween = null;
    }
}

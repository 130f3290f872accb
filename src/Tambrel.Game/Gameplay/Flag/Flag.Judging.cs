/*
 * Reports the state of the paint after each change and judges submitted flags. Judging closes the
 * flag to paint, blocks the mouse, sorts the segments by verdict and fires the right or the wrong
 * signal. The work resumes when the matching feedback-ended signal arrives: wrong segments are
 * unpainted, or the stored completion callback runs. The list of wrong ids and the callback carry
 * the result across that gap.
 */
using Tambrel.Common.Events;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Tweening;
using Tambrel.Gameplay.Coloring;
using Tambrel.Gameplay.Events;
using Tambrel.Utils;

namespace Tambrel.Gameplay.Flag;

public sealed partial class Flag
{
    private List<int> _wronglyPaintedSegmentIds = [];
    private Action? _levelCompletionCallback;
    /// <summary>
    /// Set before the flag is closed for good; UpdatePaintableStatus reads it and turns down later
    /// requests to open.
    /// </summary>
    private bool _hasFailed;

    private void CheckPaintedFlagSegments()
    {
        if (_flagSegments.Length == 0)
            return;

        var (isAllPainted, isAllOneColor, hasBrightBorder) = GetFlagPaintedStatus();
        UpdateBorderColor(hasBrightBorder);
        // Starting again rebuilds the list of blank segments, so one that was just painted drops
        // out of the loop.
        if (ColorSelector.SelectedColor != ColorSelector.UnpaintedSegmentColor)
            TryStartNewUnpaintedFlagSegmentDrawAttentionTween();

        // A blank flag is all one colour too, so the first segment must also be painted for this
        // to count.
        _signalBus.Fire(new FlagSegmentsShareSameColorsStatusUpdatedSignal(isAllOneColor && _flagSegments[0].IsPainted));
        // A flag painted in a single colour is reported as not completely painted. Three red
        // segments, for example, fire the negative signal here and then a true same-colour status.
        if (isAllPainted && !isAllOneColor)
            _signalBus.Fire<FlagCompletelyPaintedSignal>();
        else
            _signalBus.Fire<FlagNotCompletelyPaintedSignal>();
        _signalBus.Fire(new FlagCompletelyPaintedWithSameColorStatusUpdatedSignal(isAllOneColor && isAllPainted));
    }

    private (bool IsAllPainted, bool IsAllOneColor, bool HasBrightBorder) GetFlagPaintedStatus() => (
        _flagSegments.All(segment => segment.IsPainted),
        _flagSegments.All(segment => segment.PaintedColor == _flagSegments[0].PaintedColor),
        _flagSegments.Count(segment => segment.IsPainted && ColorUtils.IsDarkColor(segment.PaintedColor))
            >= DarkFlagSegmentCountForBrightBorder);

    private void CheckPaintedClassicLevelFlagSubmission() =>
        CheckPaintedFlagSubmission(_signalBus.Fire<ClassicLevelCompletionDetectedSignal>);

    private void CheckPaintedDailyFlagLevelFlagSubmission() =>
        CheckPaintedFlagSubmission(_signalBus.Fire<CorrectlyPaintedDailyFlagFeedbackFinishedSignal>);

    /// <summary>
    /// The callback is what sets a classic level apart from the daily flag; the judging is the same
    /// for both.
    /// </summary>
    private void CheckPaintedFlagSubmission(Action levelCompletionCallback)
    {
        if (_flagSegments.Length == 0)
            return;

        MakeUnpaintable();
        _signalBus.Fire<EnableMouseBlockerRequestedSignal>();
        var (correctIds, missingColors) = UpdateCorrectlyPaintedAndWronglyPaintedSegmentIds();
        // The steps may belong to segments that are about to be locked or unpainted, so none may
        // outlive the verdict.
        _prevPaintCommands.Clear();
        CheckEmptyPrevPaintCommands();

        if (correctIds.Count == _flagSegments.Length)
        {
            // Stored before the signal goes out, since the answer to that signal ends in
            // ExecuteLevelCompletionCallback.
            _levelCompletionCallback = levelCompletionCallback;
            PunchFlag();
            _signalBus.Fire<SubmittedCorrectlyPaintedFlagSignal>();
        }
        else
        {
            var (secondaryMatchIds, noMatchIds) = UpdateSecondaryMatchAndNoMatchSegmentIds(missingColors);
            _signalBus.Fire(new SubmittedWronglyPaintedFlagSignal(correctIds, secondaryMatchIds, noMatchIds));
        }

        // Right segments are locked after a wrong submission too, so they keep their colour for
        // the next try.
        foreach (var id in correctIds)
            _flagSegments[id].SetLockedWithRightColor();
    }

    /// <summary>Also answers the right colour of every wrong segment, repeats included.</summary>
    private (List<int> CorrectIds, List<Color> MissingColors) UpdateCorrectlyPaintedAndWronglyPaintedSegmentIds()
    {
        // The lookup keeps the order of the array, which is the order of the ids, so both lists
        // come out ascending. A verdict nobody got yields an empty list.
        var idsByVerdict = _flagSegments.ToLookup(segment => segment.IsCorrectlyPainted, segment => segment.Id);
        _wronglyPaintedSegmentIds = [.. idsByVerdict[false]];
        return ([.. idsByVerdict[true]], _wronglyPaintedSegmentIds.ConvertAll(id => _flagSegments[id].RightColor));
    }

    /// <summary>Each missing colour excuses one wrong segment that wears it: the first.</summary>
    private (List<int> SecondaryMatchIds, List<int> NoMatchIds) UpdateSecondaryMatchAndNoMatchSegmentIds(
        List<Color> missingColors)
    {
        // Say segments 0, 2 and 3 wear red, red and blue where blue, green and red are right.
        // Segment 0 uses up the missing red, so segment 2 finds no match, and segment 3 uses up
        // the blue. The result is 0 and 3 against 2.
        List<int> secondaryMatchIds = [], noMatchIds = [];
        foreach (var id in _wronglyPaintedSegmentIds)
        {
            var match = missingColors.FindIndex(color => color == _flagSegments[id].PaintedColor);
            (match < 0 ? noMatchIds : secondaryMatchIds).Add(id);
            if (match >= 0)
                missingColors.RemoveAt(match);
        }

        return (secondaryMatchIds, noMatchIds);
    }

    /// <summary>
    /// The punch grows with the fitted scale, so it looks equally strong at any size: at a scale of
    /// 0.8 the default -0.25 becomes -0.2.
    /// </summary>
    private void PunchFlag() => this.PunchScale(
        _scale * _settings.CorrectlyPaintedFeedbackScalePunch,
        _settings.CorrectlyPaintedFeedbackSecondDuration,
        _settings.CorrectlyPaintedFeedbackVibrato,
        elasticity: 1).SetEase(Ease.InCubic);

    private void UnpaintWronglyPaintedFlagSegments()
    {
        foreach (var id in _wronglyPaintedSegmentIds)
            _flagSegments[id].Unpaint();
        // After a failed level this leaves the flag closed, because _hasFailed overrules the
        // request.
        MakePaintable();
        _signalBus.Fire<DisableMouseBlockerRequestedSignal>();
    }

    private void ExecuteLevelCompletionCallback()
    {
        _levelCompletionCallback?.Invoke();
        // Only the mouse is released; the finished flag is not opened to paint here.
        _signalBus.Fire<DisableMouseBlockerRequestedSignal>();
    }

    private void HandleFailedLevel()
    {
        _hasFailed = true;
        MakeUnpaintable();
        _signalBus.Fire<EnableMouseBlockerRequestedSignal>();
        StartRoutine(DelayAndFireLastWronglyPaintedFeedbackFinished());
    }

    private IEnumerable<Wait> DelayAndFireLastWronglyPaintedFeedbackFinished()
    {
        yield return Wait.Seconds(_settings.WronglyPaintedFeedbackSecondDuration);
        _signalBus.Fire<DisableMouseBlockerRequestedSignal>();
        _signalBus.Fire<LastWronglyPaintedFlagFeedbackFinishedSignal>();
    }
}

/*
 * Leads the player through choosing a colour, painting a segment, finishing the flag and
 * submitting it. Each step subscribes to one signal through _awaited, and that signal's handler
 * disposes of the subscription before it starts the next step, in places after a short wait in a
 * routine. Painting is switched on only for the steps that ask for it. The base class supplies the
 * message box and the switches for painting and highlighting.
 */
using Tambrel.Common.Events;
using Tambrel.Data;
using Tambrel.Engine.Composition;
using Tambrel.Engine.Scenes;
using Tambrel.Gameplay.Events;
using Tambrel.UI.Tutorial;

namespace Tambrel.UI.UIScreen.UIScreenWIthHeader.InGameUIScreen;

/// <summary>The first level's tutorial, which waits for each action that it asks for. Completing the level ends it.</summary>
public sealed class ClassicInGameUITutorialManager : UITutorialManager
{
    private const float SecondsAfterColorChoice = 0.5f;
    private const float SecondsAfterFirstPaint = 1;

    // Holds the one signal that the present step waits for.
    private Subscriptions _awaited = null!;

    public required SubmitButton SubmitButton { get; init; }

    protected override string TutorialId => "classic";

    protected override bool IsCompleted => GameDataExpert.HasCompletedClassicTutorial();

    /// <summary>
    /// Owned once here and then used by each step in turn: Dispose drops the present signal, and
    /// the next To takes up another on the same object.
    /// </summary>
    protected override void OnCreate() => Own(_awaited = SignalBus.Listen());

    protected override void Begin()
    {
        TutorialMessageUI.AddLocalizedParamReplace("characterName1", "CHARACTER_NAME_BRUSHY");
        TutorialMessageUI.AddLocalizedParamReplace("characterName2", "CHARACTER_NAME_GEO");
        // The first message asks for no action in the game, so a press on the background moves on
        // from it.
        TutorialMessageUI.AddOnClickBackgroundButtonListener(ShowColorChoiceTutorialMessage);
        ShowNextTutorialMessage();
    }

    private void ShowColorChoiceTutorialMessage()
    {
        // Removed first, or later presses on the background would run this step again and skip
        // ahead in the messages.
        TutorialMessageUI.RemoveOnClickBackgroundButtonListener(ShowColorChoiceTutorialMessage);

        // The dimmer keeps the palette from presses until the next box lifts it, and a press on it brings that box.
        TutorialMessageUI.Hide(hasFollowUpMessage: true);
        ShowNextTutorialMessage(WaitForColorChoice);
    }

    private void WaitForColorChoice()
    {
        HighlightPalette(true);
        AllowPaletteToDrawAttention(true);
        _awaited.To<SelectedColorUpdatedSignal>(HandleSelectedColorUpdated);
    }

    private void HandleSelectedColorUpdated()
    {
        // Without this, a second colour chosen during the half-second wait would start the routine
        // again and show an extra message.
        _awaited.Dispose();
        StartRoutine(AskForFirstPaint());
    }

    private IEnumerable<Wait> AskForFirstPaint()
    {
        yield return Wait.Seconds(SecondsAfterColorChoice);
        HighlightPalette(false);
        TutorialMessageUI.Hide(hasFollowUpMessage: true);
        HighlightFlag(true);
        ShowNextTutorialMessage();
        AllowPainting(true);
        _awaited.To<FlagSegmentPaintedSignal>(HandleFlagSegmentPainted);
    }

    /// <summary>
    /// Painting stops after the first segment, so the flag stays as it is for the second before the
    /// message goes away.
    /// </summary>
    private void HandleFlagSegmentPainted()
    {
        _awaited.Dispose();
        AllowPainting(false);
        AllowFlagToDrawAttention(false);
        StartRoutine(LetPlayerFinishFlag());
    }

    private IEnumerable<Wait> LetPlayerFinishFlag()
    {
        yield return Wait.Seconds(SecondsAfterFirstPaint);
        HighlightFlag(false);
        TutorialMessageUI.Hide(hasFollowUpMessage: false);
        AllowPainting(true);
        AllowFlagToDrawAttention(true);
        // The flag may take any number of strokes; only the signal that it is completely painted
        // moves the tutorial on.
        _awaited.To<FlagCompletelyPaintedSignal>(HighlightSubmitButton);
    }

    private void HighlightSubmitButton()
    {
        _awaited.Dispose();
        // Locks the finished flag, so that it cannot change while the tutorial waits for the
        // submit button.
        AllowPainting(false);
        SubmitButton.AddOnClickListener(HandleOnClickSubmitButton);
        SubmitButton.StartTutorialHighlight();
        ShowNextTutorialMessage();
    }

    /// <summary>
    /// Only clears away the tutorial's own highlight and message. Completion is not saved here.
    /// </summary>
    private void HandleOnClickSubmitButton()
    {
        SubmitButton.RemoveOnClickListener(HandleOnClickSubmitButton);
        SubmitButton.StopTutorialHighlight();
        TutorialMessageUI.Hide(hasFollowUpMessage: false);
    }

    private void HighlightPalette(bool isHighlighted) =>
        SignalBus.Fire(new UpdateColorSelectorTutorialHighlightRequestedSignal(isHighlighted));

    private void AllowFlagToDrawAttention(bool isAllowed) =>
        SignalBus.Fire(new FlagCanStartDrawAttentionTweenStatusUpdateRequestedSignal(isAllowed));
}

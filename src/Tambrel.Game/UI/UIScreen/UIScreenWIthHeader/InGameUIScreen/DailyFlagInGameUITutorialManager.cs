/*
 * Steps through the daily flag's messages, one for each press on the background, and moves the
 * highlight from the flag to the attempt counter on the way. Begin shows the first message by
 * calling the same method that the presses call. A press on the last message leads to Finish,
 * which saves the completion and opens the flag for painting.
 */
using Tambrel.Common.Events;
using Tambrel.Data;
using Tambrel.Engine.Composition;
using Tambrel.Engine.Scenes;
using Tambrel.UI.Tutorial;

namespace Tambrel.UI.UIScreen.UIScreenWIthHeader.InGameUIScreen;

/// <summary>The first daily flag's tutorial, which the player taps through.</summary>
public sealed class DailyFlagInGameUITutorialManager : UITutorialManager
{
    private const int FlagStep = 1;
    private const int AttemptCounterStep = 2;

    public required Node DailyFlagSubmissionBackgroundCanvas { get; init; }

    public required Node DailyFlagSubmissionTextCanvas { get; init; }

    protected override string TutorialId => "daily_flag";

    protected override bool IsCompleted => GameDataExpert.HasCompletedDailyFlagTutorial();

    protected override void Begin()
    {
        TutorialMessageUI.AddConstParamReplace("maxSubmitCount", $"{GameDataExpert.GetDailyFlagMaxSubmitCount()}");
        TutorialMessageUI.AddOnClickBackgroundButtonListener(TryShowNextTutorialMessage);
        TryShowNextTutorialMessage();
    }

    private void TryShowNextTutorialMessage()
    {
        // Asked before the next message is shown, so the last message still gets its own press
        // before the tutorial finishes.
        var isLast = HasShownLastTutorialMessage();
        TutorialMessageUI.Hide(hasFollowUpMessage: !isLast);
        if (isLast)
        {
            Finish();
            return;
        }

        ShowNextTutorialMessage();
        if (TutorialStep == FlagStep)
        {
            HighlightFlag(true);
        }
        else if (TutorialStep == AttemptCounterStep)
        {
            // The flag's highlight is taken off before the counter's goes on, so only one of them
            // stands out at a time.
            HighlightFlag(false);
            HighlightAttemptCounter(true);
        }
    }

    private void Finish()
    {
        // Otherwise another press would find the last message already shown and come back here,
        // saving and reporting completion twice.
        TutorialMessageUI.RemoveOnClickBackgroundButtonListener(TryShowNextTutorialMessage);
        HighlightAttemptCounter(false);
        AllowPaletteToDrawAttention(true);
        GameDataExpert.SetHasCompletedDailyFlagTutorialAndSave(true);
        SignalBus.Fire(new TutorialCompleteSignal(TutorialId));
        AllowPainting(true);
    }

    /// <summary>
    /// Both canvases get the same sorting layer, so the counter's text and its background move
    /// together.
    /// </summary>
    private void HighlightAttemptCounter(bool isHighlighted) =>
        DailyFlagSubmissionTextCanvas.SortingLayer = DailyFlagSubmissionBackgroundCanvas.SortingLayer =
            GameDataExpert.GetTutorialHighlightSortingLayerName(isHighlighted);
}

using Tambrel.Common.Events;
using Tambrel.Data;
using Tambrel.Data.Structures;
using Tambrel.Engine.Composition;
using Tambrel.Engine.Scenes;
using Tambrel.Gameplay.Events;

namespace Tambrel.UI.Tutorial;

/// <summary>Walks the player through a mode's first play, one message box at a time.</summary>
public abstract class UITutorialManager : Node
{
    private const float OpeningSeconds = 1.5f;

    public required IReadOnlyList<TutorialMessageUIData> TutorialMessageBoxDataCollection { get; init; }

    public required TutorialMessageUI TutorialMessageUI { get; init; }

    /// <summary>The index of the box shown last.</summary>
    public int TutorialStep { get; private set; } = -1;

    protected SignalBus SignalBus { get; private set; } = null!;

    protected GameDataExpert GameDataExpert { get; private set; } = null!;

    protected abstract string TutorialId { get; }

    protected abstract bool IsCompleted { get; }

    public void Construct(SignalBus signalBus, GameDataExpert gameDataExpert) =>
        (SignalBus, GameDataExpert) = (signalBus, gameDataExpert);

    public void ShowNextTutorialMessage(Action? onShown = null) =>
        TutorialMessageUI.TryShow(TutorialMessageBoxDataCollection[++TutorialStep], onShown);

    public bool HasShownLastTutorialMessage() => TutorialMessageBoxDataCollection.Count == TutorialStep + 1;

    protected override void OnFirstFrame() => StartRoutine(Open());

    /// <summary>Gives the messages their parameters and shows the first box.</summary>
    protected abstract void Begin();

    protected void HighlightFlag(bool isHighlighted) =>
        SignalBus.Fire(new UpdateFlagTutorialHighlightRequestedSignal(isHighlighted));

    protected void AllowPainting(bool isAllowed) => SignalBus.Fire(new FlagPaintableStatusUpdateRequestedSignal(isAllowed));

    protected void AllowPaletteToDrawAttention(bool isAllowed) =>
        SignalBus.Fire(new ColorChoiceCanStartDrawAttentionTweenStatusUpdateRequestedSignal(isAllowed));

    private IEnumerable<Wait> Open()
    {
        TutorialMessageUI.Active = false;
        HighlightFlag(false);
        if (IsCompleted)
            yield break;

        SignalBus.Fire(new TutorialBeginSignal(TutorialId));
        SignalBus.Fire<EnableMouseBlockerRequestedSignal>();
        AllowPaletteToDrawAttention(false);
        AllowPainting(false);

        // The frames that build the level are long, and would use up the player's first look at it.
        yield return Wait.NextFrame;
        yield return Wait.NextFrame;
        yield return Wait.Seconds(OpeningSeconds);

        TutorialMessageUI.Active = true;
        Begin();
        SignalBus.Fire<DisableMouseBlockerRequestedSignal>();
    }
}

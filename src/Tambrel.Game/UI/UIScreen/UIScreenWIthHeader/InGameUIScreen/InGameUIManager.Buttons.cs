/*
 * Reports and forwards presses on the in-game buttons, and decides when those buttons can be used.
 * Undo and unpaint depend on two remembered facts, whether there is paint to take back and whether
 * the flag takes paint, which arrive separately and are combined in UpdateUndoAndUnpaintButtons.
 * The darts button is shown according to the colour selector's wrong colours.
 */
using Tambrel.Common.Events;
using Tambrel.Engine.Composition;
using Tambrel.Engine.Widgets;
using Tambrel.Gameplay.Events;
using Tambrel.UI.UIScreen.UIScreenWIthHeader.InGameUIScreen.BoosterButtons;

namespace Tambrel.UI.UIScreen.UIScreenWIthHeader.InGameUIScreen;

public sealed partial class InGameUIManager
{
    /// <summary>The content type under which the screen's buttons are reported.</summary>
    public const string GameplayContentType = "gameplay";

    private bool _hasPaintToTakeBack;
    /// <summary>
    /// Starts true, so until a status signal arrives only the paint decides about the two buttons.
    /// </summary>
    private bool _isFlagPaintable = true;

    public required SubmitButton SubmitButton { get; init; }

    public required Button UndoPaintButton { get; init; }

    public required Button UnpaintFlagButton { get; init; }

    public required BoosterButton DartsBoosterButton { get; init; }

    public required BoosterButton CorrectPaintBoosterButton { get; init; }

    public void SubmitPaintedFlag() => _gameManager.SubmitPaintedFlag();

    public void RequestToUndoLastPaint()
    {
        SignalBus.Fire(new SelectContentSignal(GameplayContentType, "undo_last_paint_bt"));
        SignalBus.Fire<UndoLastPaintRequestedSignal>();
    }

    public void RequestToUnpaintFlag()
    {
        SignalBus.Fire(new SelectContentSignal(GameplayContentType, "unpaint_bt"));
        // Switched off at once, so a second press cannot request the same unpainting again. The
        // remembered state is untouched, and the next update sets the button from it.
        UnpaintFlagButton.Interactable = false;
        SignalBus.Fire<UnpaintFlagRequestedSignal>();
    }

    private void ActivateSubmitButton() => SubmitButton.SetInteractable(true);

    private void DeactivateSubmitButton() => SubmitButton.SetInteractable(false);

    private void ActivateUndoAndUnpaintButtons() => UpdateUndoAndUnpaintButtons(hasPaintToTakeBack: true);

    private void DeactivateUndoAndUnpaintButtons() => UpdateUndoAndUnpaintButtons(hasPaintToTakeBack: false);

    private void UpdateUndoAndUnpaintButtons(FlagPaintableStatusUpdatedSignal signal) =>
        UpdateUndoAndUnpaintButtons(isFlagPaintable: signal.IsPaintable);

    // While the flag takes no paint, as when the tutorial waits for the submit button, nothing can be taken back either.
    private void UpdateUndoAndUnpaintButtons(bool? hasPaintToTakeBack = null, bool? isFlagPaintable = null)
    {
        (_hasPaintToTakeBack, _isFlagPaintable) = (hasPaintToTakeBack ?? _hasPaintToTakeBack, isFlagPaintable ?? _isFlagPaintable);
        // Both facts must hold. If a segment is painted and the flag is then closed, the buttons
        // go off; when it opens again they come back without a new paint signal, because an
        // argument left null keeps its stored value.
        UndoPaintButton.Interactable = UnpaintFlagButton.Interactable = _hasPaintToTakeBack && _isFlagPaintable;
    }

    /// <summary>
    /// The darts booster is offered only while the selector holds at least one wrong colour; with a
    /// count of 0 the button disappears.
    /// </summary>
    private void UpdateDartsBoosterButtonActiveStatus(ColorSelectorUpdateRequestedSignal signal) =>
        DartsBoosterButton.Active = signal.WrongColors.Count > 0;

    private void DisableDartsBoosterButton() => DartsBoosterButton.Hide();
}

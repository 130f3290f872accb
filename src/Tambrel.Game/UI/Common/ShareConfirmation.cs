using Tambrel.Engine.Effects;
using Tambrel.Engine.Input;
using Tambrel.Engine.Scenes;
using Tambrel.Services.Sharing;
using Tambrel.UI.UIModal;

namespace Tambrel.UI.Common;

/// <summary>
/// Tells the player that what they shared is on the clipboard, since nothing else would show it. The note stands just
/// above what was pressed, and goes with the dialog that it was pressed on.
/// </summary>
public sealed class ShareConfirmation : Node
{
    private const float GapAbovePress = 16;
    private const float ScreenMargin = 48;

    private IShareSheet _shareSheet = null!;
    private ModalManager _modalManager = null!;
    private Modal? _copiedOn;

    public required Node Note { get; init; }

    /// <summary>Brings the note up and holds it; resumed, it lets the note go, and skipped to its end, hides it.</summary>
    public required EffectSequence CopiedFeedback { get; init; }

    public void Construct(IShareSheet shareSheet, ModalManager modalManager) =>
        (_shareSheet, _modalManager) = (shareSheet, modalManager);

    protected override void OnCreate() => _shareSheet.Copied += ShowCopied;

    protected override void OnDestroy() => _shareSheet.Copied -= ShowCopied;

    protected override void OnUpdate()
    {
        if (_copiedOn is not { } dialog || dialog is { IsShown: true, IsClosing: false })
            return;

        // A note still popping up has barely been seen; one that is up fades with the dialog.
        _copiedOn = null;
        if (CopiedFeedback.IsHolding)
            CopiedFeedback.Resume();
        else
            CopiedFeedback.SkipToEnd();
    }

    private void ShowCopied()
    {
        _copiedOn = _modalManager.GetTopActiveModal();
        PlaceAbovePress();
        CopiedFeedback.Play();
    }

    // Where nothing was pressed, the note keeps its place.
    private void PlaceAbovePress()
    {
        var pointer = Stage.Input.PointerPosition;
        if (Stage.Input.HitTest(pointer)?.FindAbove<IPointerHandler>() is not Node pressed)
            return;

        var (room, pressedRect, half) = (WorldRect.Grow(-ScreenMargin), pressed.WorldRect, Note.Size / 2);
        Note.WorldPosition = new(
            Math.Clamp(pressedRect.Center.X, room.X + half.X, room.Max.X - half.X),
            Math.Min(pressedRect.Max.Y + GapAbovePress + half.Y, room.Max.Y - half.Y));
    }
}

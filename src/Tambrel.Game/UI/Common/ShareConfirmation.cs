using Tambrel.Common.Events;
using Tambrel.Engine.Composition;
using Tambrel.Engine.Effects;
using Tambrel.Engine.Input;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;
using Tambrel.Services.Sharing;
using Tambrel.UI.Localization;
using Tambrel.UI.UIModal;

namespace Tambrel.UI.Common;

/// <summary>
/// Tells the player that what they shared or copied is on the clipboard, since nothing else would show it, and where to paste
/// it. The note stands beside what was pressed, where it hides no text and no other button, and goes with the dialog that it
/// was pressed on.
/// </summary>
public sealed class ShareConfirmation : Node
{
    public const string SharedKey = "SHARE_COPIED";
    public const string MailAddressKey = "MAIL_ADDRESS_COPIED";
    public const string PageAddressKey = "PAGE_ADDRESS_COPIED";

    private const float GapToPress = 16;
    private const float ScreenMargin = 48;

    private IShareSheet _shareSheet = null!;
    private ModalManager _modalManager = null!;
    private SignalBus _signalBus = null!;
    private Modal? _copiedOn;

    public required Node Note { get; init; }

    public required LocalizedText NoteText { get; init; }

    /// <summary>Brings the note up and holds it; resumed, it lets the note go, and skipped to its end, hides it.</summary>
    public required EffectSequence CopiedFeedback { get; init; }

    public void Construct(IShareSheet shareSheet, ModalManager modalManager, SignalBus signalBus) =>
        (_shareSheet, _modalManager, _signalBus) = (shareSheet, modalManager, signalBus);

    protected override void OnCreate()
    {
        _shareSheet.Copied += ShowShared;
        _signalBus.Subscribe<AddressCopiedSignal>(ShowAddressCopied);
    }

    protected override void OnDestroy()
    {
        _shareSheet.Copied -= ShowShared;
        _signalBus.Unsubscribe<AddressCopiedSignal>(ShowAddressCopied);
    }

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

    private void ShowShared() => ShowCopied(SharedKey);

    private void ShowAddressCopied(AddressCopiedSignal signal) => ShowCopied(signal.IsMail ? MailAddressKey : PageAddressKey);

    private void ShowCopied(string key)
    {
        NoteText.Key = key;
        _copiedOn = _modalManager.GetTopActiveModal();
        PlaceBesidePress();
        CopiedFeedback.Play();
    }

    // Above what was pressed, else below it, else over it. Where nothing was pressed, the note keeps its place.
    private void PlaceBesidePress()
    {
        var pointer = Stage.Input.PointerPosition;
        if (Stage.Input.HitTest(pointer)?.FindAbove<IPointerHandler>() is not Node pressed)
            return;

        var (room, pressedRect, half) = (WorldRect.Grow(-ScreenMargin), pressed.WorldRect, Note.Size / 2);
        var x = Math.Clamp(pressedRect.Center.X, room.X + half.X, room.Max.X - half.X);
        float[] heights =
        [
            pressedRect.Max.Y + GapToPress + half.Y, pressedRect.Y - GapToPress - half.Y, pressedRect.Center.Y,
        ];

        var spots = heights.Select(y => new Vector2(x, Math.Clamp(y, room.Y + half.Y, room.Max.Y - half.Y)));
        Note.WorldPosition = spots.FirstOrDefault(spot => !HidesAnything(new(spot - half, Note.Size), pressed), spots.Last());
    }

    private bool HidesAnything(Rect spot, Node pressed) =>
        _copiedOn?.BodyContainerTransform.SelfAndDescendants().Any(node =>
            node is Label { Text.Length: > 0 } or Button
            && node.IsShown
            && node.WorldRect.Overlaps(spot)
            && !pressed.SelfAndDescendants().Contains(node)) == true;
}

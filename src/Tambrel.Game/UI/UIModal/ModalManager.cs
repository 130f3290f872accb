/*
 * Shows dialogs and signals when the first one appears and when the last one goes. ShowModal
 * attaches the closing check to the data, has the factory spawn the dialog and brings it to the
 * front. Dialogs live in two containers, this node and one below the screen layout, and the counts
 * are read from their children each time rather than stored. Construct must run before OnCreate,
 * which already uses the signal bus and the address opener.
 */
using Tambrel.Common;
using Tambrel.Common.Events;
using Tambrel.Engine.Composition;
using Tambrel.Engine.Scenes;

namespace Tambrel.UI.UIModal;

/// <summary>The one place from which dialogs are shown. Its own children are those drawn above the screen layout.</summary>
public sealed partial class ModalManager : Node
{
    private Settings _settings = null!;
    private SignalBus _signalBus = null!;
    private ModalFactory _modalFactory = null!;
    private Node _belowScreenLayoutModalContainerTransform = null!;
    private Links _links = null!;
    private AddressOpener _addressOpener = null!;

    public Node AboveScreenLayoutModalContainerTransform => this;

    public static int GetActiveModalCount(Node container) => ActiveModalsIn(container).Count();

    public void Construct(
        Settings settings, SignalBus signalBus, ModalFactory modalFactory, Node belowScreenLayoutModalContainerTransform,
        Links links, AddressOpener addressOpener)
    {
        (_settings, _signalBus, _modalFactory) = (settings, signalBus, modalFactory);
        _belowScreenLayoutModalContainerTransform = belowScreenLayoutModalContainerTransform;
        (_links, _addressOpener) = (links, addressOpener);
    }

    public Modal ShowModal(ModalTypes modalType, ModalData data)
    {
        // Appended last, so it runs after the caller's own callback. If that callback shows
        // another dialog, the count is 2 and neither signal fires, as dialogs never stopped being
        // shown. Data passed in twice would carry the check twice.
        data.AppendCloseCallback(TryFireNoActiveModalDetectedSignal);
        var modal = _modalFactory.CreateModal(modalType, data);
        modal.MoveToFront();
        // The new dialog is already counted, so 1 means that it is the first; a second one makes 2
        // and stays silent.
        if (GetTotalActiveModalCount() == 1)
            _signalBus.Fire<ActiveModalDetectedSignal>();
        return modal;
    }

    public int GetAboveScreenLayoutActiveModalCount() => GetActiveModalCount(AboveScreenLayoutModalContainerTransform);

    public int GetBelowScreenLayoutActiveModalCount() => GetActiveModalCount(_belowScreenLayoutModalContainerTransform);

    public int GetTotalActiveModalCount() => GetAboveScreenLayoutActiveModalCount() + GetBelowScreenLayoutActiveModalCount();

    /// <summary>Runs as a dialog finishes closing, while that dialog still counts.</summary>
    public void TryFireNoActiveModalDetectedSignal()
    {
        // With two dialogs shown, the first to close sees 2 and fires nothing; the last sees 1,
        // which is itself.
        if (GetTotalActiveModalCount() == 1)
            _signalBus.Fire<NoActiveModalDetectedSignal>();
    }

    /// <summary>The dialog drawn above all others, closing or not; those above the screen layout come first.</summary>
    public Modal? GetTopActiveModal() =>
        ActiveModalsIn(this).LastOrDefault() ?? ActiveModalsIn(_belowScreenLayoutModalContainerTransform).LastOrDefault();

    /// <summary>Offers the back key to the top dialog. Answers whether there was one, even if it stays open.</summary>
    public bool TryCloseLastActiveModal()
    {
        var top = GetTopActiveModal();
        top?.TryCloseViaBackButton();
        return top != null;
    }

    /// <summary>
    /// The message is shown after the loop, so it is not disposed with the rest.
    /// </summary>
    public void DisposeAllModalsAndShowInvalidSessionModal()
    {
        // The list is a snapshot: the query reads the live children, which disposing a dialog may
        // change during the loop.
        foreach (var modal in ActiveModalsIn(this).Concat(ActiveModalsIn(_belowScreenLayoutModalContainerTransform)).ToList())
            modal.Dispose();
        ShowInvalidSessionModal();
    }

    protected override void OnCreate()
    {
        // The lambdas drop the returned Modal, since a method that returns a value does not
        // convert to a handler without one.
        Own(_signalBus.Listen()
            .To<ShowRateRequestModalRequestedSignal>(() => ShowRateRequestModal())
            .To<ShowEmailFeedbackModalRequestedSignal>(() => ShowEmailFeedbackRequestModal())
            .To<InvalidSessionDetectedSignal>(DisposeAllModalsAndShowInvalidSessionModal)
            .To<RewardedAdShowFailedSignal>(() => ShowNoInternetModal()));
        // A named method rather than a lambda, so that OnDestroy can detach the very same handler.
        _addressOpener.NothingOpened += TellAddressNotOpened;
    }

    protected override void OnDestroy() => _addressOpener.NothingOpened -= TellAddressNotOpened;

    private void TellAddressNotOpened(UnopenedAddress unopened) => ShowUnopenedAddressModal(unopened);

    /// <summary>
    /// Keeps the order of the children, on which GetTopActiveModal relies when it takes the last
    /// one. Hidden dialogs and other kinds of node are passed over.
    /// </summary>
    private static IEnumerable<Modal> ActiveModalsIn(Node container) =>
        container.Children.OfType<Modal>().Where(static modal => modal.IsShown);
}

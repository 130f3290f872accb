using Tambrel.Common;
using Tambrel.Common.Events;
using Tambrel.Engine.Composition;
using Tambrel.Engine.Scenes;

namespace Tambrel.UI.Common;

/// <summary>Offers an address that nothing on the machine could open, pressed to copy it for the player to paste elsewhere.</summary>
public sealed class AddressCopier : Node
{
    private SignalBus _signalBus = null!;
    private UnopenedAddress? _address;

    /// <summary>What shows the address and takes the press; shown only while there is an address to give.</summary>
    public required Node AddressButton { get; init; }

    public void Construct(SignalBus signalBus) => _signalBus = signalBus;

    public void Setup(UnopenedAddress address) => (_address, AddressButton.Active) = (address, true);

    public void HandleOnClickAddressButton()
    {
        if (_address is not { } address)
            return;

        Stage.Platform.SetClipboardText(address.Address);
        _signalBus.Fire(new AddressCopiedSignal(address.IsMail));
    }

    // The dialog's instance goes on to show messages that have no address.
    protected override void OnHidden() => (_address, AddressButton.Active) = (null, false);
}

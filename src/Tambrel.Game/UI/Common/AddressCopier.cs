using Tambrel.Engine.Scenes;
using Tambrel.Services.Sharing;

namespace Tambrel.UI.Common;

/// <summary>
/// Offers an address that nothing on the machine could open, pressed to pass it on as a share is: here, to the clipboard.
/// </summary>
public sealed class AddressCopier : Node
{
    private IShareSheet _shareSheet = null!;
    private string _address = "";

    /// <summary>What shows the address and takes the press; shown only while there is an address to give.</summary>
    public required Node AddressButton { get; init; }

    public void Construct(IShareSheet shareSheet) => _shareSheet = shareSheet;

    public void Setup(string address) => (_address, AddressButton.Active) = (address, true);

    public void HandleOnClickAddressButton() => _shareSheet.Share(_address, link: "");

    // The dialog's instance goes on to show messages that have no address.
    protected override void OnHidden() => (_address, AddressButton.Active) = ("", false);
}

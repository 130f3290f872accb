using Tambrel.Common;
using Tambrel.Engine.Scenes;

namespace Tambrel.UI.Common;

/// <summary>Opens the terms of service and the privacy policy, for any template that links to them.</summary>
public sealed class LegalButtons : Node
{
    private Links _links = null!;
    private AddressOpener _addressOpener = null!;

    public void Construct(Links links, AddressOpener addressOpener) => (_links, _addressOpener) = (links, addressOpener);

    public void HandleOnClickTermsOfServiceButton() => _addressOpener.Open(_links.TermsOfServiceURL);

    public void HandleOnClickPrivacyPolicyButton() => _addressOpener.Open(_links.PrivacyPolicyURL);
}

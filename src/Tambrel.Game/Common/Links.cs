namespace Tambrel.Common;

/// <summary>Every address that the game opens, shares or probes. Pages are for <see cref="AddressOpener"/>.</summary>
public sealed record Links
{
    /// <summary>A bare e-mail address.</summary>
    public required string FeedbackAddress { get; init; }

    public required string ShareLink { get; init; }

    public required string StorePage { get; init; }

    public required string TermsOfServiceURL { get; init; }

    public required string PrivacyPolicyURL { get; init; }

    /// <summary>The hosts that are tried in turn, over HTTPS, to find out whether the device is online.</summary>
    public required IReadOnlyList<string> ProbeHosts { get; init; }
}

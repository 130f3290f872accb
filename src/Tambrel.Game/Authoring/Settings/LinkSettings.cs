using Tambrel.Common;

namespace Tambrel.Authoring.Settings;

/// <summary>The addresses of this build. Outside ones are reserved example domains, for a publisher to replace.</summary>
public static class LinkSettings
{
    public static Links Links { get; } = new()
    {
        FeedbackAddress = "feedback@example.com",
        ShareLink = "https://morvane.example/play",
        StorePage = "pages/store.html",
        TermsOfServiceURL = "pages/terms.html",
        PrivacyPolicyURL = "pages/privacy.html",
        ProbeHosts =
        [
            "example.com", "example.org", "example.net", "example.edu", "iana.org",
            "www.example.com", "www.example.org", "www.example.net", "www.example.edu", "www.iana.org",
        ],
    };
}

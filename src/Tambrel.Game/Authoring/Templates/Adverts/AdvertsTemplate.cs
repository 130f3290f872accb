using Tambrel.Engine.Scenes;
using Tambrel.Mobile;

namespace Tambrel.Authoring.Templates.Adverts;

/// <summary>The advert managers, and the presenter that draws what they ask the service for.</summary>
public static class AdvertsTemplate
{
    /// <summary>The game is not made for children, and may show adverts rated for teenagers.</summary>
    private static readonly (string Key, string Value)[] AudienceMetadata =
    [
        ("is_child_directed", "false"),
        ("AdMob_TFCD", "false"),
        ("AdMob_TFUA", "false"),
        ("AdMob_MaxContentRating", "MAX_AD_CONTENT_RATING_T"),
        ("AdColony_COPPA", "false"),
        ("AdColony_APP_Child_Directed", "false"),
        ("AppLovin_AgeRestrictedUser", "false"),
        ("Meta_Mixed_Audience", "false"),
        ("UnityAds_coppa", "false"),
        ("Mintegral_COPPA", "false"),
    ];

    public static Node Create(AdvertBanner banner) => new()
    {
        Name = "Adverts",
        Children =
        [
            new AdvertPresenter { Banner = banner, CardTemplate = AdvertCardTemplate.Create },
            // The local service asks for no key. The audience is told to every network in the words each of them expects.
            new MobileAdsManager { AppKey = "000000000", Metadata = AudienceMetadata },
            new BannerAdsManager(),
            new InterstitialAdsManager(),
            new RewardedAdsManager(),
        ],
    };
}

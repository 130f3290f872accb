using Tambrel.Engine.Scenes;
using Tambrel.Mobile;

namespace Tambrel.Authoring.Templates.Adverts;

/// <summary>The advert managers, and the presenter that draws what they ask the service for.</summary>
public static class AdvertsTemplate
{
    public static Node Create(AdvertBanner banner) => new()
    {
        Name = "Adverts",
        Children =
        [
            new AdvertPresenter { Banner = banner, CardTemplate = AdvertCardTemplate.Create },
            // The local service asks for no key, and has no networks that want words of their own for the audience.
            new MobileAdsManager { AppKey = "000000000", Metadata = [("is_child_directed", "false")] },
            new BannerAdsManager(),
            new InterstitialAdsManager(),
            new RewardedAdsManager(),
        ],
    };
}

using Tambrel.Engine.Scenes;
using Tambrel.Services.Adverts;

namespace Tambrel.Mobile;

/// <summary>Draws the cards of the local advert service.</summary>
public sealed class AdvertPresenter : Node, IAdvertPresenter
{
    private IAdvertService _adverts = null!;

    public required AdvertBanner Banner { get; init; }

    /// <summary>Makes the full-screen card of a given number.</summary>
    public required Func<int, AdvertCard> CardTemplate { get; init; }

    public void Construct(IAdvertService adverts) => _adverts = adverts;

    // The banner fills the room that the footer keeps for it, and so can never cover anything.
    public void ShowBanner(int card, BannerSize size, BannerPosition position) => Banner.Show(card);

    public void HideBanner() => Banner.Active = false;

    public Task ShowInterstitialAsync(int card) => Add(CardTemplate(card)).ShowAsync(countdown: null);

    public Task<bool> ShowRewardedAsync(int card, TimeSpan countdown) => Add(CardTemplate(card)).ShowAsync(countdown);

    protected override void OnCreate()
    {
        HideBanner();
        _adverts.Presenter = this;
    }

    protected override void OnDestroy() => _adverts.Presenter = null;
}

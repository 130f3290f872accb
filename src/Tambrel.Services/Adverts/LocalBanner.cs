/*
 * Keeps two facts apart, what was last loaded and whether the banner is wanted on screen, and
 * draws a card once both hold. Load and Display can therefore come in either order, since both end
 * in Present.
 */
using Tambrel.Services.Local;

namespace Tambrel.Services.Adverts;

/// <summary>The banner of the local adverts.</summary>
internal sealed class LocalBanner(LocalAdverts adverts) : IBannerAdverts
{
    private (BannerSize Size, BannerPosition Position)? _loaded;
    private bool _isDisplayed;

    public event Action? Loaded;

    public event Action<AdvertError>? LoadFailed;

    public async void Load(BannerSize size, BannerPosition position)
    {
        if (await adverts.FetchAsync(AdvertUnit.Banner, ServiceCall.LoadBanner) is { } error)
        {
            LoadFailed?.Invoke(error);
            return;
        }

        _loaded = (size, position);
        Present();
        Loaded?.Invoke();
    }

    public void Display()
    {
        if (_isDisplayed)
            return;
        _isDisplayed = true;
        Present();
    }

    public void Hide()
    {
        // Hide keeps _loaded, so a later Display draws again, with a newly taken card, without
        // another Load.
        if (_isDisplayed && _loaded is not null)
            adverts.Presenter?.HideBanner();
        _isDisplayed = false;
    }

    private void Present()
    {
        if (_isDisplayed && _loaded is var (size, position))
            adverts.Presenter?.ShowBanner(adverts.TakeCard(AdvertUnit.Banner), size, position);
    }
}

namespace Tambrel.Services.Adverts;

/// <summary>Draws the adverts, which are cards for the game itself.</summary>
/// <remarks>
/// Card numbers count up from 0; take them modulo the cards there are. A full-screen card must take input even while the game
/// blocks it, or it could not be closed.
/// </remarks>
public interface IAdvertPresenter
{
    void ShowBanner(int card, BannerSize size, BannerPosition position);

    void HideBanner();

    /// <summary>Completes when the player has closed it.</summary>
    Task ShowInterstitialAsync(int card);

    /// <summary>Completes when the player has closed it: true if the countdown had run out by then.</summary>
    Task<bool> ShowRewardedAsync(int card, TimeSpan countdown);
}

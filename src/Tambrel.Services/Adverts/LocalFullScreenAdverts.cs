/*
 * Runs the life of a full-screen card: Load asks LocalAdverts whether a card can be had and sets
 * IsReady, and Show spends that readiness on one presentation. The derived classes supply the
 * unit, the load call and the presenter method to await. IsScreenCovered lives in LocalAdverts, so
 * an interstitial and a rewarded card keep each other off the screen.
 */
using Tambrel.Services.Local;

namespace Tambrel.Services.Adverts;

/// <summary>The loading and showing that interstitial and rewarded cards have in common.</summary>
internal abstract class LocalFullScreenAdverts(LocalAdverts adverts, AdvertUnit unit, ServiceCall load) : IFullScreenAdverts
{
    public event Action? Ready;

    public event Action<AdvertError>? LoadFailed;

    public event Action? ShowSucceeded;

    public event Action<AdvertError>? ShowFailed;

    public event Action? Closed;

    public bool IsReady { get; private set; }

    public async void Load()
    {
        if (await adverts.FetchAsync(unit, load) is { } error)
        {
            LoadFailed?.Invoke(error);
            return;
        }

        IsReady = true;
        Ready?.Invoke();
    }

    protected async void Refuse(AdvertError error)
    {
        await adverts.Host.NextFrame();
        ShowFailed?.Invoke(error);
    }

    protected async void Show(Func<IAdvertPresenter, int, Task> present)
    {
        if (adverts.IsScreenCovered || !IsReady || adverts.Presenter is not { } presenter)
        {
            // A covered screen outranks a missing card, so with both the answer is AlreadyShowing.
            // A missing presenter is reported as NotLoaded.
            Refuse(adverts.IsScreenCovered ? AdvertError.AlreadyShowing : AdvertError.NotLoaded);
            return;
        }

        // Both flags change before the first await, so a second Show in the same frame is refused.
        IsReady = false;
        adverts.IsScreenCovered = true;
        try
        {
            await adverts.Host.NextFrame();
            ShowSucceeded?.Invoke();
            await present(presenter, adverts.TakeCard(unit));
        }
        finally
        {
            // The game is waiting behind its input blocker, also when the card could not be drawn.
            adverts.IsScreenCovered = false;
            // Raised after the cover is lifted, so a handler can show another loaded card at once.
            // LocalAdverts uses it to preload the next rewarded one.
            Closed?.Invoke();
        }
    }
}

/// <summary>The card between two levels.</summary>
internal sealed class LocalInterstitial(LocalAdverts adverts)
    : LocalFullScreenAdverts(adverts, AdvertUnit.Interstitial, ServiceCall.LoadInterstitial), IInterstitialAdverts
{
    public void Show() => Show((presenter, card) => presenter.ShowInterstitialAsync(card));
}

/// <summary>The card that earns a reward once its countdown has run out.</summary>
internal sealed class LocalRewarded(LocalAdverts adverts)
    : LocalFullScreenAdverts(adverts, AdvertUnit.RewardedVideo, ServiceCall.LoadRewarded), IRewardedAdverts
{
    private static readonly TimeSpan Countdown = TimeSpan.FromSeconds(5);

    private static readonly AdvertPlacement[] Placements =
    [
        new("X2_Classic_Chapter_Part", "X2 classic chapter part", 1),
        new("X2_Classic_Chapter", "X2 classic chapter", 1),
    ];

    public event Action<AdvertPlacement>? Rewarded;

    public void Show(string placementName)
    {
        // Checked before the base Show, so an unknown name does not use up the loaded card.
        if (Array.Find(Placements, known => known.Name == placementName) is not { } placement)
        {
            Refuse(AdvertError.UnknownPlacement);
            return;
        }

        Show(async (presenter, card) =>
        {
            // The base Show awaits this delegate before it raises Closed, so a reward arrives
            // before Closed.
            if (await presenter.ShowRewardedAsync(card, Countdown))
                Rewarded?.Invoke(placement);
        });
    }
}

using Tambrel.Services.Local;

namespace Tambrel.Services.Adverts;

/// <summary>Mediates between the game and a single network: the game's own cards.</summary>
internal sealed class LocalAdverts : IAdvertService
{
    private readonly ServiceLine _line;
    private readonly int[] _cardsShown = new int[Enum.GetValues<AdvertUnit>().Length];
    private AdvertUnit[] _units = [];
    private bool _loadsRewardedOnlyOnRequest;

    public LocalAdverts(IServiceHost host, ServiceLine line)
    {
        Host = host;
        _line = line;
        Banner = new LocalBanner(this);
        Interstitial = new LocalInterstitial(this);
        Rewarded = new LocalRewarded(this);
        Rewarded.Closed += PreloadRewarded;
    }

    public event Action? Initialized;

    public event Action<AdvertImpression>? ImpressionRecorded;

    public IAdvertPresenter? Presenter { get; set; }

    public IBannerAdverts Banner { get; }

    public IInterstitialAdverts Interstitial { get; }

    public IRewardedAdverts Rewarded { get; }

    public IServiceHost Host { get; }

    public bool IsScreenCovered { get; set; }

    public void LoadRewardedOnlyOnRequest(bool onlyOnRequest) => _loadsRewardedOnlyOnRequest = onlyOnRequest;

    public async void Initialize(string appKey, params AdvertUnit[] units)
    {
        await Host.NextFrame();
        _units = units;
        Initialized?.Invoke();
        PreloadRewarded();
    }

    // The cards are the same for everyone, come from no network and play no sound, so none of these has anything to act on.
    public void ValidateIntegration() { }

    public void SetUserId(string userId) { }

    public void TrackNetworkState(bool track) { }

    public void SetMetadata(string key, string value) { }

    public void SetApplicationPaused(bool isPaused) { }

    /// <summary>Answers what went wrong, if anything did.</summary>
    public async Task<AdvertError?> FetchAsync(AdvertUnit unit, ServiceCall call)
    {
        if (!await _line.ReachAsync(call))
            return AdvertError.Offline;
        return Presenter is not null && _units.Contains(unit) ? null : AdvertError.NotInitialized;
    }

    /// <summary>Records an impression, and answers the number of the card to show for it.</summary>
    public int TakeCard(AdvertUnit unit)
    {
        var card = _cardsShown[(int)unit]++;
        ImpressionRecorded?.Invoke(new AdvertImpression("local", "house", "Morvane cards", unit) { InstanceId = $"card_{card}" });
        return card;
    }

    private void PreloadRewarded()
    {
        if (!_loadsRewardedOnlyOnRequest && _units.Contains(AdvertUnit.RewardedVideo))
            Rewarded.Load();
    }
}

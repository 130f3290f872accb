namespace Tambrel.Services.Adverts;

/// <summary>Advert mediation. Operations return at once; their events follow on a later frame.</summary>
public interface IAdvertService
{
    event Action? Initialized;

    event Action<AdvertImpression>? ImpressionRecorded;

    /// <summary>Set by the game once it can draw. Without one, every load fails.</summary>
    IAdvertPresenter? Presenter { get; set; }

    IBannerAdverts Banner { get; }

    IInterstitialAdverts Interstitial { get; }

    IRewardedAdverts Rewarded { get; }

    void ValidateIntegration();

    void SetUserId(string userId);

    void TrackNetworkState(bool track);

    void SetMetadata(string key, string value);

    void LoadRewardedOnlyOnRequest(bool onlyOnRequest);

    void Initialize(string appKey, params AdvertUnit[] units);

    void SetApplicationPaused(bool isPaused);
}

/// <summary>The strip at the screen's edge, which is there while it is both loaded and displayed.</summary>
public interface IBannerAdverts
{
    event Action? Loaded;

    event Action<AdvertError>? LoadFailed;

    void Load(BannerSize size, BannerPosition position);

    void Display();

    void Hide();
}

/// <summary>An advert that covers the screen. Each load is good for one showing.</summary>
public interface IFullScreenAdverts
{
    event Action? Ready;

    event Action<AdvertError>? LoadFailed;

    /// <summary>The advert is on screen and needs the player's input.</summary>
    event Action? ShowSucceeded;

    event Action<AdvertError>? ShowFailed;

    event Action? Closed;

    bool IsReady { get; }

    void Load();
}

/// <summary>The advert between two levels.</summary>
public interface IInterstitialAdverts : IFullScreenAdverts
{
    void Show();
}

/// <summary>The advert that a player watches for a reward.</summary>
public interface IRewardedAdverts : IFullScreenAdverts
{
    /// <summary>Raised just before <see cref="IFullScreenAdverts.Closed"/>, if the advert ran to its end.</summary>
    event Action<AdvertPlacement>? Rewarded;

    void Show(string placementName);
}

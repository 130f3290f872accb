using Tambrel.Common.Events;
using Tambrel.Data;
using Tambrel.Engine.Composition;
using Tambrel.Engine.Scenes;
using Tambrel.Services.Adverts;

namespace Tambrel.Mobile;

/// <summary>Sets the advert service up for each player who signs in, and starts it once their data are loaded.</summary>
public sealed class MobileAdsManager : Node
{
    private SignalBus _signalBus = null!;
    private GameDataExpert _gameDataExpert = null!;
    private IAdvertService _adverts = null!;

    /// <summary>Names the game to the service. It is no secret.</summary>
    public required string AppKey { get; init; }

    /// <summary>What the service and its networks are told about the audience, in order.</summary>
    public required IReadOnlyList<(string Key, string Value)> Metadata { get; init; }

    public void Construct(SignalBus signalBus, GameDataExpert gameDataExpert, IAdvertService adverts) =>
        (_signalBus, _gameDataExpert, _adverts) = (signalBus, gameDataExpert, adverts);

    public void SetupAdMediationAgent(string userId)
    {
        _adverts.SetUserId(userId);
        _adverts.TrackNetworkState(true);
        foreach (var (key, value) in Metadata)
            _adverts.SetMetadata(key, value);
        _adverts.LoadRewardedOnlyOnRequest(true);
    }

    protected override void OnCreate()
    {
        Own(_signalBus.Listen().To<UserIdUpdateDetectedSignal>(SetupAndInitAdMediationAgent));
        Stage.PauseChanged += _adverts.SetApplicationPaused;
    }

    protected override void OnDestroy() => Stage.PauseChanged -= _adverts.SetApplicationPaused;

    private void SetupAndInitAdMediationAgent(UserIdUpdateDetectedSignal signal)
    {
        _adverts.ValidateIntegration();
        SetupAdMediationAgent(signal.UserId);
        StartRoutine(InitAdMediationAgentAsync());
    }

    private IEnumerable<Wait> InitAdMediationAgentAsync()
    {
        yield return Wait.Until(_gameDataExpert.IsUserDataLoaded);
        _adverts.Initialize(AppKey, AdvertUnit.Banner, AdvertUnit.RewardedVideo, AdvertUnit.Interstitial);
    }
}

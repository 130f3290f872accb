using Tambrel.Common.Events;
using Tambrel.Data;
using Tambrel.Engine.Composition;
using Tambrel.Engine.Scenes;
using Tambrel.Services;
using Tambrel.Services.Economy;

namespace Tambrel.Economy;

/// <summary>The remote economy's client: it keeps the balances in step with the save, reads the offers and buys.</summary>
public sealed partial class EconomyManager(
    SignalBus signalBus, GameDataExpert gameDataExpert, IEconomyService economy, Stage stage) : IInitializable, IDisposable
{
    private Subscriptions? _subscriptions;
    private bool _hasActiveEconomyRequest;
    private int _runningSyncs;

    /// <summary>True from the first time that the load chain completes to the end of the run.</summary>
    public bool IsEconomyLoaded { get; private set; }

    /// <summary>True while balances are being read, merged and pushed; gains are kept out of the way meanwhile.</summary>
    public bool IsSyncingEconomyData => _runningSyncs > 0;

    /// <summary>Shorter while a shop is open, because then the player is waiting.</summary>
    private float InternetRequestRetrySeconds => _hasActiveEconomyRequest ? 2 : 5;

    public void Initialize() => _subscriptions = signalBus.Listen()
        .To<ActiveEconomyRequestDetectedSignal>(SetActiveEconomyRequest)
        .To<NoActiveEconomyRequestsDetectedSignal>(SetNoActiveEconomyRequests)
        .To<RemotePlayerBalanceUpdateRequestedSignal>(SetPlayerBalances)
        .To<RemotePlayerBalanceIncrementRequestedSignal>(IncrementPlayerBalances)
        .To<SaveRemoteDataRequestedSignal>(SavePendingRemoteDataAndCompleteLoading)
        .To<UserIdUpdateDetectedSignal>(DropPendingIncrements);

    public void Dispose() => _subscriptions?.Dispose();

    private void SetActiveEconomyRequest() => _hasActiveEconomyRequest = true;

    private void SetNoActiveEconomyRequests() => _hasActiveEconomyRequest = false;

    // Counted in whole seconds, so that opening a shop cuts short a wait that has begun. No wait outlasts a quit.
    private async Task DelayInternetRequestRetrySeconds()
    {
        for (var waited = 0; waited < InternetRequestRetrySeconds; waited++)
            await stage.Delay(1);
    }

    private async Task RetryUntilAnsweredAsync(Func<Task> request)
    {
        while (true)
        {
            try
            {
                await request();
                return;
            }
            catch (ServiceRequestException)
            {
                await DelayInternetRequestRetrySeconds();
            }
        }
    }

    private static string NewRequestId() => Guid.NewGuid().ToString("N");
}

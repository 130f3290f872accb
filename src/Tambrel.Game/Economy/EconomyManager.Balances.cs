using Tambrel.Common.Events;
using Tambrel.Data.Structures;
using Tambrel.Engine;
using Tambrel.Services.Economy;

namespace Tambrel.Economy;

public sealed partial class EconomyManager
{
    private readonly List<PendingIncrement> _pendingPlayerBalanceIncrements = [];
    private bool _isSendingIncrements;
    private bool _hasGainsSinceMerge;
    private Task<AsyncReqResponseCodes>? _followUp;

    private async Task<AsyncReqResponseCodes> SyncPlayerBalancesAsync()
    {
        // The merge carries every gain made so far, so one that was still sent afterwards would count twice.
        DropPendingIncrements();

        // Before the balances are read: otherwise the merge would take a price that the store has charged for a refund.
        await SettleUnansweredPurchasesAsync();

        IReadOnlyList<Balance> balances = [];
        await RetryUntilAnsweredAsync(async () => balances = await economy.GetBalancesAsync());

        _hasGainsSinceMerge = false;
        return await FireAndFollowAsync(new UpdateCurrenciesFromRemoteDataRequestedSignal(
        [
            .. balances
                .Where(balance => CurrencyIds2CurrencyTypes.ContainsKey(balance.CurrencyId))
                .Select(balance => new CurrencyData(GetCurrencyType(balance.CurrencyId), balance.Amount)),
        ]));
    }

    private void SetPlayerBalances(RemotePlayerBalanceUpdateRequestedSignal signal) =>
        Follow(SetPlayerBalancesAsync(signal.LocallyUpdatedCurrencyDataCollection));

    private async Task<AsyncReqResponseCodes> SetPlayerBalancesAsync(IReadOnlyList<CurrencyData> balances)
    {
        // Each attempt sends the count of that moment: the merge's would undo a purchase made during a retry wait.
        foreach (var (type, _) in balances)
        {
            var currencyId = CurrencyTypes2CurrencyIds[type];
            await RetryUntilAnsweredAsync(() => economy.SetBalanceAsync(currencyId, gameDataExpert.GetCurrencyCount(type)));
        }

        gameDataExpert.SettleOutrankingBalances();

        return await FireAndFollowAsync(new SaveRemoteDataRequestedSignal());
    }

    /// <summary>
    /// Fires a signal whose handler goes on with the sync, and waits for what it started, or stops if it failed.
    /// </summary>
    private async Task<AsyncReqResponseCodes> FireAndFollowAsync<T>(T signal) where T : class
    {
        _followUp = null;
        signalBus.Fire(signal);
        var followUp = _followUp;
        _followUp = null;
        if (followUp == null)
            return AsyncReqResponseCodes.False;

        // Its failure is logged where it was started.
        await Task.WhenAny(followUp);
        return followUp.IsCompletedSuccessfully ? followUp.Result : AsyncReqResponseCodes.False;
    }

    /// <summary>Starts the next step of a sync, for whoever fired the signal to wait for.</summary>
    private void Follow(Task<AsyncReqResponseCodes> step)
    {
        _followUp = step;
        step.Forget();
    }

    private void IncrementPlayerBalances(RemotePlayerBalanceIncrementRequestedSignal signal)
    {
        if (!IsEconomyLoaded || IsSyncingEconomyData)
        {
            _hasGainsSinceMerge = true;
            return;
        }

        _pendingPlayerBalanceIncrements.AddRange(signal.LocallyIncrementedCurrencyDataCollection
            .Where(gain => CurrencyTypes2CurrencyIds.ContainsKey(gain.CurrencyType))
            .Select(gain => new PendingIncrement(gain, NewRequestId())));
        if (!_isSendingIncrements)
            IncrementPlayerBalancesAsync().Forget();
    }

    private async Task IncrementPlayerBalancesAsync()
    {
        _isSendingIncrements = true;
        try
        {
            while (_pendingPlayerBalanceIncrements.Count > 0)
                await RetryUntilAnsweredAsync(SendNewestIncrementAsync);
        }
        finally
        {
            _isSendingIncrements = false;
        }

        // A running sync ends with a save of its own.
        if (!IsSyncingEconomyData)
            signalBus.Fire<SaveRemoteDataRequestedSignal>();
    }

    private async Task SendNewestIncrementAsync()
    {
        if (_pendingPlayerBalanceIncrements is not [.., var newest])
            return;

        var (gain, requestId) = newest;
        await economy.IncrementBalanceAsync(CurrencyTypes2CurrencyIds[gain.CurrencyType], (int)gain.Count, requestId);
        _pendingPlayerBalanceIncrements.Remove(newest);
    }

    private void DropPendingIncrements() => _pendingPlayerBalanceIncrements.Clear();

    /// <summary>A gain on its way to the store, under the request id that its every attempt is sent with.</summary>
    private sealed record PendingIncrement(CurrencyData Gain, string RequestId);
}

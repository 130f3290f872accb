using Tambrel.Common.Events;
using Tambrel.Data.Structures;
using Tambrel.Engine;
using Tambrel.Services.Economy;

namespace Tambrel.Economy;

public sealed partial class EconomyManager
{
    private readonly List<CurrencyData> _pendingPlayerBalanceIncrements = [];
    private bool _isSendingIncrements;
    private bool _hasGainsSinceMerge;

    private void BeginSync()
    {
        IsSyncingEconomyData = true;

        // The merge carries every gain made so far, so one that was still sent afterwards would count twice.
        DropPendingIncrements();
    }

    private async Task SyncPlayerBalancesAsync()
    {
        BeginSync();
        IReadOnlyList<Balance> balances = [];
        await RetryUntilAnsweredAsync(async () => balances = await economy.GetBalancesAsync());

        _hasGainsSinceMerge = false;
        signalBus.Fire(new UpdateCurrenciesFromRemoteDataRequestedSignal(
        [
            .. balances
                .Where(balance => CurrencyIds2CurrencyTypes.ContainsKey(balance.CurrencyId))
                .Select(balance => new CurrencyData(GetCurrencyType(balance.CurrencyId), balance.Amount)),
        ]));
    }

    private void SetPlayerBalances(RemotePlayerBalanceUpdateRequestedSignal signal) =>
        SetPlayerBalancesAsync(signal.LocallyUpdatedCurrencyDataCollection).Forget();

    private async Task SetPlayerBalancesAsync(IReadOnlyList<CurrencyData> balances)
    {
        // Each attempt sends the count of that moment: the merge's would undo a purchase made during a retry wait.
        foreach (var (type, _) in balances)
        {
            var currencyId = CurrencyTypes2CurrencyIds[type];
            await RetryUntilAnsweredAsync(() => economy.SetBalanceAsync(currencyId, gameDataExpert.GetCurrencyCount(type)));
        }

        signalBus.Fire<SaveRemoteDataRequestedSignal>();
    }

    private void IncrementPlayerBalances(RemotePlayerBalanceIncrementRequestedSignal signal)
    {
        if (!IsEconomyLoaded || IsSyncingEconomyData)
        {
            _hasGainsSinceMerge = true;
            return;
        }

        _pendingPlayerBalanceIncrements.AddRange(signal.LocallyIncrementedCurrencyDataCollection
            .Where(gain => CurrencyTypes2CurrencyIds.ContainsKey(gain.CurrencyType)));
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

        // A running sync ends with a save of its own, and an earlier one would declare it finished.
        if (!IsSyncingEconomyData)
            signalBus.Fire<SaveRemoteDataRequestedSignal>();
    }

    private async Task SendNewestIncrementAsync()
    {
        if (_pendingPlayerBalanceIncrements is not [.., var gain])
            return;

        await economy.IncrementBalanceAsync(CurrencyTypes2CurrencyIds[gain.CurrencyType], (int)gain.Count);
        _pendingPlayerBalanceIncrements.Remove(gain);
    }

    private void DropPendingIncrements() => _pendingPlayerBalanceIncrements.Clear();
}

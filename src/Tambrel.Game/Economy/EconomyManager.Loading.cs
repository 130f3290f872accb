using System.Globalization;
using Tambrel.Common.Events;
using Tambrel.Data.Structures;
using Tambrel.Engine;

namespace Tambrel.Economy;

// The load chain: sign-in, catalogue, session test, skins, balances. The save's merge of the balances carries it on by
// signal, through the push of those that it kept, to the cloud save that completes it. From the catalogue to that save it is
// one sync, which holds IsSyncingEconomyData however it ends.
public sealed partial class EconomyManager
{
    private const int DefaultSkinId = 0;

    private List<int>? _purchasedColorChoiceSkinIds;

    /// <summary>Starts the load chain, which runs on in the background and retries each step until it succeeds.</summary>
    /// <param name="signIn">Starts a new sign-in at each call.</param>
    public void StartSignInWatchdog(Func<Task> signIn) => SignInAndLoadAsync(signIn).Forget();

    /// <summary>Starts a sync, unless one is running. It covers the skins too, since the account may have changed.</summary>
    public void TrySyncPlayerBalancesAsync()
    {
        if (!IsSyncingEconomyData)
            RunSyncAsync(StartPurchasedColorChoiceSkinWatchdogAsync).Forget();
    }

    private async Task SignInAndLoadAsync(Func<Task> signIn)
    {
        await RetryUntilAnsweredAsync(signIn);
        await RunSyncAsync(StartSyncConfigurationWatchdog);
    }

    // A flag left raised by a step that failed would turn every later gain away for the rest of the run.
    private async Task RunSyncAsync(Func<Task<AsyncReqResponseCodes>> sync)
    {
        var answer = AsyncReqResponseCodes.False;
        _runningSyncs++;
        try
        {
            answer = await sync();

            // Gains turned away meanwhile are on the counter, and left until the next start they would be refused by the shops.
            while (answer == AsyncReqResponseCodes.True && _hasGainsSinceMerge)
                answer = await SyncPlayerBalancesAsync();
        }
        finally
        {
            _runningSyncs--;
        }

        if (answer == AsyncReqResponseCodes.True && !IsEconomyLoaded)
            HandleEconomyLoadCompleted();
    }

    private async Task<AsyncReqResponseCodes> StartSyncConfigurationWatchdog()
    {
        await RetryUntilAnsweredAsync(economy.SyncConfigurationAsync);
        return await StartCurrentSessionValidatorWatchdogAsync();
    }

    private async Task<AsyncReqResponseCodes> StartCurrentSessionValidatorWatchdogAsync()
    {
        AsyncReqResponseCodes answer;
        while ((answer = await gameDataExpert.GetCurrentSessionIsValidAsync()) == AsyncReqResponseCodes.NoInternet)
            await DelayInternetRequestRetrySeconds();

        return answer == AsyncReqResponseCodes.True ? await StartPurchasedColorChoiceSkinWatchdogAsync() : answer;
    }

    private async Task<AsyncReqResponseCodes> StartPurchasedColorChoiceSkinWatchdogAsync()
    {
        await RetryUntilAnsweredAsync(async () => _purchasedColorChoiceSkinIds = await GetPurchasedColorChoiceSkinIdsAsync());
        return await SyncPlayerBalancesAsync();
    }

    private async Task<List<int>> GetPurchasedColorChoiceSkinIdsAsync()
    {
        List<int> skinIds = [DefaultSkinId];
        foreach (var item in await economy.GetInventoryAsync())
        {
            if (item.Definition is { Id: var id } && HasPrefix(id, ColorChoiceSkinIdPrefix))
                skinIds.Add(NumberAfter(ColorChoiceSkinIdPrefix, id));
        }

        // One bought by a player whose sign-in was lost stays in that player's inventory; its record came with the save.
        foreach (var purchaseId in gameDataExpert.GetVirtualPurchaseIds())
        {
            if (HasPrefix(purchaseId, BuyColorChoiceSkinIdPrefix)
                && int.TryParse(purchaseId.AsSpan(BuyColorChoiceSkinIdPrefix.Length), CultureInfo.InvariantCulture, out var skinId)
                && !skinIds.Contains(skinId))
            {
                skinIds.Add(skinId);
            }
        }

        return skinIds;
    }

    private void SavePendingRemoteDataAndCompleteLoading() => Follow(SavePendingRemoteDataAsync());

    /// <summary>Answers True or Abort; the other answers are retried.</summary>
    private async Task<AsyncReqResponseCodes> SavePendingRemoteDataAsync()
    {
        AsyncReqResponseCodes answer;
        while ((answer = await gameDataExpert.TrySavePendingRemoteDataAsync(shouldValidateCurrentSession: true))
            is AsyncReqResponseCodes.False or AsyncReqResponseCodes.NoInternet)
        {
            await DelayInternetRequestRetrySeconds();
        }

        return answer;
    }

    private void HandleEconomyLoadCompleted()
    {
        IsEconomyLoaded = true;
        signalBus.Fire<EconomyLoadedSignal>();
    }
}

using Tambrel.Common.Events;
using Tambrel.Data.Structures;
using Tambrel.Engine;

namespace Tambrel.Economy;

// The load chain: sign-in, catalogue, session test, skins, balances. The save's merge of the balances carries it on by
// signal, through the push of those that it kept, to the cloud save that completes it.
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
            StartPurchasedColorChoiceSkinWatchdogAsync().Forget();
    }

    private async Task SignInAndLoadAsync(Func<Task> signIn)
    {
        await RetryUntilAnsweredAsync(signIn);
        await StartSyncConfigurationWatchdog();
    }

    private async Task StartSyncConfigurationWatchdog()
    {
        BeginSync();
        await RetryUntilAnsweredAsync(economy.SyncConfigurationAsync);
        await StartCurrentSessionValidatorWatchdogAsync();
    }

    private async Task StartCurrentSessionValidatorWatchdogAsync()
    {
        AsyncReqResponseCodes answer;
        while ((answer = await gameDataExpert.GetCurrentSessionIsValidAsync()) == AsyncReqResponseCodes.NoInternet)
            await DelayInternetRequestRetrySeconds();

        if (answer == AsyncReqResponseCodes.True)
            await StartPurchasedColorChoiceSkinWatchdogAsync();
        else
            IsSyncingEconomyData = false;
    }

    private async Task StartPurchasedColorChoiceSkinWatchdogAsync()
    {
        BeginSync();
        await RetryUntilAnsweredAsync(async () => _purchasedColorChoiceSkinIds = await GetPurchasedColorChoiceSkinIdsAsync());
        await SyncPlayerBalancesAsync();
    }

    private async Task<List<int>> GetPurchasedColorChoiceSkinIdsAsync()
    {
        List<int> skinIds = [DefaultSkinId];
        foreach (var item in await economy.GetInventoryAsync())
        {
            if (item.Definition is { Id: var id } && HasPrefix(id, ColorChoiceSkinIdPrefix))
                skinIds.Add(NumberAfter(ColorChoiceSkinIdPrefix, id));
        }

        return skinIds;
    }

    private void SavePendingRemoteDataAndCompleteLoading() => SavePendingRemoteDataAndCompleteLoadingAsync().Forget();

    private async Task SavePendingRemoteDataAndCompleteLoadingAsync()
    {
        AsyncReqResponseCodes answer;
        while ((answer = await gameDataExpert.TrySavePendingRemoteDataAsync(shouldValidateCurrentSession: true))
            is AsyncReqResponseCodes.False or AsyncReqResponseCodes.NoInternet)
        {
            await DelayInternetRequestRetrySeconds();
        }

        IsSyncingEconomyData = false;
        if (answer == AsyncReqResponseCodes.Abort)
            return;

        // Left until the next start, such gains would be on the counter and yet be refused by the shops.
        if (_hasGainsSinceMerge)
            await SyncPlayerBalancesAsync();
        else if (!IsEconomyLoaded)
            HandleEconomyLoadCompleted();
    }

    private void HandleEconomyLoadCompleted()
    {
        IsEconomyLoaded = true;
        signalBus.Fire<EconomyLoadedSignal>();
    }
}

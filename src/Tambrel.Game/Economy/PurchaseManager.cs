using Tambrel.Common.Events;
using Tambrel.Data;
using Tambrel.Data.Structures;
using Tambrel.Engine;
using Tambrel.Engine.Composition;
using Tambrel.Services;
using Tambrel.Services.Economy;
using Tambrel.UI.UIModal;

namespace Tambrel.Economy;

/// <summary>The one flow through which every shop tile buys, with the dialog for each way in which it can end.</summary>
public sealed class PurchaseManager(SignalBus signalBus, GameDataExpert gameDataExpert, ModalManager modalManager)
{
    /// <param name="price">Checked against the save before anything is sent.</param>
    /// <param name="purchase">Makes the remote purchase.</param>
    /// <param name="successCallback">Runs once the purchase is in the save, before the reward dialog shows it.</param>
    /// <param name="notEnoughCurrencyCallback">Runs when the save or the service finds the balance too low.</param>
    /// <param name="rewardId">Names the reward dialog and chooses its look.</param>
    public async Task TryVirtualPurchaseAsync(
        CurrencyData price, Func<Task<PurchaseResult>> purchase, Action? successCallback,
        Action? notEnoughCurrencyCallback, string rewardId)
    {
        if (!gameDataExpert.HasEnoughLocalCurrency(price))
        {
            ShowUnsuccessfulPurchaseModal(price.CurrencyType, notEnoughCurrencyCallback);
            return;
        }

        if (!await CurrentSessionIsValid())
            return;

        using var wait = new LoadingWait(signalBus, modalManager);
        try
        {
            var result = await purchase();
            if (wait.IsSessionLost)
                return;

            ApplyToSave(result);
            successCallback?.Invoke();
            modalManager.ShowPurchaseRewardModal(EconomyManager.ParseRewards(result), rewardId, collectCallback: null);
            signalBus.Fire(new SpecificCurrencyDisplayUpdateRequestedSignal(EconomyManager.ParseCost(result).CurrencyType));
        }
        catch (EconomyException) when (wait.IsSessionLost)
        {
            // The player has been signed out, and is being told so.
        }
        catch (EconomyException error)
        {
            if (error.Reason is FailureReason.Network or FailureReason.RequestTimeout or FailureReason.GatewayTimeout)
                modalManager.ShowNoInternetModal();
            else
                ShowUnsuccessfulPurchaseModal(price.CurrencyType, notEnoughCurrencyCallback);
        }
        catch (Exception error)
        {
            Log.Error($"The purchase \"{rewardId}\" failed.", error);
            modalManager.ShowNoInternetModal();
        }
    }

    // The store has taken the price and given the goods, and the save follows; the same write strikes off the purchase's
    // note. The save keeps the currencies only: what else was bought, such as a skin, the store's inventory lists.
    private void ApplyToSave(PurchaseResult result) => gameDataExpert
        .LocalUpdateAfterPurchase(EconomyManager.ParseCost(result), EconomyManager.ParseCurrencyRewards(result)).Forget();

    private async Task<bool> CurrentSessionIsValid()
    {
        AsyncReqResponseCodes answer;
        using (var wait = new LoadingWait(signalBus, modalManager))
        {
            answer = await gameDataExpert.GetCurrentSessionIsValidAsync();
            if (wait.IsSessionLost)
                return false;
        }

        if (answer == AsyncReqResponseCodes.NoInternet)
            modalManager.ShowNoInternetModal();
        return answer == AsyncReqResponseCodes.True;
    }

    // The callback leads to the shop, and is the way that the "not enough" dialog offers: a player who declines it stays
    // where they were, at the pack they chose.
    private void ShowUnsuccessfulPurchaseModal(CurrencyTypes priceCurrencyType, Action? notEnoughCurrencyCallback) =>
        _ = priceCurrencyType switch
        {
            CurrencyTypes.Gems => modalManager.ShowNotEnoughGemsModal(notEnoughCurrencyCallback),
            CurrencyTypes.Coins => modalManager.ShowNotEnoughCoinsModal(notEnoughCurrencyCallback),
            _ => modalManager.ShowPurchaseFailedModal(),
        };

    /// <summary>The loading dialog over one request, during which any cloud save may find that the session is lost.</summary>
    private sealed class LoadingWait : IDisposable
    {
        private readonly Modal _modal;
        private readonly Subscriptions _subscriptions;

        public LoadingWait(SignalBus signalBus, ModalManager modalManager)
        {
            _modal = modalManager.ShowLoadingModal();
            _subscriptions = signalBus.Listen().To<InvalidSessionDetectedSignal>(() => IsSessionLost = true);
        }

        /// <summary>If so the save is a fresh one, and the dialog is back in its pool or somebody else's by now.</summary>
        public bool IsSessionLost { get; private set; }

        public void Dispose()
        {
            _subscriptions.Dispose();
            if (!IsSessionLost)
                _modal.Close();
        }
    }
}

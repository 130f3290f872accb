using Tambrel.Common;
using Tambrel.Common.Events;
using Tambrel.Data.Structures;
using Tambrel.Engine;
using Tambrel.Services;
using Tambrel.Services.Accounts;
using Tambrel.UI.UIModal;

namespace Tambrel.UI.UIScreen;

// A social profile that is free is linked to this player. One that belongs to another player makes this device that
// player's, with that player's progress: the take-over.
public sealed partial class MainMenuManager
{
    private Modal? _loadingModal;
    private bool _shouldAbortExecution;
    private bool _isLinking;

    public void HandleOnClickSocialLinkButton()
    {
        if (!_economyManager.IsEconomyLoaded)
        {
            ModalManager.ShowNoInternetModal();
            return;
        }

        TryShowLoadingModal();
        _socialLoginManager.LoginWithSocialAccount(LinkOrTakeOverAsync, TryCloseLoadingModal);
    }

    private async Task LinkOrTakeOverAsync(string accessToken)
    {
        _isLinking = true;
        try
        {
            await LinkAccountWithSocialLoginAsync(accessToken);
        }
        catch (ServiceRequestException)
        {
            // Left logged in, the next start would show an account to which nothing is being saved.
            _socialLoginManager.LogOut();
            if (!_authentication.IsSignedIn)
                _signInManager.SignInInBackground();
            TryCloseLoadingModal();
            ModalManager.ShowNoInternetModal();
        }
        catch
        {
            TryCloseLoadingModal();
            throw;
        }
        finally
        {
            _isLinking = false;
        }
    }

    private async Task LinkAccountWithSocialLoginAsync(string accessToken)
    {
        try
        {
            await _authentication.LinkWithSocialLoginAsync(accessToken);
        }
        catch (SignInException error) when (error.Reason == FailureReason.AlreadyLinked)
        {
            _authentication.SignOut(clearCredentials: false);
            await GameDataExpert.TakeOverAccountAsync(() => SignInWithSocialLoginAsync(accessToken));
            return;
        }

        await RunTaskWithNoInternetRetryModalFallback(() =>
            GameDataExpert.TrySavePendingRemoteDataAsync(shouldValidateCurrentSession: true));
        if (_shouldAbortExecution)
            return;

        TryCloseLoadingModal();
        TryDownloadProfileDataAndShowAccountLinkInfoModal();
        SignalBus.Fire(new LinkWithThirdPartyAuthenticationSignal(SocialLoginManager.MethodName));
    }

    private async Task SignInWithSocialLoginAsync(string accessToken)
    {
        await _authentication.SignInWithSocialLoginAsync(accessToken);
        _signInManager.SetUserId(_authentication.PlayerId!);

        // The files are encrypted under the player's id, which has just changed.
        GameDataExpert.SaveLocalUserData();
        GameDataExpert.SaveLocalPurchaseReceiptData();

        await RunTaskWithNoInternetRetryModalFallback(GameDataExpert.TrySaveSameSessionRemoteDataAsync);
        if (_shouldAbortExecution)
            return;

        // Going on without the load would overwrite the account's progress with this device's. Going on without the save
        // would leave the account with the other device, and the next session test would throw this one out.
        await RunTaskWithNoInternetRetryModalFallback(() => GameDataExpert.TryLoadRemoteDataAsync());
        GameDataExpert.SaveNewSessionLocalData();
        await RunTaskWithNoInternetRetryModalFallback(TryClaimAccountAsync);

        _economyManager.TrySyncPlayerBalancesAsync();
        TryDownloadProfileDataAndShowAccountLinkInfoModal();
        SignalBus.Fire(new SignInWithThirdPartyAuthenticationSignal(SocialLoginManager.MethodName));
    }

    private async Task<bool> TryClaimAccountAsync() =>
        await GameDataExpert.TrySavePendingRemoteDataAsync(shouldValidateCurrentSession: false) == AsyncReqResponseCodes.True;

    private void TryDownloadProfileDataAndShowAccountLinkInfoModal() => _socialLoginManager.TryDownloadProfileData(
        onSuccess: () =>
        {
            ModalManager.ShowAccountSettingsModal(isJustLinkedAccount: true);
            TryShowMyAccountButton();
            TryCloseLoadingModal();
        },
        onError: TryCloseLoadingModal);

    /// <summary>For a step that the flow cannot do without: it ends only when an attempt has succeeded.</summary>
    private async Task RunTaskWithNoInternetRetryModalFallback(Func<Task<bool>> step)
    {
        TryShowLoadingModal();
        while (!await step())
        {
            TryCloseLoadingModal();
            var retry = new TaskCompletionSource();
            ModalManager.ShowNoInternetRetryModal(() => retry.TrySetResult());
            await retry.Task;
            TryShowLoadingModal();
        }
    }

    /// <summary>
    /// For a step that can be made up for later: after a failure the flow goes on, and the player may retry it by itself
    /// or put it off.
    /// </summary>
    private async Task RunTaskWithNoInternetRetryModalFallback(Func<Task<AsyncReqResponseCodes>> step)
    {
        TryShowLoadingModal();
        var answer = await step();
        if (answer == AsyncReqResponseCodes.Abort)
        {
            _shouldAbortExecution = true;
            TryCloseLoadingModal();
        }
        else if (answer != AsyncReqResponseCodes.True)
        {
            ModalManager.ShowNoInternetRetryModal(() => RetryAsync().Forget(), canBePutOff: true);
        }

        async Task RetryAsync()
        {
            try
            {
                await RunTaskWithNoInternetRetryModalFallback(step);
            }
            finally
            {
                // The flow shares the dialog, and must not replace the save under a player who has gone off to play.
                if (!_isLinking)
                    TryCloseLoadingModal();
            }
        }
    }

    private void TryShowLoadingModal() => _loadingModal ??= ModalManager.ShowLoadingModal();

    // The lost session has put every dialog back in its pool, where another screen may take this one out again.
    private void ForgetLoadingModal() => _loadingModal = null;

    private void TryCloseLoadingModal()
    {
        _loadingModal?.Close();
        _loadingModal = null;
    }
}

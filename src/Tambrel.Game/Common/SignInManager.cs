using Tambrel.Common.Events;
using Tambrel.Data;
using Tambrel.Economy;
using Tambrel.Engine;
using Tambrel.Engine.Composition;
using Tambrel.Mobile.Notifications;
using Tambrel.Services;
using Tambrel.Services.Accounts;
using Tambrel.Services.Analytics;
using Tambrel.UI.UIModal;

namespace Tambrel.Common;

/// <summary>Gives the player an account, leads on from there to the main menu, and signs out when the session is lost.</summary>
public sealed partial class SignInManager(
    SignalBus signalBus,
    GameDataExpert gameDataExpert,
    EconomyManager economyManager,
    ModalManager modalManager,
    GameNotificationManager gameNotificationManager,
    IAuthenticationService authentication,
    IAnalyticsService analytics,
    ICrashReporter crashReporter) : IInitializable, IDisposable
{
    private const string Method = "anonymous";

    private readonly Subscriptions _subscriptions = signalBus.Listen();
    private Modal? _loadingModal;

    /// <summary>Runs once there is a player. It decides when analytics hears of that, by calling what it is given.</summary>
    public delegate void SuccessCallback(Action fireAuthenticationSignal);

    public void Initialize() => _subscriptions.To<InvalidSessionDetectedSignal>(SignOut);

    public void Dispose() => _subscriptions.Dispose();

    public void SignOut() => authentication.SignOut(clearCredentials: true);

    /// <summary>With a cached token it needs no network: the economy signs in later, in the background.</summary>
    public async Task TrySignInCachedUserAsync(SuccessCallback onSuccess)
    {
        if (authentication.HasCachedToken)
            onSuccess(FireLogin);
        else
            await SignInAsync(onSuccess, shouldRetry: true, isSignUp: true);
    }

    /// <summary>One attempt. A failure offers the player another if it should retry, and is passed on if not.</summary>
    public async Task SignInAsync(SuccessCallback? onSuccess, bool shouldRetry, bool isSignUp)
    {
        try
        {
            await SignInAnonymouslyAsync();
            Action fireSignal = isSignUp ? FireSignUp : FireLogin;
            if (onSuccess != null)
                onSuccess(fireSignal);
            else
                fireSignal();
        }
        catch (Exception error) when (shouldRetry)
        {
            if (error is ServiceRequestException and not SignInException)
                Log.Info($"Sign-in is waiting for the network: {error.Message}");
            else
                signalBus.ReportError("The sign-in failed.", error);

            TryCloseLoadingModal();
            modalManager.ShowNoInternetRetryModal(() =>
            {
                _loadingModal = modalManager.ShowLoadingModal();
                SignInAsync(onSuccess, shouldRetry: true, isSignUp).Forget();
            });
        }
    }

    /// <summary>Has the economy sign in with the cached token, for as long as that takes, and then load.</summary>
    public void SignInInBackground() =>
        economyManager.StartSignInWatchdog(() => SignInAsync(onSuccess: null, shouldRetry: false, isSignUp: false));

    public void SetUserId(string playerId)
    {
        signalBus.Fire(new UserIdUpdateDetectedSignal(playerId));
        analytics.SetUserId(playerId);
        crashReporter.SetUserId(playerId);
        TryCloseLoadingModal();
    }

    public void TryCloseLoadingModal()
    {
        _loadingModal?.Close();
        _loadingModal = null;
    }

    private async Task SignInAnonymouslyAsync()
    {
        try
        {
            await authentication.SignInAnonymouslyAsync();
        }
        catch (SignInException error) when (error.Reason == FailureReason.AlreadySignedIn && authentication.IsSignedIn)
        {
            // That is all that was asked for.
        }
    }

    private void FireSignUp() => signalBus.Fire(new SignUpSignal(Method));

    private void FireLogin() => signalBus.Fire(new LoginSignal(Method));
}

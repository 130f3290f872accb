/*
 * Leads from the first frame to the sign-in through a chain in which each step starts the next.
 * After a short delay, Initialize checks analytics and asks for the chapters;
 * ClassicChapterCollectionUpdatedSignal then starts the update check, whose callback starts the
 * services and signs in. If the chapters or the sign-in stage fail, a dialog offers to repeat that
 * stage alone. The progress signals sent here never report completion.
 */
using Tambrel.Common;
using Tambrel.Common.Events;
using Tambrel.Data;
using Tambrel.Engine;
using Tambrel.Engine.Scenes;
using Tambrel.Mobile;
using Tambrel.Services.Accounts;
using Tambrel.Services.Analytics;
using Tambrel.UI.UIModal;

namespace Tambrel.UI.UIScreen;

/// <summary>Drives the start-up as far as the sign-in: analytics, the chapters, the update check, the services.</summary>
public sealed class InitialLoadingManager : AbstractUIManager
{
    public const string EnvironmentName = "production";

    /// <summary>How long the start-up screen shows before the start-up road sets out.</summary>
    public const float StartDelaySeconds = 0.25f;

    // The steps whose progress the bar has shown. A retry goes through them again, and must not push the bar on again.
    private readonly HashSet<Step> _shownSteps = [];

    private SignInManager _signInManager = null!;
    private IInAppUpdateManager _inAppUpdateManager = null!;
    private IGameServices _gameServices = null!;
    private IAnalyticsService _analytics = null!;
    private ICrashReporter _crashReporter = null!;

    /// <summary>Shown when the chapters cannot be read. Its one button tries again.</summary>
    public required ModalManager.MessageModalData DamagedContentModalData { get; init; }

    public void Construct(
        SignInManager signInManager, IInAppUpdateManager inAppUpdateManager,
        IGameServices gameServices, IAnalyticsService analytics, ICrashReporter crashReporter)
    {
        (_signInManager, _inAppUpdateManager) = (signInManager, inAppUpdateManager);
        (_gameServices, _analytics, _crashReporter) = (gameServices, analytics, crashReporter);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SignalBus.Fire<LoadingScreenOpenedSignal>();
        AdvanceLoadingBar(Step.Opened, 0.25f);
        // Must be in place before LoadChapters runs, because the chain goes on through this signal
        // alone.
        Own(SignalBus.Listen().To<ClassicChapterCollectionUpdatedSignal>(StartCheckForAppUpdate));
    }

    protected override void OnFirstFrame() => StartRoutine(DelayedInitialize());

    private IEnumerable<Wait> DelayedInitialize()
    {
        yield return Wait.Seconds(StartDelaySeconds);
        Initialize().Forget();
    }

    private async Task Initialize()
    {
        try
        {
            // A false answer is no error: analytics is just not enabled, and the start-up goes on
            // as it does after an exception.
            if (await _analytics.CheckDependenciesAsync())
            {
                Log.Info($"Analytics calls a sign-in \"{StandardEvents.Login}\".");
                Log.Info($"Crash collection is {(_crashReporter.IsCollectionEnabled ? "on" : "off")}.");
                GameDataExpert.EnableAnalytics();
            }
        }
        catch (Exception error)
        {
            Log.Error("Analytics could not be checked, and stays off for this run.", error);
        }

        AdvanceLoadingBar(Step.AnalyticsChecked, 0.15f);
        LoadChapters();
    }

    /// <summary>
    /// Hands itself to the dialog as the button's action, so a failed load can be repeated any
    /// number of times. Only failure is handled here; success is heard of through the signal that
    /// OnCreate listens for.
    /// </summary>
    private void LoadChapters() => GameDataExpert.LoadClassicChapterCollectionAsset(
        onFailure: () => ModalManager.ShowMessageModal("damaged_content", DamagedContentModalData, [LoadChapters]));

    private void StartCheckForAppUpdate()
    {
        AdvanceLoadingBar(Step.ChaptersLoaded, 0.15f);
        // The sign-in is passed as a callback, so it waits until the update check calls it.
        StartRoutine(_inAppUpdateManager.CheckForAppUpdate(() => SignInAndStartUserDataLoadingAsync().Forget()));
    }

    private async Task SignInAndStartUserDataLoadingAsync()
    {
        try
        {
            AdvanceLoadingBar(Step.ServicesStarting, 0.05f);
            await _gameServices.InitializeAsync(EnvironmentName);
            AdvanceLoadingBar(Step.ServicesStarted, 0.05f);
            await _signInManager.InitialLoadingSignIn();
        }
        catch (Exception error)
        {
            SignalBus.ReportError("The start-up failed.", error);
            // The retry runs the whole method again, so the services are initialized once more
            // even if only the sign-in had failed.
            ModalManager.ShowNoInternetRetryModal(() => SignInAndStartUserDataLoadingAsync().Forget());
        }
    }

    /// <summary>
    /// Add returns false for a step seen before, which makes a retry silent. The five steps
    /// together add 0.25 + 0.15 + 0.15 + 0.05 + 0.05 = 0.65, which takes a bar that starts at 0.05
    /// to 0.70.
    /// </summary>
    private void AdvanceLoadingBar(Step step, float extra)
    {
        if (_shownSteps.Add(step))
            SignalBus.Fire(new LoadingProportionIncreasedSignal(extra, HasCompletedLoading: false));
    }

    /// <summary>
    /// Serves only as the key of _shownSteps, so a new step needs its own value here or its
    /// progress would be dropped as a repeat.
    /// </summary>
    private enum Step
    {
        Opened,
        AnalyticsChecked,
        ChaptersLoaded,
        ServicesStarting,
        ServicesStarted,
    }
}

/*
 * Takes the game from having a player to asking for the main menu. The sign-in calls
 * ContinueStartUp back, which loads the save and then either has the terms accepted first or goes
 * straight to InitializeNotifications. Both branches meet in one routine, which requests the menu
 * and only afterwards starts the background sign-in.
 */
using Tambrel.Common.Events;
using Tambrel.Engine.Scenes;

namespace Tambrel.Common;

// The second half of the start-up: the save, the terms, the reminders, and then the main menu.
public sealed partial class SignInManager
{
    public Task InitialLoadingSignIn() => TrySignInCachedUserAsync(ContinueStartUp);

    public void InitializeNotifications() => gameNotificationManager.StartRoutine(InitializeNotificationsAndOpenMainMenu());

    /// <summary>
    /// Without a cached token this runs inside the try of SignInAsync, so an exception thrown here
    /// also brings up the retry dialog.
    /// </summary>
    private void ContinueStartUp(Action fireAuthenticationSignal)
    {
        AdvanceLoadingBar(0.1f);
        SetUserId(authentication.PlayerId!);
        gameDataExpert.LoadLocalData();
        AdvanceLoadingBar(0.05f);
        signalBus.Fire(new ScreenViewSignal("Initial Loading", "InitialLoadingManager"));
        fireAuthenticationSignal();

        if (gameDataExpert.HasPendingLegalCompliance())
            modalManager.ShowLegalComplianceModal(AcceptTerms);
        else
            InitializeNotifications();
    }

    private void AcceptTerms()
    {
        gameDataExpert.SaveLegalCompliance();
        AdvanceLoadingBar(0.05f);
        InitializeNotifications();
    }

    private IEnumerable<Wait> InitializeNotificationsAndOpenMainMenu()
    {
        foreach (var wait in gameNotificationManager.Initialize())
            yield return wait;

        AdvanceLoadingBar(0.1f, hasCompleted: true);
        while (!gameDataExpert.IsInitialDataLoaded())
            yield return Wait.NextFrame;

        signalBus.Fire<ToMainMenuRequestedSignal>();
        SignInInBackground();
    }

    private void AdvanceLoadingBar(float extra, bool hasCompleted = false) =>
        signalBus.Fire(new LoadingProportionIncreasedSignal(extra, hasCompleted));
}

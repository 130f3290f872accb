/*
 * Drives the real game from its first start to a failed save and hands it to the look callback at
 * each stop. Run plays two games in turn: a new player's, for the first dialogs and tutorials,
 * then one with forty completed levels and full purses, for the shop, the dialogs and the adverts.
 * The steps depend on each other, since each begins on the screen where the one before ended. Stop
 * does the looking, and Visit adds the closing of a dialog.
 */
using Tambrel.Authoring.Templates.Adverts;
using Tambrel.Common;
using Tambrel.Common.Events;
using Tambrel.Data;
using Tambrel.Data.Structures;
using Tambrel.Mobile;
using Tambrel.Testing;
using Tambrel.UI.UIModal;
using Tambrel.UI.UIScreen;

namespace Tambrel.Game.Tests.UI.Localization;

/// <summary>Plays through every screen, dialog and hint of the game, and stops at each for a look.</summary>
/// <param name="look">Takes the game and the name of the stop.</param>
internal sealed class ScreenTour(Action<GameDriver, string> look)
{
    /// <summary>
    /// Shared by both free reward dialogs, so that they show two currencies at once.
    /// </summary>
    private static readonly CurrencyData[] Rewards = [new(CurrencyTypes.Coins, 1500), new(CurrencyTypes.Gems, 20)];

    /// <summary>
    /// Run sets this anew for each of the two games, and the steps work on whichever is current.
    /// </summary>
    private GameDriver _game = null!;

    /// <summary>
    /// Resolved on each use, because the second game has a manager of its own.
    /// </summary>
    private ModalManager Modals => _game.Resolve<ModalManager>();

    public void Run()
    {
        using (_game = new GameDriver())
        {
            StartUp();
            FirstLevel();
            DailyFlag();
        }

        using (_game = GameDriver.Launch(new SavedProgress(CompletedLevels: 40) { Coins = 12500, Gems = 1250 }))
        {
            Account();
            Settings();
            Shop();
            Dialogs();
            Adverts();
            FailedSave();
        }
    }

    /// <summary>
    /// The legal dialog comes before anything else, so it is visited before the main menu can be
    /// reached.
    /// </summary>
    private void StartUp()
    {
        _game.WaitForDialog("legal_compliance");
        Stop("terms");
        VisitUnopenedAddress("TermsOfServiceButton", "page_unavailable", "page address copied");
        Visit(Modals.ShowMessageModal("damaged_content", _game.Find<InitialLoadingManager>().DamagedContentModalData));
        _game.ReachMainMenu();
        _game.WaitForEconomy();
        _game.OfferLinking();
        Stop("main menu");
    }

    /// <summary>
    /// Follows the tutorial on the first flag, then uses the early progress to show what is still
    /// locked: a later level, the boosters in the shop and the booster in play. These stops would
    /// not come up in the second game with its forty levels.
    /// </summary>
    private void FirstLevel()
    {
        _game.PlayLevel("fr");
        _game.WaitForTutorialBox("TUTORIAL_CLASSIC_WELCOME");
        Stop("tutorial welcome", seconds: 2);
        // The press on the dimmer moves the tutorial on, and the look is taken at the hint that
        // follows.
        Stop("tutorial colour", press: "TutorialDimmer");
        _game.SelectColor(_game.Segments[0].RightColor);
        Stop("tutorial paint");
        _game.PaintFlag();
        Stop("tutorial submit");
        _game.Press("SubmitButton");
        _game.WaitForDialog("level_completed");
        Stop("level completed");
        Stop("shared", press: "ShareButton");
        _game.Press("ContinueButton");
        _game.WaitForScene(SceneNames.ClassicLevelSelectMenu);
        _game.Wait(2);
        _game.Press(_game.ScrollToLevel(7));
        Stop("locked level");

        _game.OpenShop();
        Stop("locked boosters", press: "BoosterTab");
        _game.PressBack();

        _game.PlayLevel("vc");
        _game.Wait(3);
        _game.PressSegment(0);
        Stop("no colour");
        Stop("locked booster", press: "CorrectPaintBoosterButton");
        _game.PaintSegment(0);
        // Only one segment is painted so far, so submitting is still disabled and the press brings
        // up the hint instead.
        Stop("unfinished flag", press: "DisabledSubmitButton");
        // Gives each segment the same palette colour, which completes the painting but leaves the
        // flag in one colour.
        foreach (var segment in _game.Segments)
            _game.PaintSegment(segment.Id, _game.PaletteColors[0]);
        Stop("one colour");
    }

    private void DailyFlag()
    {
        _game.PlayDailyFlag();
        // The boxes come in this order, and each gives way to the next only when the dimmer is
        // pressed. Leaving one out would keep the wait for the following box from ending.
        foreach (var box in (string[])["WELCOME", "FLAG", "TRIES", "MARKS"])
        {
            _game.WaitForTutorialBox($"TUTORIAL_DAILY_{box}");
            Stop($"daily {box}", seconds: 2);
            _game.Press("TutorialDimmer");
        }

        // The flag is painted wrongly on purpose, so that submitting shows verdicts instead of
        // finishing the level.
        _game.PaintFlag(right: false);
        Stop("verdicts", press: "SubmitButton");
        Visit(Modals.ShowLevelCompletedModalWithoutPrefixesAndSuffixes(
            null, ["FAILED_LEVEL_MESSAGE", "FLAG_NAME_LK", "CAPITAL_NAME_LK"], null, null));
    }

    private void Account()
    {
        // Linking is offered again in this second game, now to a player who already has progress.
        _game.OfferLinking();
        Stop("returning player");
        Stop("sign-in sheet", press: "SocialLinkButton");
        _game.Press("NewProfileButton");
        Visit(_game.WaitForDialog("account_settings"));
        Stop("linked player");
        Visit(Modals.ShowAccountSettingsModal(isJustLinkedAccount: false));
    }

    // Where nothing opens an address, the dialog that shows it, and the note once it is copied.
    private void VisitUnopenedAddress(string button, string dialog, string copiedStop)
    {
        // With addresses refused by the platform, the button leads to the fallback dialog. The
        // setting is put back at the end, or later steps would run on a platform that opens
        // nothing.
        _game.Platform.CanOpenUrls = false;
        _game.Press(button);
        var unopened = _game.WaitForDialog(dialog);
        Stop(copiedStop, press: "AddressButton");
        // The same dialog is looked at a second time under its own name, and closed.
        Visit(unopened);
        _game.Platform.CanOpenUrls = true;
    }

    private void Settings()
    {
        _game.OpenLevelSelect();
        Stop("level select");
        Stop("settings", press: "SettingsButton");
        Stop("reminders", press: "RemindersButton");
        // Each page opened from the settings is left with the back key, so the next button is
        // pressed on the settings themselves. The last press back closes the settings.
        _game.PressBack();
        Stop("languages", press: "LanguageButton");
        _game.PressBack();
        VisitUnopenedAddress("SendFeedbackButton", "mail_unavailable", "mail address copied");
        _game.PressBack();
    }

    private void Shop()
    {
        _game.OpenShop();
        Stop("coins");
        Stop("boosters", press: "BoosterTab");
        Stop("skins", press: "SkinTab");
        // The saved coins and gems of the second game must cover this purchase.
        _game.Press("BuySkin1");
        Stop("skin bought", seconds: 2);
        Stop("skin owned", press: "CollectButton");
        _game.PressBack();
        _game.WaitForClosingDialogs();
    }

    private void Dialogs()
    {
        // Holds functions, not dialogs, so that each one opens only when its turn comes and the
        // one before has closed. A new dialog of the game gets its stop by being added here. The
        // cloud dialog is listed twice, with a time and without one.
        Func<Modal>[] dialogs =
        [
            Modals.ShowDartsBoosterShopModal,
            Modals.ShowCorrectPaintBoosterShopModal,
            () => Modals.ShowBoosterUnlockModal(null, "BOOSTER_NAME_CORRECT_PAINT", null),
            () => Modals.ShowFreeRewardModal(Rewards, "chapter", null, null, () => { }, null),
            Modals.ShowRateRequestModal,
            Modals.ShowEmailFeedbackRequestModal,
            Modals.ShowLoadingModal,
            Modals.ShowNoInternetModal,
            () => Modals.ShowNoInternetRetryModal(null),
            Modals.ShowPurchaseFailedModal,
            Modals.ShowNotEnoughCoinsModal,
            Modals.ShowNotEnoughGemsModal,
            Modals.ShowCloseGameConfirmationModal,
            () => Modals.ShowAppUpdateRequestModal(null, null),
            Modals.ShowCorrectlyPaintedFlagModal,
            Modals.ShowInvalidSessionModal,
            () => Modals.ShowRestoredFromCloudModal(new DateTimeOffset(2026, 9, 28, 12, 0, 0, TimeSpan.Zero)),
            () => Modals.ShowRestoredFromCloudModal(null),
            Modals.ShowUnavailableDailyFlagModal,
            () => Modals.ShowUnopenedAddressModal(new(_game.Resolve<Links>().FeedbackAddress, IsMail: true)),
        ];
        foreach (var show in dialogs)
            Visit(show());
    }

    private void Adverts()
    {
        for (var card = 0; card < HouseAdvert.All.Count; card++)
        {
            // Stop looks after one second. The first card lasts 0.5 seconds and is seen with its
            // time used up, while the others last 5 and are seen still running.
            var advert = _game.Find<AdvertPresenter>().ShowRewardedAsync(card, TimeSpan.FromSeconds(card == 0 ? 0.5 : 5));
            Stop($"advert {card}");
            _game.Press("AdvertCloseButton");
            // The task is awaited only after the close button is pressed, as the advert stays up
            // until then.
            _game.Finish(advert);
        }

        // The dialog's callback requests the doubling advert, which is closed straight after it
        // opens. The stop then shows what the player is told, and collecting the reward clears the
        // dialog for the next step.
        Modals.ShowFreeRewardModal(Rewards, "chapter", null, null, _game.Bus.Fire<RequestShowX2ClassicChapterRewardedAdSignal>, null);
        _game.Press("DoubleButton");
        _game.Press("AdvertCloseButton");
        _game.WaitForClosingDialogs();
        Stop("advert closed early");
        _game.CollectReward();
    }

    private void FailedSave()
    {
        foreach (var hasNoRoom in (ReadOnlySpan<bool>)[false, true])
        {
            // The disk refuses writes only inside this block. The wait after it outlasts the retry
            // delay by a second, so the pending save can go through before the next round.
            using (new FullDisk(_game.Platform, hasNoRoom))
            {
                _game.Data.SaveHasRatedApp();
                Stop(hasNoRoom ? "full disk" : "refused save");
            }

            _game.Wait(SaveWriter.RetrySeconds + 1);
        }

        // The failures above are expected in the log, but a problem with any other text fails the
        // tour.
        Assert.All(_game.Log.TakeProblems(), problem => Assert.Contains("The save could not be written", problem));
    }

    private void Visit(Modal dialog)
    {
        // Waits longer than a plain stop, to look at the dialog once it has arrived.
        Stop(dialog.ModalName, seconds: 1.5f);
        dialog.Close();
        _game.WaitForClosingDialogs();
    }

    /// <summary>
    /// Presses first, then lets the game run, then looks, so the look meets the result of the press
    /// and not its beginning.
    /// </summary>
    private void Stop(string name, string? press = null, float seconds = 1)
    {
        if (press != null)
            _game.Press(press);
        _game.Wait(seconds);
        look(_game, name);
    }
}

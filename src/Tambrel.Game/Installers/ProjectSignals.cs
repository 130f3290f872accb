/*
 * Declares, on the project's bus, the signals that must outlast any single scene. Declare is the
 * only entry point and calls four private lists in turn: main, gameplay, analytics and adverts.
 * ProjectInstaller calls it as the last step of its bindings. A signal used only inside the play
 * scenes belongs in InGameInstaller instead, and no type appears in both places.
 */
using Tambrel.Common.Events;
using Tambrel.Engine.Composition;
using Tambrel.Gameplay.Events;

namespace Tambrel.Installers;

/// <summary>The signals that exist for the whole run.</summary>
public static class ProjectSignals
{
    /// <summary>
    /// The split into four lists is only for reading: all of them go to the same bus, and no list
    /// uses anything from another.
    /// </summary>
    public static void Declare(SignalBus bus)
    {
        DeclareMainSignals(bus);
        DeclareGameplaySignals(bus);
        DeclareAnalyticsSignals(bus);
        DeclareAdvertSignals(bus);
    }

    /// <summary>
    /// Covers moving between scenes, modals, accounts, saves and currency, which are not tied to
    /// one scene.
    /// </summary>
    private static void DeclareMainSignals(SignalBus bus)
    {
        // The requests to change scene sit here because the signal has to outlive the scene that
        // is being left.
        bus.Declare<ToInitialLoadingRequestedSignal>();
        bus.Declare<ToMainMenuRequestedSignal>();
        bus.Declare<ToClassicLevelSelectMenuRequestedSignal>();
        bus.Declare<PlayClassicGameRequestedSignal>();
        bus.Declare<ToDailyFlagInGameRequestedSignal>();
        bus.Declare<ToNextClassicLevelRequestedSignal>();
        bus.Declare<LoadingScreenOpenedSignal>();
        bus.Declare<MainMenuOpenedSignal>();
        bus.Declare<ClassicLevelSelectMenuOpenedSignal>();
        bus.Declare<BackButtonPressRequestedSignal>();
        bus.Declare<UpdateScreenLayoutQuitButtonEnabledStatusRequestedSignal>();
        bus.Declare<UILayoutUpdateRequested>();
        bus.Declare<EnableMouseBlockerRequestedSignal>();
        bus.Declare<DisableMouseBlockerRequestedSignal>();
        bus.Declare<LoadingProportionIncreasedSignal>();
        // Both halves of the modal state are optional, so if one is changed the other should be
        // kept in step.
        bus.Declare<ActiveModalDetectedSignal>(optional: true);
        bus.Declare<NoActiveModalDetectedSignal>(optional: true);
        bus.Declare<ShowShopModalRequestedSignal>();
        bus.Declare<ScrollToShopCurrencyRequestedSignal>();
        bus.Declare<ShowRateRequestModalRequestedSignal>();
        bus.Declare<ShowEmailFeedbackModalRequestedSignal>();
        bus.Declare<AddressCopiedSignal>();
        bus.Declare<ShowInAppReviewRequestedSignal>();
        bus.Declare<OpenStoreURLRequestedSignal>();
        bus.Declare<ReviewRequestAcceptedSignal>();
        bus.Declare<SelectedLocaleFlagSpriteUpdatedSignal>();
        bus.Declare<UserIdUpdateDetectedSignal>();
        bus.Declare<InvalidSessionDetectedSignal>();
        // Optional, unlike the session and user id signals just above it.
        bus.Declare<SaveRestoredFromCloudSignal>(optional: true);
        bus.Declare<ClassicChapterCollectionUpdatedSignal>();
        bus.Declare<CurrentFlagUpdatedSignal>();
        bus.Declare<LevelSelectFlagLoadedSignal>(optional: true);
        // Completion being detected and completion being saved are two separate signals, so a
        // listener that needs the stored result should wait for the second.
        bus.Declare<ClassicLevelCompletionDetectedSignal>();
        bus.Declare<LevelCompletionSavedSignal>();
        bus.Declare<SubmitButtonDeactivationRequestedSignal>();
        bus.Declare<ColorChoiceSkinSelectedSignal>(optional: true);
        bus.Declare<UpdateColorSelectorTutorialHighlightRequestedSignal>();
        bus.Declare<UpdateFlagTutorialHighlightRequestedSignal>();
        bus.Declare<NotificationSettingUpdated>();
        bus.Declare<LinkedIdentityProviderLogOutSignal>(optional: true);
        bus.Declare<SocialProfilePicUpdatedSignal>();
        bus.Declare<HasPurchasedAdRemoverStatusChangedSignal>();
        // The three general display updates are all optional; the update for one specific
        // currency, declared after them, is not.
        bus.Declare<CurrencyDisplayUpdateRequestedSignal>(optional: true);
        bus.Declare<CurrencyDisplayUpdateBeforeAttractionRequestedSignal>(optional: true);
        bus.Declare<CurrencyDisplayUpdateWithAttractionRequestedSignal>(optional: true);
        bus.Declare<SpecificCurrencyDisplayUpdateRequestedSignal>();
        bus.Declare<SaveRemoteDataRequestedSignal>();
        bus.Declare<EconomyLoadedSignal>(optional: true);
        // Active and no-active requests are a pair, like the modal signals above, but neither of
        // these is optional.
        bus.Declare<ActiveEconomyRequestDetectedSignal>();
        bus.Declare<NoActiveEconomyRequestsDetectedSignal>();
        bus.Declare<UpdateCurrenciesFromRemoteDataRequestedSignal>();
        bus.Declare<RemotePlayerBalanceUpdateRequestedSignal>();
        bus.Declare<RemotePlayerBalanceIncrementRequestedSignal>();
    }

    // These belong to the play scenes, but pooled objects, which live in the project, must reach them too.
    private static void DeclareGameplaySignals(SignalBus bus)
    {
        // The pools of color choices and flag segments are bound in ProjectInstaller, so the
        // objects outlive a play scene. Moving one of these signals to InGameInstaller would leave
        // them without it whenever no play scene is loaded.
        bus.Declare<SubmittedCorrectlyPaintedFlagSignal>();
        bus.Declare<SubmittedWronglyPaintedFlagSignal>();
        bus.Declare<WrongFlagSubmitFeedbackEndedSignal>();
        bus.Declare<CorrectFlagSubmitFeedbackEndedSignal>();
        bus.Declare<ColorChoicesRemovedSignal>();
        // The request and the resulting update are separate signals: one asks for a color to be
        // selected, the other reports that it was.
        bus.Declare<SelectedColorUpdateRequestedSignal>();
        bus.Declare<SelectedColorUpdatedSignal>();
        bus.Declare<FlagSegmentPaintedSignal>();
        bus.Declare<PaintAttemptedWithNoColorSignal>();
        bus.Declare<PaintCommandAddRequestedSignal>();
    }

    /// <summary>
    /// These describe what the player did, for reporting. Classic and daily levels have parallel
    /// sets of start, end, correct and wrong signals, so a change to one mode's set usually needs
    /// its twin changed too.
    /// </summary>
    private static void DeclareAnalyticsSignals(SignalBus bus)
    {
        bus.Declare<ExceptionReportRequestedSignal>();
        bus.Declare<ScreenViewSignal>();
        bus.Declare<SignUpSignal>();
        bus.Declare<LoginSignal>();
        bus.Declare<ShareSignal>();
        bus.Declare<SelectContentSignal>();
        bus.Declare<ViewItemListSignal>();
        bus.Declare<ViewItemSignal>();
        bus.Declare<SelectItemSignal>();
        bus.Declare<ShowModalSignal>();
        bus.Declare<CloseModalSignal>();
        bus.Declare<ClassicDifficultyUnlockSignal>();
        bus.Declare<ClassicChapterUnlockSignal>();
        bus.Declare<ClassicChapterPartUnlockSignal>();
        bus.Declare<LevelSelectScrollSetupSignal>();
        bus.Declare<ClassicLevelStartSignal>();
        // The end signals of both modes are the only optional ones in this list; the matching
        // start signals are not optional.
        bus.Declare<ClassicLevelEndSignal>(optional: true);
        bus.Declare<ClassicLevelCorrectFlagSubmitSignal>();
        bus.Declare<ClassicLevelWrongFlagSubmitSignal>();
        bus.Declare<DailyFlagLevelStartSignal>();
        bus.Declare<DailyFlagLevelEndSignal>(optional: true);
        bus.Declare<DailyFlagLevelCorrectFlagSubmitSignal>();
        bus.Declare<DailyFlagLevelWrongFlagSubmitSignal>();
        bus.Declare<EarnVirtualCurrencySignal>();
        bus.Declare<SpendVirtualCurrencySignal>();
        bus.Declare<TutorialBeginSignal>();
        bus.Declare<TutorialCompleteSignal>();
        bus.Declare<LinkWithThirdPartyAuthenticationSignal>();
        bus.Declare<SignInWithThirdPartyAuthenticationSignal>();
        bus.Declare<TapNotificationSignal>();
    }

    /// <summary>
    /// Interstitials have one load and one show request. Rewarded adverts share a single load
    /// request, but showing has a signal for each reward, a chapter part or a whole chapter.
    /// </summary>
    private static void DeclareAdvertSignals(SignalBus bus)
    {
        bus.Declare<RequestLoadInterstitialAdSignal>();
        bus.Declare<RequestShowInterstitialAdSignal>();
        bus.Declare<RequestLoadRewardedAdSignal>();
        // Failing to show and being closed early are reported separately, so a listener can tell
        // an advert that never appeared from one cut short.
        bus.Declare<RewardedAdShowFailedSignal>();
        bus.Declare<RewardedAdClosedEarlySignal>();
        bus.Declare<RewardedAdOpenedSignal>();
        bus.Declare<DuplicateFreeRewardsRequestedSignal>();
        bus.Declare<RequestShowX2ClassicChapterPartRewardedAdSignal>();
        bus.Declare<RequestShowX2ClassicChapterRewardedAdSignal>();
    }
}

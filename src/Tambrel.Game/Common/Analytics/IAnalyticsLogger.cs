/*
 * Lists the reports that AnalyticsManager forwards and AnalyticsEventLogger carries out. Each
 * operation takes the whole signal, so the choice of event names and parameters stays with the
 * implementation. They return nothing, and the logger silently drops a report while analytics is
 * disabled, so callers cannot learn whether it was sent.
 */
using Tambrel.Common.Events;
using Tambrel.Services.Adverts;

namespace Tambrel.Common.Analytics;

/// <summary>Where reports end up: one operation for each thing worth reporting. May be called from any thread.</summary>
public interface IAnalyticsLogger
{
    void TryLogScreenViewEvent(ScreenViewSignal signal);

    void TrySignUpEvent(SignUpSignal signal);

    void TryLogLoginEvent(LoginSignal signal);

    void TryLogShareEvent(ShareSignal signal);

    void TryLogSelectContentEvent(SelectContentSignal signal);

    void TryLogViewItemListEvent(ViewItemListSignal signal);

    void TryLogViewItemEvent(ViewItemSignal signal);

    void TryLogSelectItemEvent(SelectItemSignal signal);

    void TryLogShowModalEvent(ShowModalSignal signal);

    void TryLogCloseModalEvent(CloseModalSignal signal);

    /// <summary>
    /// Takes the base signal because the scroll setup adds nothing to the level itself; starts and
    /// correct submits of classic levels do the same.
    /// </summary>
    void TryLogLevelSelectScrollSetupEvent(ClassicLevelSignal signal);

    void TryLogClassicDifficultyUnlockEvent(ClassicDifficultyUnlockSignal signal);

    void TryLogClassicChapterUnlockEvent(ClassicChapterUnlockSignal signal);

    void TryLogClassicChapterPartUnlockEvent(ClassicChapterPartUnlockSignal signal);

    void TryLogClassicLevelStartEvent(ClassicLevelSignal signal);

    /// <summary>
    /// Needs the derived signal, which adds the outcome and the wrong-submit counts to the level's
    /// description.
    /// </summary>
    void TryLogClassicLevelEndEvent(ClassicLevelEndSignal signal);

    void TryLogClassicLevelCorrectFlagSubmitEvent(ClassicLevelSignal signal);

    void TryLogClassicLevelWrongFlagSubmitEvent(ClassicLevelWrongFlagSubmitSignal signal);

    void TryLogDailyFlagLevelStartEvent(DailyFlagLevelStartSignal signal);

    void TryLogDailyFlagLevelEndEvent(DailyFlagLevelEndSignal signal);

    void TryLogDailyFlagLevelCorrectFlagSubmitEvent(DailyFlagLevelCorrectFlagSubmitSignal signal);

    void TryLogDailyFlagLevelWrongFlagSubmitEvent(DailyFlagLevelWrongFlagSubmitSignal signal);

    void TryLogEarnVirtualCurrencyEvent(EarnVirtualCurrencySignal signal);

    void TryLogSpendVirtualCurrencyEvent(SpendVirtualCurrencySignal signal);

    void TryLogTutorialBeginEvent(TutorialBeginSignal signal);

    void TryLogTutorialCompleteEvent(TutorialCompleteSignal signal);

    void TryLogLinkWithThirdPartyAuthenticationEvent(LinkWithThirdPartyAuthenticationSignal signal);

    void TryLogSignInWithThirdPartyAuthenticationEvent(SignInWithThirdPartyAuthenticationSignal signal);

    void TryLogTapNotificationEvent(TapNotificationSignal signal);

    /// <summary>
    /// The only operation that accepts null, which means there is nothing to report.
    /// </summary>
    void TryLogImpressionSuccessEvent(AdvertImpression? impression);

    /// <summary>
    /// Goes to the crash reporter as a non-fatal error instead of becoming an analytics event.
    /// </summary>
    void TryLogException(ExceptionReportRequestedSignal signal);
}

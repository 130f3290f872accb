/*
 * Connects the signal bus and the advert service to the logger. Initialize subscribes one logger
 * method to each signal type and one to the advert service's impression event, and Dispose undoes
 * both. No signal is changed or filtered on the way; whether it is sent is the logger's decision.
 * A new kind of report needs a method on IAnalyticsLogger and a line in Initialize, without which
 * its signal goes unheard here.
 */
using Tambrel.Common.Events;
using Tambrel.Engine.Composition;
using Tambrel.Services.Adverts;

namespace Tambrel.Common.Analytics;

/// <summary>Hands every analytics signal to the logger, so that nothing else in the game has to know of it.</summary>
public sealed class AnalyticsManager(SignalBus signalBus, IAnalyticsLogger logger, IAdvertService adverts)
    : IInitializable, IDisposable
{
    /// <summary>
    /// Null until Initialize has run; afterwards the single handle that ends all the bus
    /// subscriptions.
    /// </summary>
    private Subscriptions? _subscriptions;

    /// <summary>
    /// Meant to run once, since a second call would replace the handle and leave the first
    /// subscriptions out of Dispose's reach.
    /// </summary>
    public void Initialize()
    {
        // Some signals, such as ClassicLevelStartSignal, go to methods that take their base type
        // ClassicLevelSignal. Each is still subscribed by its own type, because that type decides
        // which event is logged.
        _subscriptions = signalBus.Listen()
            .To<ScreenViewSignal>(logger.TryLogScreenViewEvent)
            .To<SignUpSignal>(logger.TrySignUpEvent)
            .To<LoginSignal>(logger.TryLogLoginEvent)
            .To<ShareSignal>(logger.TryLogShareEvent)
            .To<SelectContentSignal>(logger.TryLogSelectContentEvent)
            .To<ViewItemListSignal>(logger.TryLogViewItemListEvent)
            .To<ViewItemSignal>(logger.TryLogViewItemEvent)
            .To<SelectItemSignal>(logger.TryLogSelectItemEvent)
            .To<ShowModalSignal>(logger.TryLogShowModalEvent)
            .To<CloseModalSignal>(logger.TryLogCloseModalEvent)
            .To<LevelSelectScrollSetupSignal>(logger.TryLogLevelSelectScrollSetupEvent)
            .To<ClassicDifficultyUnlockSignal>(logger.TryLogClassicDifficultyUnlockEvent)
            .To<ClassicChapterUnlockSignal>(logger.TryLogClassicChapterUnlockEvent)
            .To<ClassicChapterPartUnlockSignal>(logger.TryLogClassicChapterPartUnlockEvent)
            .To<ClassicLevelStartSignal>(logger.TryLogClassicLevelStartEvent)
            .To<ClassicLevelEndSignal>(logger.TryLogClassicLevelEndEvent)
            .To<ClassicLevelCorrectFlagSubmitSignal>(logger.TryLogClassicLevelCorrectFlagSubmitEvent)
            .To<ClassicLevelWrongFlagSubmitSignal>(logger.TryLogClassicLevelWrongFlagSubmitEvent)
            .To<DailyFlagLevelStartSignal>(logger.TryLogDailyFlagLevelStartEvent)
            .To<DailyFlagLevelEndSignal>(logger.TryLogDailyFlagLevelEndEvent)
            .To<DailyFlagLevelCorrectFlagSubmitSignal>(logger.TryLogDailyFlagLevelCorrectFlagSubmitEvent)
            .To<DailyFlagLevelWrongFlagSubmitSignal>(logger.TryLogDailyFlagLevelWrongFlagSubmitEvent)
            .To<EarnVirtualCurrencySignal>(logger.TryLogEarnVirtualCurrencyEvent)
            .To<SpendVirtualCurrencySignal>(logger.TryLogSpendVirtualCurrencyEvent)
            .To<TutorialBeginSignal>(logger.TryLogTutorialBeginEvent)
            .To<TutorialCompleteSignal>(logger.TryLogTutorialCompleteEvent)
            .To<LinkWithThirdPartyAuthenticationSignal>(logger.TryLogLinkWithThirdPartyAuthenticationEvent)
            .To<SignInWithThirdPartyAuthenticationSignal>(logger.TryLogSignInWithThirdPartyAuthenticationEvent)
            .To<TapNotificationSignal>(logger.TryLogTapNotificationEvent)
            .To<ExceptionReportRequestedSignal>(logger.TryLogException);
        // Impressions come as an ordinary event of the service, not over the bus, so they are not
        // covered by _subscriptions.
        adverts.ImpressionRecorded += logger.TryLogImpressionSuccessEvent;
    }

    public void Dispose()
    {
        // The null check lets Dispose run even if Initialize never did.
        _subscriptions?.Dispose();
        // A delegate made anew from the same logger and method equals the one added, so this
        // removes it without a stored reference.
        adverts.ImpressionRecorded -= logger.TryLogImpressionSuccessEvent;
    }
}

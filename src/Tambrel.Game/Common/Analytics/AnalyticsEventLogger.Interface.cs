/*
 * Builds the events about screens, accounts, sharing, modals, tutorials and notifications. Each
 * method copies the text fields of its signal into parameters and ends in TryLogAnalyticsEvent,
 * where the check for enabled analytics and the refresh of the player's properties take place.
 * Events with a counterpart in StandardEvents use that name, and the others use a literal name of
 * the game's own.
 */
using Tambrel.Common.Events;
using Tambrel.Services.Analytics;
using static Tambrel.Services.Analytics.StandardParameters;

namespace Tambrel.Common.Analytics;

public sealed partial class AnalyticsEventLogger
{
    public void TryLogScreenViewEvent(ScreenViewSignal signal) => TryLogAnalyticsEvent(
        StandardEvents.ScreenView, [new(ScreenName, signal.ScreenName), new(ScreenClass, signal.ScreenClassName)]);

    public void TrySignUpEvent(SignUpSignal signal) => TryLogAnalyticsEvent(StandardEvents.SignUp, [new(Method, signal.Method)]);

    public void TryLogLoginEvent(LoginSignal signal) => TryLogAnalyticsEvent(StandardEvents.Login, [new(Method, signal.Method)]);

    /// <summary>
    /// Linking and signing in are separate events with the same Method parameter, so one provider
    /// can be compared across both.
    /// </summary>
    public void TryLogLinkWithThirdPartyAuthenticationEvent(LinkWithThirdPartyAuthenticationSignal signal) =>
        TryLogAnalyticsEvent("link_3rd_party_auth", [new(Method, signal.Method)]);

    public void TryLogSignInWithThirdPartyAuthenticationEvent(SignInWithThirdPartyAuthenticationSignal signal) =>
        TryLogAnalyticsEvent("sign_in_3rd_party_auth", [new(Method, signal.Method)]);

    /// <summary>
    /// The content id goes under the game's own ContentIdParameterName, the same key that
    /// selections and modals use.
    /// </summary>
    public void TryLogShareEvent(ShareSignal signal) => TryLogAnalyticsEvent(
        StandardEvents.Share,
        [new(Method, signal.Method), new(ContentType, signal.ContentType), new(ContentIdParameterName, signal.ContentId)]);

    public void TryLogSelectContentEvent(SelectContentSignal signal) => TryLogAnalyticsEvent(
        StandardEvents.SelectContent, [new(ContentType, signal.ContentType), new(ContentIdParameterName, signal.ContentId)]);

    public void TryLogShowModalEvent(ShowModalSignal signal) =>
        TryLogAnalyticsEvent("show_modal", [new(ContentIdParameterName, signal.ContentId)]);

    /// <summary>
    /// Carries the same id parameter as show_modal, so that openings and closings can be matched.
    /// </summary>
    public void TryLogCloseModalEvent(CloseModalSignal signal) =>
        TryLogAnalyticsEvent("close_modal", [new(ContentIdParameterName, signal.ContentId)]);

    /// <summary>
    /// Tutorials, like notifications, have no id parameter of their own here: their ids travel as
    /// ItemId, and the event name tells them apart from shop items.
    /// </summary>
    public void TryLogTutorialBeginEvent(TutorialBeginSignal signal) =>
        TryLogAnalyticsEvent(StandardEvents.TutorialBegin, [new(ItemId, signal.TutorialId)]);

    public void TryLogTutorialCompleteEvent(TutorialCompleteSignal signal) =>
        TryLogAnalyticsEvent(StandardEvents.TutorialComplete, [new(ItemId, signal.TutorialId)]);

    public void TryLogTapNotificationEvent(TapNotificationSignal signal) =>
        TryLogAnalyticsEvent("tap_notification", [new(ItemId, signal.NotificationId)]);
}

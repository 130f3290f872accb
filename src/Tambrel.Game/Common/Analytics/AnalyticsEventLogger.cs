/*
 * Sends analytics events and crash reports, refreshing the player's properties just before each
 * one. The event methods all meet in TryLogAnalyticsEvent, exceptions go through TryLogException,
 * and both do nothing while analytics is disabled. TryUpdateUserProperties can run on any thread,
 * but a few values may be read only on the main one. When called elsewhere it raises a flag, and
 * the next Tick reads those values there.
 */
using Tambrel.Common.Events;
using Tambrel.Data;
using Tambrel.Engine.Composition;
using Tambrel.Services.Analytics;

namespace Tambrel.Common.Analytics;

/// <summary>Turns reports into analytics events and crash reports, each with the player's state at that moment.</summary>
public sealed partial class AnalyticsEventLogger(
    GameDataExpert data, AsyncProcessor asyncProcessor, IAnalyticsService analytics, ICrashReporter crashReporter)
    : IAnalyticsLogger, ITickable
{
    /// <summary>
    /// Holds functions, not values, so each refresh reads the current state. They run on the thread
    /// that logs, so a value that needs the main thread belongs in
    /// UpdateMainThreadDependantUserProperties instead.
    /// </summary>
    private readonly OrderedDictionary<string, Func<string>> _sharedProperties = new()
    {
        ["first_version"] = data.GetFirstGameVersion,
        ["selected_language"] = data.GetSelectedLocaleCode,
        ["max_classic_difficulty"] = () => Text(data.GetCurrentMaxClassicDifficultyLevel()),
        ["completed_classic_levels"] = () => Text(data.GetUniqueCompletedClassicLevelCount()),
        ["ab"] = data.GetAB,
        ["play_session_count"] = () => Text(data.GetPlaySessionCount()),
        ["completed_daily_flags"] = () => Text(data.GetTotalCompletedDailyFlagLevelCount()),
        ["m_completed_daily_flags"] = () => Text(data.GetMonthCompletedDailyFlagLevelCount()),
        ["last_daily_flag_y_m"] = data.GetLastCompletedDailyFlagYearMonth,
        ["has_rated_app"] = () => data.GetHasRatedApp().ToString(),
        ["social_sharing_count"] = () => Text(data.GetSocialSharingCount()),
        ["real_money_purchases"] = () => Text(data.GetRealMoneyPurchaseCount()),
        ["iap_free_redeems"] = () => Text(data.GetIAPFreeRedeemCount()),
        ["virtual_purchases"] = () => Text(data.GetVirtualPurchaseCount()),
        ["free_coins"] = () => Text(data.GetFreeCoins()),
        ["premium_coins"] = () => Text(data.GetPremiumCoins()),
        ["spent_coins"] = () => Text(data.GetSpentCoins()),
        ["coin_purchases"] = () => Text(data.GetCoinPurchaseCount()),
        ["free_gems"] = () => Text(data.GetFreeGems()),
        ["premium_gems"] = () => Text(data.GetPremiumGems()),
        ["spent_gems"] = () => Text(data.GetSpentGems()),
        ["gem_purchases"] = () => Text(data.GetGemPurchaseCount()),
    };

    /// <summary>
    /// Set by whichever thread logs and read by Tick on the main thread; volatile makes the change
    /// visible between them.
    /// </summary>
    private volatile bool _shouldUpdatePropertiesInMainThread;

    public void Tick()
    {
        if (_shouldUpdatePropertiesInMainThread)
            UpdateMainThreadDependantUserProperties();
    }

    public void TryLogAnalyticsEvent(string eventName, params ParameterWrapper[]? parameterWrappers)
    {
        if (!data.AnalyticsIsEnabled)
            return;

        // Properties are set first so that the event is recorded with the state of this moment.
        // Before the initial data are loaded the refresh is skipped, but the event is still sent.
        TryUpdateUserProperties();
        analytics.LogEvent(eventName, Array.ConvertAll(parameterWrappers ?? [], wrapper => wrapper.Parameter));
    }

    public void TryLogException(ExceptionReportRequestedSignal signal)
    {
        if (!data.AnalyticsIsEnabled)
            return;

        // The keys and the message must reach the crash reporter before the exception, so that
        // they can accompany its report.
        TryUpdateUserProperties();
        if (!string.IsNullOrEmpty(signal.Message))
            crashReporter.Log(signal.Message);
        crashReporter.ReportNonFatal(signal.Exception);
    }

    public void TryUpdateUserProperties()
    {
        if (!data.IsInitialDataLoaded())
            return;

        // Each value goes to both services under the same name, so events and crashes can be
        // compared by the same properties.
        foreach (var (name, read) in _sharedProperties)
        {
            var value = read();
            analytics.SetUserProperty(name, value);
            crashReporter.SetKey(name, value);
        }

        if (asyncProcessor.IsMainThread(Thread.CurrentThread))
            UpdateMainThreadDependantUserProperties();
        else
            _shouldUpdatePropertiesInMainThread = true;
    }

    // These come from the preference store, which belongs to the main thread.
    private void UpdateMainThreadDependantUserProperties()
    {
        // Cleared before the reads: a request that arrives during them raises the flag again and
        // is served by the next Tick. Clearing it afterwards would lose that request.
        _shouldUpdatePropertiesInMainThread = false;
        crashReporter.SetKey("classic_level_index", Text(data.GetCurrentClassicLevelIndex()));
        crashReporter.SetKey("classic_level_flag_id", data.GetCurrentClassicLevelFlagId());
        crashReporter.SetKey("classic_level_difficulty", Text(data.GetCurrentClassicLevelDifficultyLevel()));
        crashReporter.SetKey("daily_level_flag_id", data.GetCurrentDailyLevelFlagId());
    }
}

/*
 * Builds the events about items, virtual currency and advert impressions. Each method turns one
 * signal into a list of name and value parameters and passes it to TryLogAnalyticsEvent, which
 * decides whether anything is sent. Details that may be missing are either left out, as with
 * prices and item names, or sent as zero, as with advert sums.
 */
using Tambrel.Common.Events;
using Tambrel.Services.Adverts;
using Tambrel.Services.Analytics;
using static Tambrel.Services.Analytics.StandardParameters;

namespace Tambrel.Common.Analytics;

public sealed partial class AnalyticsEventLogger
{
    public void TryLogViewItemListEvent(ViewItemListSignal signal) => TryLogAnalyticsEvent(
        StandardEvents.ViewItemList, [new(ItemListId, signal.ItemListId), new(ItemListName, signal.ItemListName)]);

    public void TryLogViewItemEvent(ViewItemSignal signal)
    {
        // Currency and value go together or not at all: if either is empty, both are dropped,
        // since a sum means nothing without its currency.
        ParameterWrapper[] price = string.IsNullOrEmpty(signal.Currency) || string.IsNullOrEmpty(signal.Value)
            ? []
            : [new(Currency, signal.Currency), new(Value, signal.Value)];
        TryLogAnalyticsEvent(StandardEvents.ViewItem, [new(ItemId, signal.ItemId), new(ItemName, signal.ItemName), .. price]);
    }

    public void TryLogSelectItemEvent(SelectItemSignal signal) => TryLogAnalyticsEvent(StandardEvents.SelectItem,
    [
        new(ItemListId, signal.ItemListId),
        new(ItemListName, signal.ItemListName),
        new(ItemId, signal.ItemId),
        new(ItemName, signal.ItemName),
    ]);

    public void TryLogEarnVirtualCurrencyEvent(EarnVirtualCurrencySignal signal) =>
        TryLogAnalyticsEvent(StandardEvents.EarnVirtualCurrency, Amount(signal.VirtualCurrencyName, signal.Value));

    /// <summary>
    /// The item name is added only when there is one, so a spend without an item carries just the
    /// currency's name and the amount.
    /// </summary>
    public void TryLogSpendVirtualCurrencyEvent(SpendVirtualCurrencySignal signal)
    {
        ParameterWrapper[] item = string.IsNullOrEmpty(signal.ItemName) ? [] : [new(ItemName, signal.ItemName)];
        TryLogAnalyticsEvent(StandardEvents.SpendVirtualCurrency, [.. Amount(signal.VirtualCurrencyName, signal.Value), .. item]);
    }

    /// <summary>
    /// A null impression is ignored, so the advert service's event can be wired straight to this
    /// method.
    /// </summary>
    public void TryLogImpressionSuccessEvent(AdvertImpression? impression)
    {
        if (impression == null)
            return;

        // The currency is the fixed text USD, so revenue is reported as dollars. Sums that are
        // null go as the number 0, which keeps the parameters present in each impression.
        TryLogAnalyticsEvent("ad_impression",
        [
            new(AdPlatform, impression.Platform),
            new(AdSource, impression.Network),
            new(AdUnitName, impression.InstanceName),
            new(AdFormat, impression.Unit.ToString()),
            new(Currency, "USD"),
            new(Value, impression.Revenue ?? 0, isDimension: false),
            new("lifetime_revenue", impression.LifetimeRevenue ?? 0, isDimension: false),
            new("conversion_value", impression.ConversionValue ?? 0, isDimension: false),
            new("country", impression.Country),
            new("instance_id", impression.InstanceId),
            new("auction_id", impression.AuctionId),
            new("segment_name", impression.SegmentName),
            new("ab", impression.TestGroup),
        ]);
    }

    /// <summary>
    /// Shared by earning and spending so that both describe an amount alike; the value stays a
    /// number and can be added up.
    /// </summary>
    private static ParameterWrapper[] Amount(string currencyName, long value) =>
        [new(VirtualCurrencyName, currencyName), new(Value, value, isDimension: false)];
}

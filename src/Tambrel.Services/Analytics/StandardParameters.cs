/*
 * Holds parameter names as constants for use in AnalyticsParameter. EventFile writes a name
 * unchanged as a JSON property inside the event's parameters object and does not look for repeats,
 * so one event should use a name only once.
 */
namespace Tambrel.Services.Analytics;

/// <summary>The parameter names that the analytics service defines.</summary>
public static class StandardParameters
{
    public const string ScreenName = "screen_name";
    public const string ScreenClass = "screen_class";
    public const string Method = "method";
    public const string ContentType = "content_type";
    public const string ItemListId = "item_list_id";
    public const string ItemListName = "item_list_name";
    public const string ItemId = "item_id";
    public const string ItemName = "item_name";
    public const string Currency = "currency";
    public const string Value = "value";
    public const string Success = "success";
    public const string VirtualCurrencyName = "virtual_currency_name";
    public const string AdPlatform = "ad_platform";
    public const string AdSource = "ad_source";
    public const string AdUnitName = "ad_unit_name";
    public const string AdFormat = "ad_format";
}

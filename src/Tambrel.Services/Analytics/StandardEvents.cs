/*
 * Holds event names as constants, so that callers of LogEvent share one spelling. The strings
 * reach the file as they stand, so changing one splits an event between two names for whoever
 * reads the records.
 */
namespace Tambrel.Services.Analytics;

/// <summary>The event names that the analytics service defines.</summary>
public static class StandardEvents
{
    public const string ScreenView = "screen_view";
    public const string SignUp = "sign_up";
    public const string Login = "login";
    public const string Share = "share";
    public const string SelectContent = "select_content";
    public const string ViewItemList = "view_item_list";
    public const string ViewItem = "view_item";
    public const string SelectItem = "select_item";
    public const string EarnVirtualCurrency = "earn_virtual_currency";
    public const string SpendVirtualCurrency = "spend_virtual_currency";
    public const string TutorialBegin = "tutorial_begin";
    public const string TutorialComplete = "tutorial_complete";
}

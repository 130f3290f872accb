using Tambrel.Data.Structures;

namespace Tambrel.Common.Events;

/// <summary>A caught error that is worth a crash report.</summary>
public sealed record ExceptionReportRequestedSignal(Exception Exception, string Message);

/// <summary>A screen was opened.</summary>
public sealed record ScreenViewSignal(string ScreenName, string ScreenClassName);

/// <summary>A new player signed up.</summary>
public sealed record SignUpSignal(string Method);

/// <summary>A player signed in.</summary>
public sealed record LoginSignal(string Method);

/// <summary>The account was linked to a social login.</summary>
public sealed record LinkWithThirdPartyAuthenticationSignal(string Method);

/// <summary>The player signed in through a social login.</summary>
public sealed record SignInWithThirdPartyAuthenticationSignal(string Method);

/// <summary>A result was shared.</summary>
public sealed record ShareSignal(string Method, string ContentType, string ContentId);

/// <summary>The player pressed something of interest.</summary>
public sealed record SelectContentSignal(string ContentType, string ContentId);

/// <summary>A shop list came into view.</summary>
public sealed record ViewItemListSignal(string ItemListId, string ItemListName);

/// <summary>A shop item came into view.</summary>
public sealed record ViewItemSignal(string ItemId, string ItemName, string Currency, string Value);

/// <summary>A shop item was pressed.</summary>
public sealed record SelectItemSignal(string ItemListId, string ItemListName, string ItemId, string ItemName);

/// <summary>A dialog opened.</summary>
public sealed record ShowModalSignal(string ContentId);

/// <summary>A dialog closed.</summary>
public sealed record CloseModalSignal(string ContentId);

/// <summary>A balance grew.</summary>
public sealed record EarnVirtualCurrencySignal(CurrencyTypes CurrencyType, long Value)
{
    public string VirtualCurrencyName => CurrencyType.ToString();
}

/// <summary>Currency was spent on an item.</summary>
public sealed record SpendVirtualCurrencySignal(CurrencyTypes CurrencyType, long Value, string ItemName)
{
    public string VirtualCurrencyName => CurrencyType.ToString();
}

/// <summary>A tutorial began.</summary>
public sealed record TutorialBeginSignal(string TutorialId);

/// <summary>A tutorial was completed.</summary>
public sealed record TutorialCompleteSignal(string TutorialId);

/// <summary>The game was opened from a notification.</summary>
public sealed record TapNotificationSignal(string NotificationId);

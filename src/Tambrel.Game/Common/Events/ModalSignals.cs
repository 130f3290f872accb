using Tambrel.Data.Structures;
using Tambrel.Engine.Drawing;

namespace Tambrel.Common.Events;

/// <summary>A dialog is open.</summary>
public sealed record ActiveModalDetectedSignal;

/// <summary>The last dialog has closed.</summary>
public sealed record NoActiveModalDetectedSignal;

/// <summary>Opens the shop, scrolled to a currency if one is given.</summary>
public sealed record ShowShopModalRequestedSignal(CurrencyTypes? PendingScrollTargetCurrency = null);

/// <summary>Scrolls the open shop to a currency.</summary>
public sealed record ScrollToShopCurrencyRequestedSignal(CurrencyTypes PendingScrollTargetCurrency);

/// <summary>Asks the player to rate the game.</summary>
public sealed record ShowRateRequestModalRequestedSignal;

/// <summary>Asks the player for feedback by mail.</summary>
public sealed record ShowEmailFeedbackModalRequestedSignal;

/// <summary>An address that nothing could open is on the clipboard, for the player to paste where it belongs.</summary>
public sealed record AddressCopiedSignal(bool IsMail);

/// <summary>Starts the store's review form.</summary>
public sealed record ShowInAppReviewRequestedSignal;

/// <summary>Opens the game's store page.</summary>
public sealed record OpenStoreURLRequestedSignal;

/// <summary>The player went on to review the game.</summary>
public sealed record ReviewRequestAcceptedSignal;

/// <summary>Another language was picked; carries the flag that stands for it.</summary>
public sealed record SelectedLocaleFlagSpriteUpdatedSignal(Sprite LocaleFlagSprite);

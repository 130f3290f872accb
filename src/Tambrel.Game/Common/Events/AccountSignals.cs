using Tambrel.Data.Structures;

namespace Tambrel.Common.Events;

/// <summary>The signed-in player's id is known.</summary>
public sealed record UserIdUpdateDetectedSignal(string UserId);

/// <summary>Another device has taken the account over, and the local data were erased.</summary>
public sealed record InvalidSessionDetectedSignal;

/// <summary>
/// Both copies of the save were lost, and it came back from its cloud copy; the player is still to be told. Only a menu
/// listens: during play it waits for the next one.
/// </summary>
public sealed record SaveRestoredFromCloudSignal;

/// <summary>The player switched a kind of notification on or off.</summary>
public sealed record NotificationSettingUpdated(NotificationType NotificationType);

/// <summary>The player logged out of the social login.</summary>
public sealed record LinkedIdentityProviderLogOutSignal;

/// <summary>The social profile's picture arrived or went.</summary>
public sealed record SocialProfilePicUpdatedSignal;

/// <summary>Whether the player owns the ad remover may have changed.</summary>
public sealed record HasPurchasedAdRemoverStatusChangedSignal;

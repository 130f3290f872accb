namespace Tambrel.Common.Events;

/// <summary>Gets an interstitial advert ready.</summary>
public sealed record RequestLoadInterstitialAdSignal;

/// <summary>Shows an interstitial advert if one is due.</summary>
public sealed record RequestShowInterstitialAdSignal;

/// <summary>Gets a rewarded advert ready.</summary>
public sealed record RequestLoadRewardedAdSignal;

/// <summary>The rewarded advert could not be shown.</summary>
public sealed record RewardedAdShowFailedSignal;

/// <summary>The player closed the rewarded advert before its end, so the offer stands and nothing is doubled.</summary>
public sealed record RewardedAdClosedEarlySignal;

/// <summary>A rewarded advert is on screen.</summary>
public sealed record RewardedAdOpenedSignal;

/// <summary>The advert was watched, so the reward on offer is doubled.</summary>
public sealed record DuplicateFreeRewardsRequestedSignal;

/// <summary>Shows the advert that doubles a chapter part's reward.</summary>
public sealed record RequestShowX2ClassicChapterPartRewardedAdSignal;

/// <summary>Shows the advert that doubles a chapter's reward.</summary>
public sealed record RequestShowX2ClassicChapterRewardedAdSignal;

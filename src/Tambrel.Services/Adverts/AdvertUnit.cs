namespace Tambrel.Services.Adverts;

/// <summary>The kinds of advert.</summary>
public enum AdvertUnit { Banner, RewardedVideo, Interstitial }

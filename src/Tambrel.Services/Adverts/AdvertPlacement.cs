namespace Tambrel.Services.Adverts;

/// <summary>A place in the game that offers a rewarded advert, and what watching it earns.</summary>
public sealed record AdvertPlacement(string Name, string RewardName, int RewardAmount);

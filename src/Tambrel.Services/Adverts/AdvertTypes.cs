namespace Tambrel.Services.Adverts;

/// <summary>The kinds of advert.</summary>
public enum AdvertUnit { Banner, RewardedVideo, Interstitial }

/// <summary>The sizes a banner comes in.</summary>
public enum BannerSize { Standard, Large, Rectangle, Smart }

/// <summary>The edge at which a banner lies.</summary>
public enum BannerPosition { Bottom, Top }

/// <summary>A place in the game that offers a rewarded advert, and what watching it earns.</summary>
public sealed record AdvertPlacement(string Name, string RewardName, int RewardAmount);

/// <summary>Why an advert did not load or show.</summary>
public sealed record AdvertError(int Code, string Description)
{
    public static AdvertError Offline { get; } = new(1, "The advert service cannot be reached.");

    public static AdvertError NotInitialized { get; } = new(2, "The advert service is not set up for this kind of advert.");

    public static AdvertError NotLoaded { get; } = new(3, "No advert has been loaded.");

    public static AdvertError UnknownPlacement { get; } = new(4, "There is no such placement.");

    public static AdvertError AlreadyShowing { get; } = new(1022, "Another advert is on screen.");
}

/// <summary>One showing of an advert, as analytics wants it. The game's own cards earn nothing.</summary>
public sealed record AdvertImpression(string Platform, string Network, string InstanceName, AdvertUnit Unit)
{
    public double? Revenue { get; init; }

    public double? LifetimeRevenue { get; init; }

    public int? ConversionValue { get; init; }

    public string Country { get; init; } = "";

    public string InstanceId { get; init; } = "";

    public string AuctionId { get; init; } = "";

    public string SegmentName { get; init; } = "";

    public string TestGroup { get; init; } = "";
}

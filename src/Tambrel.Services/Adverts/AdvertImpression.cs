namespace Tambrel.Services.Adverts;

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

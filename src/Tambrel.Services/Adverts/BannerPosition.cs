namespace Tambrel.Services.Adverts;

/// <summary>The edge at which a banner lies.</summary>
public enum BannerPosition { Bottom, Top }

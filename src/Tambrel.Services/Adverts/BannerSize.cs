namespace Tambrel.Services.Adverts;

/// <summary>The sizes a banner comes in.</summary>
public enum BannerSize { Standard, Large, Rectangle, Smart }

namespace Tambrel.Services.Local;

/// <summary>The calls that would cross a network, and so can fail.</summary>
public enum ServiceCall
{
    SignIn,
    Link,
    SocialSignIn,
    SaveItems,
    LoadItems,
    SaveFile,
    LoadFile,
    SyncConfiguration,
    GetBalances,
    SetBalance,
    IncrementBalance,
    GetInventory,
    Purchase,
    SettlePurchase,
    SocialLogIn,
    SocialProfile,
    LoadBanner,
    LoadInterstitial,
    LoadRewarded,
}

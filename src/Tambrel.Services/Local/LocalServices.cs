using Tambrel.Services.Accounts;
using Tambrel.Services.Adverts;
using Tambrel.Services.Analytics;
using Tambrel.Services.CloudSave;
using Tambrel.Services.Connectivity;
using Tambrel.Services.Economy;
using Tambrel.Services.Haptics;
using Tambrel.Services.Notifications;
using Tambrel.Services.Sharing;
using Tambrel.Services.Social;
using Tambrel.Services.Store;

namespace Tambrel.Services.Local;

/// <summary>The services that ship with the game, all of them on this computer.</summary>
public static class LocalServices
{
    /// <summary>Touches no file: each service opens what it needs when it is first asked.</summary>
    public static OutsideServices Open(IServiceHost host, LocalServiceOptions? options = null)
    {
        ServiceStore.WarmUp();

        options ??= new LocalServiceOptions();
        var line = new ServiceLine(host, options.Network);
        var store = new ServiceStore(host, options.StorePath ?? Path.Combine(host.DataFolder, "services.db"));
        var catalogue = new CatalogueFile(host);
        var authentication = new LocalAuthentication(host, line, store, catalogue);
        var analytics = new LocalAnalytics(host);
        var probe = new HttpConnectivityProbe();
        var noStore = new NoStore(host);

        return new OutsideServices
        {
            GameServices = authentication,
            Authentication = authentication,
            CloudSave = new LocalCloudSave(host, authentication),
            Economy = new LocalEconomy(authentication, catalogue),
            SocialLogin = new LocalSocialLogin(host, line, store),
            Adverts = new LocalAdverts(host, line),
            Analytics = analytics,
            CrashReporter = analytics,
            Notifications = new LocalNotifications(host, options.DesktopNotices),
            ShareSheet = new ClipboardShareSheet(host),
            StoreReview = noStore,
            StoreUpdates = noStore,
            Haptics = new NoHaptics(),
            Connectivity = probe,
            Resources = [store, analytics, probe],
        };
    }
}

/// <summary>What may differ between one device's local services and another's.</summary>
public sealed record LocalServiceOptions
{
    /// <summary>Devices that are given the same file share their players. By default, services.db in the data folder.</summary>
    public string? StorePath { get; init; }

    public NetworkConditions Network { get; init; } = new();

    /// <summary>Without them, reminders fall due unseen.</summary>
    public IDesktopNotices? DesktopNotices { get; init; }
}

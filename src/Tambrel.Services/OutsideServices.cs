/*
 * Hands the rest of the program its outside services in one record. Each service property is
 * required, so an object initialiser that leaves one out does not compile; Resources may be left
 * out and is then empty. Disposal goes by that list and not by the properties, so a service
 * swapped in by a with expression is disposed here only if Resources names it too.
 */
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

namespace Tambrel.Services;

/// <summary>Every outside service, for the composition root to bind. Swap one with a <c>with</c> expression.</summary>
public sealed record OutsideServices : IDisposable
{
    public required IGameServices GameServices { get; init; }

    public required IAuthenticationService Authentication { get; init; }

    public required ICloudSaveService CloudSave { get; init; }

    public required IEconomyService Economy { get; init; }

    public required ISocialLoginService SocialLogin { get; init; }

    public required IAdvertService Adverts { get; init; }

    public required IAnalyticsService Analytics { get; init; }

    public required ICrashReporter CrashReporter { get; init; }

    public required INotificationService Notifications { get; init; }

    public required IShareSheet ShareSheet { get; init; }

    public required IStoreReview StoreReview { get; init; }

    public required IStoreUpdates StoreUpdates { get; init; }

    public required IHaptics Haptics { get; init; }

    public required IConnectivityProbe Connectivity { get; init; }

    /// <summary>What the services hold open.</summary>
    public IReadOnlyList<IDisposable> Resources { private get; init; } = [];

    public void Dispose()
    {
        // Runs in list order, so a resource that needs another while closing must stand before it.
        foreach (var resource in Resources)
            resource.Dispose();
    }
}

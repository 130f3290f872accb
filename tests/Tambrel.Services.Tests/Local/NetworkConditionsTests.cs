/*
 * Checks how simulated line faults reach the callers of the services. Standing conditions, set as
 * flags on the device's Network, hold until they are changed, while a planned fault waits for the
 * nth call of one kind. World.Failure demands the exact exception type, which is how the first
 * test tells the services apart.
 */
using Tambrel.Services.CloudSave;
using Tambrel.Services.Economy;
using Tambrel.Services.Local;

namespace Tambrel.Services.Tests.Local;

public sealed class NetworkConditionsTests
{
    [Fact]
    public void Each_service_reports_a_bad_line_with_its_own_exception()
    {
        using var world = new World();
        var device = world.NewDevice().SignIn();

        device.Network.IsRateLimited = true;
        Assert.Equal(FailureReason.RateLimited, world.Failure<CloudSaveException>(device.Cloud.LoadFileAsync("file")));
        // The rate limit is still on, so this also shows that being offline takes precedence over
        // it.
        device.Network.IsOffline = true;
        Assert.Equal(FailureReason.Network, world.Failure<EconomyException>(device.Economy.SyncConfigurationAsync()));
        Assert.Empty(device.Economy.Catalogue.VirtualPurchases);
    }

    [Fact]
    public void A_planned_fault_counts_only_its_own_kind_of_call_and_strikes_once()
    {
        using var world = new World();
        var device = world.NewDevice().SignIn();
        // The first SetBalance goes through, the second fails with its work undone, and the third
        // finds the fault used up. Reading the balance in between does not bring the fault
        // forward.
        device.Network.Fail(ServiceCall.SetBalance, nth: 2, FailureReason.GatewayTimeout);

        world.Await(device.Economy.SetBalanceAsync("COINS", 1));
        Assert.Equal(1, device.Balances[0]);
        Assert.Equal(FailureReason.GatewayTimeout, world.Failure<EconomyException>(device.Economy.SetBalanceAsync("COINS", 2)));
        Assert.Equal(1, device.Balances[0]);
        world.Await(device.Economy.SetBalanceAsync("COINS", 3));
    }
}

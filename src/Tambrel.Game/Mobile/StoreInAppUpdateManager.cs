using Tambrel.Engine.Scenes;
using Tambrel.Services.Store;

namespace Tambrel.Mobile;

/// <summary>Hands the screen to the store when it has an update to install at once. Its errors hold nobody up.</summary>
public sealed class StoreInAppUpdateManager(IStoreUpdates appUpdateManager) : IInAppUpdateManager
{
    public IEnumerable<Wait> CheckForAppUpdate(Action continuation)
    {
        var check = UpdateIfPossibleAsync();
        yield return Wait.Until(() => check.IsCompleted);
        continuation();
    }

    private async Task UpdateIfPossibleAsync()
    {
        if (await appUpdateManager.GetUpdateInfoAsync() is { IsUpdateAvailable: true, IsImmediateUpdateAllowed: true } info)
            await appUpdateManager.StartImmediateUpdateAsync(info, allowAssetPackDeletion: false);
    }
}

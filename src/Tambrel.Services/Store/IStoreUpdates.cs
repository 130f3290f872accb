namespace Tambrel.Services.Store;

/// <summary>The store's way of updating the game from inside it.</summary>
public interface IStoreUpdates
{
    /// <summary>Answers null when the store cannot be reached.</summary>
    Task<UpdateInfo?> GetUpdateInfoAsync();

    /// <summary>Completes only if the player comes back without updating; a finished update restarts the game.</summary>
    Task StartImmediateUpdateAsync(UpdateInfo info, bool allowAssetPackDeletion);
}

/// <summary>What the store says about newer versions.</summary>
public sealed record UpdateInfo(bool IsUpdateAvailable, bool IsImmediateUpdateAllowed);

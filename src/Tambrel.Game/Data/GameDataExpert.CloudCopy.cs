using Tambrel.Data.Structures.UserData;

namespace Tambrel.Data;

// A damaged cloud copy of the save is no lost session, and no retry can mend it. It still answers for the session that it
// names before the damage, so that a device that another has thrown out is signed out all the same. One that names none
// is no copy at all, as for a player who has never saved: the device that saves first claims the account with its own
// save, and any other is signed out at its next session test, so the account is still one device's.
public sealed partial class GameDataExpert
{
    private string? _reportedCloudDamage;

    /// <summary>
    /// The cloud copy of the save, and the session that owns the account; the given save and its session when the cloud has
    /// none; null when the cloud cannot be read.
    /// </summary>
    private async Task<CloudCopy?> LoadCloudUserDataAsync(UserData local)
    {
        try
        {
            return await remotePersistence.LoadUserData(local) is { } cloud ? new(cloud, cloud.SessionId) : null;
        }
        catch (DamagedCloudCopyException damage)
        {
            if (damage.Content != _reportedCloudDamage)
            {
                _reportedCloudDamage = damage.Content;
                signalBus.ReportError(
                    "The cloud copy of the save is damaged; the account's device replaces it with its own at its next save.",
                    damage);
            }

            var sessionId = RemotePersistence.ReadSessionIdBeforeDamage(damage.Content) ?? local.SessionId;
            if (sessionId == local.SessionId && local == _userData && !local.HasPendingRemotePersistence)
                SaveLocalUserData();
            return new(null, sessionId);
        }
    }

    /// <param name="Record">The cloud's save; null when it is damaged.</param>
    private readonly record struct CloudCopy(UserData? Record, string SessionId);
}

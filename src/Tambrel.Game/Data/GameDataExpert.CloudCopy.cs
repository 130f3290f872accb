using Tambrel.Data.Structures.UserData;
using Tambrel.Engine;

namespace Tambrel.Data;

// A damaged cloud copy of the save is no lost session, and no retry can mend it. It still answers for the session that it
// names before the damage, so that a device that another has thrown out is signed out all the same. One that names none
// is no copy at all, as for a player who has never saved: the device that saves first claims the account with its own
// save, and any other is signed out at its next session test, so the account is still one device's.
public sealed partial class GameDataExpert
{
    private string? _reportedCloudDamage;
    private string? _reportedCloudMisfits;

    /// <summary>
    /// The cloud copy of the save, and the session that owns the account; the given save and its session when the cloud has
    /// none; null when the cloud cannot be read.
    /// </summary>
    private async Task<CloudCopy?> LoadCloudUserDataAsync(UserData local)
    {
        try
        {
            List<string> misfits = [];
            if (await remotePersistence.LoadUserData(local, misfits) is not { } cloud)
                return null;

            if (cloud != local)
                LeaveOutWhatNoPlayReaches(cloud, misfits);
            return new(cloud, cloud.SessionId);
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

    // What a field that does not fit held, the copy's own device wrote; what it says would be had without playing.
    private void LeaveOutWhatNoPlayReaches(UserData cloud, List<string> misfits)
    {
        var unreachable = cloud.LeaveOutUnreachableCompletions(ClassicLevelCountPerDifficulty);
        if (unreachable.Count > 0)
            misfits.Add($"classicProgressData.completedClassicLevels ({string.Join(", ", unreachable)})");

        var said = string.Join("; ", misfits);
        if (misfits.Count == 0 || said == _reportedCloudMisfits)
            return;

        _reportedCloudMisfits = said;
        Log.Warning($"The cloud copy of the save holds values that do not fit their fields, or that no play can reach; they are left out and the rest is taken: {said}.");
    }

    /// <param name="Record">The cloud's save; null when it is damaged.</param>
    private readonly record struct CloudCopy(UserData? Record, string SessionId);
}

/*
 * Reads and changes the profile side of the player's save: session id, legal consent, email,
 * locale, tutorial flags, play and rating counters, chosen skin and settings. Most members work
 * directly on private fields that the class's main part declares and lists for storage, while the
 * sound, vibration and notification members pass on to the settings object. Changing one of the
 * class's own fields here only changes memory: it neither writes the save nor raises
 * HasPendingRemotePersistence, so that is left to the caller.
 */
namespace Tambrel.Data.Structures.UserData;

public sealed partial class UserData
{
    /// <summary>Names the device session that owns the account's cloud data.</summary>
    public string SessionId => _sessionId;

    /// <summary>Classic levels completed since this record was made or loaded; never stored.</summary>
    public int CurrentSessionCompletedClassicLevelCount { get; set; }

    /// <summary>
    /// The old id is overwritten, so a copy of the save that still carries it no longer matches
    /// this record.
    /// </summary>
    public void SetNewSessionId() => _sessionId = Guid.NewGuid().ToString();

    public string GetFirstGameVersion() => _firstGameVersion;

    /// <summary>
    /// A new record holds -1, and -1 &lt; 2 makes consent pending; SetLegalCompliance stores 2, and
    /// 2 &lt; 2 ends it.
    /// </summary>
    public bool HasPendingLegalCompliance() => _latestLegalComplianceVersion < CurrentLegalDocumentVersion;

    public void SetLegalCompliance() => _latestLegalComplianceVersion = CurrentLegalDocumentVersion;

    public string? GetUserEmail() => _email;

    public string? SetUserEmail(string? newEmail) => _email = newEmail;

    public string GetSelectedLocaleCode() => _selectedLocaleCode;

    /// <summary>
    /// Stored as given: the region is cut only from the locale that a record is made with, so
    /// "en_US" passed here stays whole.
    /// </summary>
    public void SetSelectedLocaleCode(string code) => _selectedLocaleCode = code;

    public string GetAB() => _ab;

    /// <summary>Counts one play session for each time the record is made or loaded.</summary>
    public bool TryIncreasePlaySessionCount()
    {
        if (_playSessionCountWasIncreased)
            return false;

        // The flag is not stored, so a loaded record counts once again: a stored 7 becomes 8 on
        // the first call, and later calls answer false and leave 8.
        _playSessionCountWasIncreased = true;
        _playSessionCount++;
        return true;
    }

    public int GetPlaySessionCount() => _playSessionCount;

    public void IncreaseCurrentSessionCompletedClassicLevelCount() => CurrentSessionCompletedClassicLevelCount++;

    /// <summary>
    /// Holds -1 until it is first set, which no play session count starts from, since those begin
    /// at 0.
    /// </summary>
    public int GetLastRateRequestPlaySessionCount() => _lastRateRequestPlaySessionCount;

    public void SetLastRateRequestPlaySessionCount(int count) => _lastRateRequestPlaySessionCount = count;

    public bool GetHasRatedApp() => _hasRatedApp;

    public void SetHasRatedApp(bool hasRated) => _hasRatedApp = hasRated;

    public bool GetHasPendingAppRating() => _hasPendingAppRating;

    public void SetHasPendingAppRating(bool isPending) => _hasPendingAppRating = isPending;

    public int GetSocialSharingCount() => _socialSharingCount;

    public void IncreaseSocialSharingCount() => _socialSharingCount++;

    public int GetSelectedColorChoiceSkinId() => _selectedColorChoiceSkinId.Value;

    public void SetSelectedColorChoiceSkinId(int skinId) => _selectedColorChoiceSkinId.Value = skinId;

    public bool HasCompletedClassicTutorial() => _hasCompletedClassicTutorial;

    public void SetHasCompletedClassicTutorial(bool isCompleted) => _hasCompletedClassicTutorial = isCompleted;

    public bool HasCompletedDailyFlagTutorial() => _hasCompletedDailyFlagTutorial;

    public void SetHasCompletedDailyFlagTutorial(bool isCompleted) => _hasCompletedDailyFlagTutorial = isCompleted;

    public bool IsMusicEnabled() => _settings.IsMusicEnabled();

    public void SetMusicEnabled(bool isEnabled) => _settings.SetMusicEnabled(isEnabled);

    public bool AreSfxAndUISoundsEnabled() => _settings.AreSfxAndUISoundsEnabled();

    public void SetSfxAndUISoundsEnabled(bool isEnabled) => _settings.SetSfxAndUISoundsEnabled(isEnabled);

    public bool IsVibrationEnabled() => _settings.IsVibrationEnabled();

    public void SetVibrationEnabled(bool isEnabled) => _settings.SetVibrationEnabled(isEnabled);

    public bool IsNotificationTypeEnabled(NotificationType type) => _settings.IsNotificationTypeEnabled(type);

    public void SetNotificationTypeEnabled(NotificationType type, bool isEnabled) =>
        _settings.SetNotificationTypeEnabled(type, isEnabled);
}

/*
 * Holds the music, sound and vibration switches and one switch per notification type. The
 * notification switches are filled in both on construction and after loading, so that each type in
 * the enum has an entry whichever way the object came about.
 */
using Tambrel.Data.Serialization;

namespace Tambrel.Data.Structures.UserData;

/// <summary>The player's options. Everything starts switched on.</summary>
public sealed class SettingsData : IStoredRecord
{
    private bool _isMusicEnabled = true;
    private bool _areSfxAndUISoundsEnabled = true;
    private bool _isVibrationEnabled = true;
    private SerializableDictionary<NotificationType, bool> _isNotificationTypeEnabled = [];

    public SettingsData() => EnableMissingNotificationTypes();

    public bool IsMusicEnabled() => _isMusicEnabled;

    public void SetMusicEnabled(bool isEnabled) => _isMusicEnabled = isEnabled;

    public bool AreSfxAndUISoundsEnabled() => _areSfxAndUISoundsEnabled;

    public void SetSfxAndUISoundsEnabled(bool isEnabled) => _areSfxAndUISoundsEnabled = isEnabled;

    public bool IsVibrationEnabled() => _isVibrationEnabled;

    public void SetVibrationEnabled(bool isEnabled) => _isVibrationEnabled = isEnabled;

    /// <summary>
    /// Throws for a type without an entry, so it relies on EnableMissingNotificationTypes having
    /// run.
    /// </summary>
    public bool IsNotificationTypeEnabled(NotificationType type) => _isNotificationTypeEnabled[type];

    public void SetNotificationTypeEnabled(NotificationType type, bool isEnabled) => _isNotificationTypeEnabled[type] = isEnabled;

    void IStoredRecord.VisitFields(IFieldVisitor visitor)
    {
        visitor.Field("isMusicEnabled", ref _isMusicEnabled);
        visitor.Field("areSfxAndUISoundsEnabled", ref _areSfxAndUISoundsEnabled);
        visitor.Field("isVibrationEnabled", ref _isVibrationEnabled);
        visitor.Field("isNotificationTypeEnabled", ref _isNotificationTypeEnabled);
    }

    /// <summary>
    /// Loading brings in the stored entries, which may lack a type, so the gaps are filled again.
    /// </summary>
    void IStoredRecord.OnAfterDeserialize() => EnableMissingNotificationTypes();

    private void EnableMissingNotificationTypes()
    {
        // TryAdd leaves existing choices alone: if only Morning is stored, as false, it stays
        // false and the other types become true.
        foreach (var type in Enum.GetValues<NotificationType>())
            _isNotificationTypeEnabled.TryAdd(type, true);
    }
}

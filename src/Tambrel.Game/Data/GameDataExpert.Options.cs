/*
 * Keeps the player's options in the save and puts them into effect in sound, haptics, language and
 * paint skin. A setter changes the save in memory, applies the option where there is something to
 * apply, and writes the file. The Update methods take no value but read it back from the save, so
 * they can also be run on their own when the whole save has been replaced, as ApplySettings does.
 */
using Tambrel.Common.Events;
using Tambrel.Data.Structures;
using Tambrel.Engine.Drawing;

namespace Tambrel.Data;

public sealed partial class GameDataExpert
{
    public bool IsMusicEnabled() => User.IsMusicEnabled();

    public bool AreSfxAndUISoundsEnabled() => User.AreSfxAndUISoundsEnabled();

    public bool IsVibrationEnabled() => User.IsVibrationEnabled();

    public void SetMusicEnabledAndSaveUserData(bool isEnabled)
    {
        // The save has to change first, because the next call reads the option from it; the other
        // way round, the old setting would be applied again.
        User.SetMusicEnabled(isEnabled);
        UpdateMusicSettingFunctionality();
        SaveLocalUserData();
    }

    public void SetSfxAndUISoundsEnabledAndSaveUserData(bool isEnabled)
    {
        User.SetSfxAndUISoundsEnabled(isEnabled);
        UpdateSfxAndUISoundsSettingFunctionality();
        SaveLocalUserData();
    }

    public void SetVibrationEnabledAndSaveUserData(bool isEnabled)
    {
        User.SetVibrationEnabled(isEnabled);
        UpdateVibrationSettingFunctionality();
        SaveLocalUserData();
    }

    public void UpdateSettingsFunctionality()
    {
        UpdateMusicSettingFunctionality();
        UpdateSfxAndUISoundsSettingFunctionality();
        UpdateVibrationSettingFunctionality();
    }

    public void UpdateMusicSettingFunctionality()
    {
        if (IsMusicEnabled())
        {
            // Turning music on also puts the volume back to full, whatever it was before.
            soundManager.UnmuteMusic();
            soundManager.SetVolumeMusic(1);
        }
        else
        {
            soundManager.MuteMusic();
        }
    }

    public void UpdateSfxAndUISoundsSettingFunctionality()
    {
        if (AreSfxAndUISoundsEnabled())
        {
            soundManager.UnmuteSFXAndUI();
            soundManager.SetVolumeSfxAndUI(1);
        }
        else
        {
            soundManager.MuteSFXAndUI();
        }
    }

    /// <summary>Puts the options of the save in memory into effect, as after a take-over, which brings another's.</summary>
    private void ApplySettings()
    {
        // TryLoadRemoteDataAsync calls this once the save has been replaced. Language, sound and
        // vibration are set directly, while notifications are only announced, one signal for each
        // type, whether or not its setting differs.
        SelectLocale(GetSelectedLocaleCode());
        UpdateSettingsFunctionality();
        foreach (var type in Enum.GetValues<NotificationType>())
            signalBus.Fire(new NotificationSettingUpdated(type));
    }

    public void UpdateVibrationSettingFunctionality() => haptics.IsEnabled = IsVibrationEnabled();

    public string GetSelectedLocaleCode() => User.GetSelectedLocaleCode();

    /// <summary>A code that the game does not offer changes nothing.</summary>
    public void SelectLocale(string localeCode) => stage.Localizer.TrySelect(localeCode);

    public void SaveSelectedLocaleCode(string localeCode)
    {
        SelectLocale(localeCode);
        User.SetSelectedLocaleCode(localeCode);
        SaveLocalUserData();
    }

    public bool IsNotificationTypeEnabled(NotificationType type) => User.IsNotificationTypeEnabled(type);

    public void SetNotificationTypeEnabledAndSave(NotificationType type, bool isEnabled)
    {
        User.SetNotificationTypeEnabled(type, isEnabled);
        SaveLocalUserData();
        // Fired after the change, so that a listener asking IsNotificationTypeEnabled gets the new
        // value.
        signalBus.Fire(new NotificationSettingUpdated(type));
    }

    public IReadOnlyList<ColorChoiceSkinData> GetColorChoiceSkinDataCollection() => settings.ColorChoiceSkinDataCollection;

    /// <summary>
    /// An id that no skin has, such as one stored in a save but no longer in the settings, gives
    /// the first skin. The collection must therefore hold at least one.
    /// </summary>
    public ColorChoiceSkinData GetColorChoiceSkinData(int skinId) =>
        settings.ColorChoiceSkinDataCollection.FirstOrDefault(skin => skin.SkinId == skinId)
        ?? settings.ColorChoiceSkinDataCollection[0];

    public int GetSelectedColorChoiceSkinId() => User.GetSelectedColorChoiceSkinId();

    public ColorChoiceSkinData GetSelectedColorChoiceSkinData() => GetColorChoiceSkinData(GetSelectedColorChoiceSkinId());

    public Sprite GetSelectedPaintShapeTexture() => GetSelectedColorChoiceSkinData().PaintShapeTexture;

    public void SaveSelectedColorChoiceSkinId(int skinId)
    {
        // Choosing the skin already in use writes nothing and sends no signal.
        if (skinId == GetSelectedColorChoiceSkinId())
            return;

        User.SetSelectedColorChoiceSkinId(skinId);
        SaveLocalUserData();
        // The signal carries the skin looked up from the save, so the new id must be stored before
        // this.
        signalBus.Fire(new ColorChoiceSkinSelectedSignal(GetSelectedColorChoiceSkinData()));
    }
}

/*
 * Runs the settings dialog. OnCreate wires each switch to a setter that saves, while OnShown goes
 * the other way and loads the saved values, the language flag and closed panels each time the
 * dialog appears. A language picked in the selector panel reaches the flag image through a signal.
 * Close steps back one level per call.
 */
using Tambrel.Common.Events;
using Tambrel.Data;
using Tambrel.Engine.Composition;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;
using Tambrel.Services.Haptics;

namespace Tambrel.UI.UIModal.SettingsModal;

/// <summary>The settings dialog's three switches, and the ways into its two panels. Each change is saved at once.</summary>
public sealed class SettingsModalAddOn : Node
{
    private LocaleSelector.Settings _localeSelectorSettings = null!;
    private SignalBus _signalBus = null!;
    private GameDataExpert _gameDataExpert = null!;
    private IHaptics _haptics = null!;

    public required Node SettingsBackgroundRect { get; init; }

    public required Modal SettingsModal { get; init; }

    public required Toggle MusicToggle { get; init; }

    public required Toggle SfxToggle { get; init; }

    public required Toggle VibrationToggle { get; init; }

    public required Node NotificationSettingsPanel { get; init; }

    public required Node LocaleSelectorPanel { get; init; }

    public required Image LocaleFlagImage { get; init; }

    /// <summary>Takes up the room that the background's content leaves, which is then taken off the background.</summary>
    public required Node EmptySpaceFillerRect { get; init; }

    public void Construct(
        LocaleSelector.Settings localeSelectorSettings, SignalBus signalBus, GameDataExpert gameDataExpert, IHaptics haptics)
    {
        (_localeSelectorSettings, _signalBus) = (localeSelectorSettings, signalBus);
        (_gameDataExpert, _haptics) = (gameDataExpert, haptics);
    }

    public void ShowNotificationSettings() => NotificationSettingsPanel.Active = true;

    public void ShowLocaleSelectorSettings() => LocaleSelectorPanel.Active = true;

    /// <summary>Leaves the panel that is open, and only without one the dialog.</summary>
    public void Close()
    {
        if (NotificationSettingsPanel.Active)
            NotificationSettingsPanel.Active = false;
        else if (LocaleSelectorPanel.Active)
            LocaleSelectorPanel.Active = false;
        else
            SettingsModal.CloseModal();
    }

    public void UpdateLocaleFlagImage(SelectedLocaleFlagSpriteUpdatedSignal signal) =>
        LocaleFlagImage.Sprite = signal.LocaleFlagSprite;

    public string GetSelectedLocaleCode() => LocaleSelector.GetLanguageCode(_gameDataExpert.GetSelectedLocaleCode());

    protected override void OnCreate()
    {
        MusicToggle.ValueChanged += _gameDataExpert.SetMusicEnabledAndSaveUserData;
        SfxToggle.ValueChanged += _gameDataExpert.SetSfxAndUISoundsEnabledAndSaveUserData;
        // The new value is stored before the pulse is requested, and the request is made for
        // switching off as well as on.
        VibrationToggle.ValueChanged += isOn =>
        {
            _gameDataExpert.SetVibrationEnabledAndSaveUserData(isOn);
            _haptics.PlayLightImpact();
        };
        Own(_signalBus.Listen().To<SelectedLocaleFlagSpriteUpdatedSignal>(UpdateLocaleFlagImage));
    }

    // The dialog is kept for the whole run, but the save is not: a take-over or a lost session replaces it.
    protected override void OnShown()
    {
        var (locales, code) = (_localeSelectorSettings.LocaleToggleDataCollection, GetSelectedLocaleCode());
        // A saved "pt-BR" is cut to "pt", and the first language listing "pt" gives the flag.
        // Without a match the first entry steps in, so the list must not be empty.
        LocaleFlagImage.Sprite = (locales.FirstOrDefault(locale => locale.LocaleCodes.Contains(code)) ?? locales[0]).Sprite;
        // Starts each showing at the main view; with a panel left open, the first Close would only
        // leave that panel.
        NotificationSettingsPanel.Active = LocaleSelectorPanel.Active = false;
        // The three switches are set without notice, since their handlers would save the values
        // just read and the vibration one would also ask for a pulse.
        MusicToggle.SetIsOnWithoutNotify(_gameDataExpert.IsMusicEnabled());
        SfxToggle.SetIsOnWithoutNotify(_gameDataExpert.AreSfxAndUISoundsEnabled());
        VibrationToggle.SetIsOnWithoutNotify(_gameDataExpert.IsVibrationEnabled());
    }

    protected override void OnFirstFrame()
    {
        // The layout is brought up to date first, because the filler's height is read from it on
        // the next line.
        SettingsBackgroundRect.UpdateLayout();
        // A filler 200 high takes 200 off the background's height. The subtraction is relative, so
        // running it again would shrink the background further.
        SettingsBackgroundRect.SizeDelta -= new Vector2(0, EmptySpaceFillerRect.Size.Y);
    }
}

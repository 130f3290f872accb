/*
 * Links a toggle to the saved flag of one notification type: OnCreate subscribes the saving
 * handler, and OnShown loads the flag back into the toggle.
 */
using Tambrel.Data;
using Tambrel.Data.Structures;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;

namespace Tambrel.UI.UIModal.SettingsModal;

/// <summary>Ties a toggle to one kind of reminder.</summary>
public sealed class NotificationSetting : Node
{
    private GameDataExpert _gameDataExpert = null!;

    public required NotificationType NotificationType { get; init; }

    public required Toggle Toggle { get; init; }

    public void Construct(GameDataExpert gameDataExpert) => _gameDataExpert = gameDataExpert;

    public void ToggleNotificationSetting(bool isOn) => _gameDataExpert.SetNotificationTypeEnabledAndSave(NotificationType, isOn);

    protected override void OnCreate() => Toggle.ValueChanged += ToggleNotificationSetting;

    /// <summary>
    /// Set silently, because a raised change would write the value just read straight back.
    /// </summary>
    protected override void OnShown() => Toggle.SetIsOnWithoutNotify(_gameDataExpert.IsNotificationTypeEnabled(NotificationType));
}

/*
 * Builds the node that carries the game's lasting services and top layers, such as sound,
 * notifications, adverts, modals and the pointer blocker. Some parts are properties, so other code
 * can reach them, and the constructor gathers these and the template-made ones as children. Parts
 * that must work on the same node are given the same instance.
 */
using Tambrel.Audio;
using Tambrel.Authoring.Templates;
using Tambrel.Authoring.Templates.Adverts;
using Tambrel.Common;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;
using Tambrel.Mobile.Notifications;
using Tambrel.UI.UIModal;

namespace Tambrel.Authoring;

/// <summary>The components that stay through every scene.</summary>
public sealed class ProjectContext : Node
{
    /// <summary>
    /// Property initialisers run before this body, so the properties are already filled when the
    /// list reads them.
    /// </summary>
    public ProjectContext()
    {
        var blocker = new Image { Color = Color.Clear, BlocksPointer = true, SortingLayer = SortingLayers.MouseBlocker };
        // One banner goes to both the screen layout and the adverts, so it must not be created
        // twice.
        var banner = AdvertBannerTemplate.Create();
        Children =
        [
            AsyncProcessor,
            SoundManager,
            GameNotificationManager.GameNotificationScheduler,
            GameNotificationManager,
            BelowScreenLayoutModalContainer,
            ScreenLayoutTemplate.Create(banner),
            AdvertsTemplate.Create(banner),
            ModalManager,
            ShareConfirmationTemplate.Create(),
            SaveFailureNoticeTemplate.Create(),
            new MouseBlocker { MouseBlockerImage = blocker, Children = [blocker] },
            new SignInSheet { SortingLayer = SortingLayers.Overlays },
        ];
    }

    public AsyncProcessor AsyncProcessor { get; } = new();

    /// <summary>
    /// The mixer is read while the node is being made, so a current Stage has to exist by then.
    /// </summary>
    public SoundManager SoundManager { get; } = new() { SoundService = Stage.Current.Mixer };

    // A window gains and loses focus all the time, so nothing is queued or cleared. The service keeps quiet while it has focus.
    public GameNotificationManager GameNotificationManager { get; } =
        new() { GameNotificationScheduler = new() { Mode = GameNotificationScheduler.OperatingMode.NoQueue } };

    public Node BelowScreenLayoutModalContainer { get; } =
        new() { Name = "ModalsBelowLayout", SortingLayer = SortingLayers.ModalsBelowLayout };

    public ModalManager ModalManager { get; } = new() { SortingLayer = SortingLayers.Modals };
}

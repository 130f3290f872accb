using Tambrel.Common.Events;
using Tambrel.Data;
using Tambrel.Engine.Composition;
using Tambrel.Engine.Scenes;
using Tambrel.UI.UIModal;

namespace Tambrel.UI.UIScreen;

/// <summary>The base of every screen's manager: what they all need, and the rule that dialogs get the back key first.</summary>
public abstract class AbstractUIManager : Node
{
    protected SignalBus SignalBus { get; private set; } = null!;

    protected GameDataExpert GameDataExpert { get; private set; } = null!;

    protected ModalManager ModalManager { get; private set; } = null!;

    public void Construct(SignalBus signalBus, GameDataExpert gameDataExpert, ModalManager modalManager) =>
        (SignalBus, GameDataExpert, ModalManager) = (signalBus, gameDataExpert, modalManager);

    public void PressBackButton() => OnBackButtonRequested();

    protected override void OnCreate() => Own(SignalBus.Listen().To<BackButtonPressRequestedSignal>(PressBackButton));

    protected override void OnUpdate()
    {
        if (Stage.Input.BackPressed)
            OnBackButtonRequested();
    }

    /// <summary>
    /// For the menus, which are where a player may be told things unasked: that the save came back from the cloud, if it
    /// has and the player has not been told, now or as soon as it does.
    /// </summary>
    protected void TellOfRestoredSave()
    {
        TryTell();
        Own(SignalBus.Listen().To<SaveRestoredFromCloudSignal>(TryTell));

        void TryTell()
        {
            if (GameDataExpert.TryTakeUntoldRestore(out var savedAt))
                ModalManager.ShowRestoredFromCloudModal(savedAt);
        }
    }

    /// <summary>Answers whether the press was handled. A screen acts on it only when this one has answered false.</summary>
    protected virtual bool OnBackButtonRequested() => ModalManager.TryCloseLastActiveModal();
}

namespace Tambrel.Gameplay.GameManagers;

/// <summary>The level mode of a play scene. The in-game screen starts it, ends it and passes the player's requests on to it.</summary>
public interface IGameManager
{
    void Initialize();

    void Dispose();

    bool ShouldDisplayQuitButton();

    bool CanUseBackButton();

    void FireUpdateHeaderRequestSignal();

    void HandleLevelCompletedModalShareButtonClick();

    void HandleLevelCompletedModalContinueButtonClick();

    void SubmitPaintedFlag();
}

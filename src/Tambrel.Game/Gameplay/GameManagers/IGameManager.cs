namespace Tambrel.Gameplay.GameManagers;

/// <summary>The level mode of a play scene. The in-game screen starts it, ends it and hands it the player's requests.</summary>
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

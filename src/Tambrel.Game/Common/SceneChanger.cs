using Tambrel.Common.Events;
using Tambrel.Engine.Composition;
using Tambrel.Engine.Scenes;

namespace Tambrel.Common;

/// <summary>Turns the navigation requests into scene loads. During a load, all but a new start are dropped.</summary>
public sealed class SceneChanger(SignalBus signalBus, AsyncProcessor asyncProcessor) : IInitializable, IDisposable
{
    private readonly Subscriptions _subscriptions = signalBus.Listen();
    private bool _isLoadingScene;
    private Routine? _loadRoutine;

    public void Initialize() => _subscriptions
        .To<ToInitialLoadingRequestedSignal>(LoadInitialLoadingScene)
        .To<ToMainMenuRequestedSignal>(LoadMainMenuScene)
        .To<ToClassicLevelSelectMenuRequestedSignal>(LoadClassicLevelSelectMenuScene)
        .To<PlayClassicGameRequestedSignal>(LoadClassicInGameScene)
        .To<ToDailyFlagInGameRequestedSignal>(LoadDailyFlagInGameScene);

    public void Dispose() => _subscriptions.Dispose();

    // A lost session asks for this one. Were it dropped, play would go on signed out, with a save that nobody could read again.
    private void LoadInitialLoadingScene()
    {
        _loadRoutine?.Stop();
        asyncProcessor.Stage.Scenes.CancelPendingLoads();
        _isLoadingScene = false;
        Load(SceneNames.InitialLoading);
    }

    private void LoadMainMenuScene() => Load(SceneNames.MainMenu);

    private void LoadClassicLevelSelectMenuScene() => Load(SceneNames.ClassicLevelSelectMenu);

    private void LoadClassicInGameScene() => Load(SceneNames.ClassicInGame);

    private void LoadDailyFlagInGameScene() => Load(SceneNames.DailyFlagInGame);

    private void Load(string sceneName)
    {
        if (!_isLoadingScene)
            _loadRoutine = asyncProcessor.StartRoutine(LoadSceneAsync(sceneName));
    }

    private IEnumerable<Wait> LoadSceneAsync(string sceneName)
    {
        var load = asyncProcessor.Stage.Scenes.LoadAsync(sceneName);
        _isLoadingScene = true;
        yield return Wait.Until(() => load.IsDone);
        _isLoadingScene = false;
    }
}

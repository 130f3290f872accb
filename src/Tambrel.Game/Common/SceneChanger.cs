using Tambrel.Common.Events;
using Tambrel.Engine.Composition;
using Tambrel.Engine.Scenes;

namespace Tambrel.Common;

/// <summary>Turns the navigation requests into scene loads. A request that arrives during a load is dropped.</summary>
public sealed class SceneChanger(SignalBus signalBus, AsyncProcessor asyncProcessor) : IInitializable, IDisposable
{
    private readonly Subscriptions _subscriptions = signalBus.Listen();
    private bool _isLoadingScene;

    public void Initialize() => _subscriptions
        .To<ToInitialLoadingRequestedSignal>(LoadInitialLoadingScene)
        .To<ToMainMenuRequestedSignal>(LoadMainMenuScene)
        .To<ToClassicLevelSelectMenuRequestedSignal>(LoadClassicLevelSelectMenuScene)
        .To<PlayClassicGameRequestedSignal>(LoadClassicInGameScene)
        .To<ToDailyFlagInGameRequestedSignal>(LoadDailyFlagInGameScene);

    public void Dispose() => _subscriptions.Dispose();

    private void LoadInitialLoadingScene() => Load(SceneNames.InitialLoading);

    private void LoadMainMenuScene() => Load(SceneNames.MainMenu);

    private void LoadClassicLevelSelectMenuScene() => Load(SceneNames.ClassicLevelSelectMenu);

    private void LoadClassicInGameScene() => Load(SceneNames.ClassicInGame);

    private void LoadDailyFlagInGameScene() => Load(SceneNames.DailyFlagInGame);

    private void Load(string sceneName) => asyncProcessor.StartRoutine(LoadSceneAsync(sceneName));

    private IEnumerable<Wait> LoadSceneAsync(string sceneName)
    {
        if (_isLoadingScene)
            yield break;

        var load = asyncProcessor.Stage.Scenes.LoadAsync(sceneName);
        _isLoadingScene = true;
        yield return Wait.Until(() => load.IsDone);
        _isLoadingScene = false;
    }
}

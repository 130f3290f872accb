/*
 * Ties each scene name to the method that builds its node tree; the methods are passed uncalled,
 * so registering builds nothing, and a new scene needs a line here.
 */
using Tambrel.Common;
using Tambrel.Engine.Scenes;

namespace Tambrel.Authoring.Scenes;

/// <summary>Which scene goes by which name.</summary>
public static class SceneList
{
    public static void Register(SceneLoader scenes)
    {
        scenes.Register(SceneNames.InitialLoading, InitialLoadingScene.Build);
        scenes.Register(SceneNames.ClassicLevelSelectMenu, ClassicLevelSelectMenuScene.Build);
        scenes.Register(SceneNames.MainMenu, MainMenuScene.Build);
        scenes.Register(SceneNames.ClassicInGame, ClassicInGameScene.Build);
        scenes.Register(SceneNames.DailyFlagInGame, DailyFlagInGameScene.Build);
    }
}

/*
 * Fires scene requests at a SceneChanger and lists which scenes get built. Each registered scene
 * adds its name to the list when it loads, and three steps give a load time to finish.
 */
using Tambrel.Common;
using Tambrel.Common.Events;
using Tambrel.Engine.Scenes;
using Tambrel.Installers;
using Tambrel.Testing;

namespace Tambrel.Game.Tests.Common;

public sealed class SceneChangerTests
{
    [Fact]
    public void A_request_during_a_load_is_dropped_unless_it_is_for_a_new_start()
    {
        using var driver = new Driver();
        var bus = driver.Stage.Project.SignalBus;
        List<string> loaded = [];
        foreach (var name in new[] { SceneNames.MainMenu, SceneNames.ClassicInGame, SceneNames.InitialLoading })
        {
            driver.Stage.Scenes.Register(name, scene =>
            {
                loaded.Add(scene.Name);
                return new Node();
            });
        }

        ProjectSignals.Declare(bus);
        new SceneChanger(bus, driver.Add(new AsyncProcessor())).Initialize();

        // The menu's load is under way when the second request comes, so the classic game is
        // dropped. Once the load is over, the menu can be requested again.
        bus.Fire<ToMainMenuRequestedSignal>();
        bus.Fire<PlayClassicGameRequestedSignal>();
        driver.Step(3);
        bus.Fire<ToMainMenuRequestedSignal>();
        driver.Step(3);
        // The request for initial loading replaces the classic game before that is built, and then
        // holds off the menu in its turn. ClassicInGame therefore never appears in the list.
        bus.Fire<PlayClassicGameRequestedSignal>();
        bus.Fire<ToInitialLoadingRequestedSignal>();
        bus.Fire<ToMainMenuRequestedSignal>();
        driver.Step(3);
        bus.Fire<ToMainMenuRequestedSignal>();
        driver.Step(3);

        Assert.Equal(["MainMenu", "MainMenu", "InitialLoading", "MainMenu"], loaded);
    }
}

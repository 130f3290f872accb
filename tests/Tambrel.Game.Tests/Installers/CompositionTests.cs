/*
 * Checks how the game is wired together: which signals are declared on the project's bus and on
 * the level scene's, and which services cannot be resolved from outside. Signal types are found by
 * reflection and compared with the declarations, so a new signal type without a declaration fails
 * here.
 */
using Tambrel.Common;
using Tambrel.Common.Analytics;
using Tambrel.Common.Events;
using Tambrel.Data;
using Tambrel.Gameplay.Coloring;
using Tambrel.Gameplay.Events;
using Tambrel.Mobile;
using Tambrel.Testing;
using Tambrel.UI.UIModal;

namespace Tambrel.Game.Tests.Installers;

public sealed class CompositionTests
{
    [Fact]
    public void Every_signal_is_declared_once_and_those_of_play_only_while_a_level_is_open()
    {
        // Static classes count as abstract in reflection, so the filter drops them too.
        var signals = typeof(MorvaneGame).Assembly.GetExportedTypes()
            .Where(type => type is { IsAbstract: false, Namespace: "Tambrel.Common.Events" or "Tambrel.Gameplay.Events" });
        using var game = GameDriver.Launch(new());
        Assert.Throws<InvalidOperationException>(game.Bus.Fire<UndoLastPaintRequestedSignal>);

        game.Bus.Fire<PlayClassicGameRequestedSignal>();
        game.WaitForScene(SceneNames.ClassicInGame);

        var (project, scene) = (game.Stage.Project.SignalBus.Declarations.ToList(), game.Bus.Declarations.ToList());
        // Sorted names are compared as whole lists, so a signal declared twice fails just as a
        // missing one does.
        Assert.Equal(signals.Select(type => type.Name).Order(), project.Concat(scene).Select(signal => signal.Type.Name).Order());
        // These totals must be changed whenever a signal is added, removed or made optional.
        Assert.Equal((102, 12), (project.Count, project.Count(signal => signal.IsOptional)));
        Assert.Equal((41, 1), (scene.Count, scene.Count(signal => signal.IsOptional)));
    }

    [Fact]
    public void The_stores_the_pools_and_the_services_that_only_listen_are_out_of_everyone_elses_reach()
    {
        using var game = GameDriver.Launch();
        Func<object>[] hidden =
        [
            game.Resolve<LocalPersistence>, game.Resolve<PreferencesPersistence>, game.Resolve<AssetLoader>,
            game.Resolve<ColorChoice.Factory>, game.Resolve<PaintParticles.Factory>, game.Resolve<ModalFactory>,
            game.Resolve<AnalyticsManager>, game.Resolve<ReviewPrompter>,
        ];

        // The message is checked because another fault while resolving could throw the same
        // exception type.
        Assert.All(hidden, resolve => Assert.Contains("No binding", Assert.Throws<InvalidOperationException>(resolve).Message));
    }
}

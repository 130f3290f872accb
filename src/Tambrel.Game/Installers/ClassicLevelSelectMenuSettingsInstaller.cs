/*
 * Registers three settings objects for the level select: the button template, the scroll list's
 * values and the recycling defaults. ClassicLevelSelectMenuInstaller resolves the first of them,
 * so this has to run before it.
 */
using Tambrel.Authoring.Settings;
using Tambrel.Authoring.Templates.LevelSelect;
using Tambrel.Engine.Composition;
using Tambrel.UI.Recycling;

namespace Tambrel.Installers;

/// <summary>Registers the authored settings of the level select.</summary>
public static class ClassicLevelSelectMenuSettingsInstaller
{
    public static void InstallBindings(Container container)
    {
        // Create is passed as a delegate and not called, so no button exists until the pool asks
        // for one.
        container.BindInstance(new ClassicLevelSelectMenuInstaller.Settings(LevelButtonTemplate.Create));
        container.BindInstance(LevelSelectSettings.ScrollList);
        container.BindInstance(new RecyclingSystem.Settings());
    }
}

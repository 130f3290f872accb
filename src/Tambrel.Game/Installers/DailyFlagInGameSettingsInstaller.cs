/*
 * Hands the container one default-constructed settings object for the daily mode, apart from the
 * manager's own binding.
 */
using Tambrel.Engine.Composition;
using Tambrel.Gameplay.GameManagers;

namespace Tambrel.Installers;

/// <summary>Registers the daily mode's settings.</summary>
public static class DailyFlagInGameSettingsInstaller
{
    public static void InstallBindings(Container container) => container.BindInstance(new DailyFlagGameManager.Settings());
}

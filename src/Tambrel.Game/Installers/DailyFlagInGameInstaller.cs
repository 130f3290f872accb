using Tambrel.Engine.Composition;
using Tambrel.Gameplay.GameManagers;

namespace Tambrel.Installers;

/// <summary>Binds the daily mode as its scene's game manager.</summary>
public static class DailyFlagInGameInstaller
{
    public static void InstallBindings(Container container) => container.Bind<DailyFlagGameManager>().WithInterfaces();
}

using Tambrel.Engine.Composition;
using Tambrel.Gameplay.GameManagers;

namespace Tambrel.Installers;

/// <summary>Binds the classic mode as its scene's game manager.</summary>
public static class ClassicInGameInstaller
{
    public static void InstallBindings(Container container) => container.Bind<ClassicGameManager>().WithInterfaces();
}

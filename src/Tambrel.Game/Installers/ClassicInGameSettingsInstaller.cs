/*
 * Hands the container one default-constructed settings object for the classic mode, apart from the
 * manager's own binding.
 */
using Tambrel.Engine.Composition;
using Tambrel.Gameplay.GameManagers;

namespace Tambrel.Installers;

/// <summary>Registers the classic mode's settings.</summary>
public static class ClassicInGameSettingsInstaller
{
    public static void InstallBindings(Container container) => container.BindInstance(new ClassicGameManager.Settings());
}

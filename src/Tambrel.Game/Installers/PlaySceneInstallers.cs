using Tambrel.Authoring.Settings;
using Tambrel.Engine.Composition;
using Tambrel.Gameplay.Character;
using Tambrel.Gameplay.GameManagers;

namespace Tambrel.Installers;

/// <summary>Binds the classic mode as its scene's game manager.</summary>
public static class ClassicInGameInstaller
{
    public static void InstallBindings(Container container) => container.Bind<ClassicGameManager>().WithInterfaces();
}

/// <summary>Registers the classic mode's settings.</summary>
public static class ClassicInGameSettingsInstaller
{
    public static void InstallBindings(Container container) => container.BindInstance(new ClassicGameManager.Settings());
}

/// <summary>Binds the daily mode as its scene's game manager.</summary>
public static class DailyFlagInGameInstaller
{
    public static void InstallBindings(Container container) => container.Bind<DailyFlagGameManager>().WithInterfaces();
}

/// <summary>Registers the daily mode's settings.</summary>
public static class DailyFlagInGameSettingsInstaller
{
    public static void InstallBindings(Container container) => container.BindInstance(new DailyFlagGameManager.Settings());
}

/// <summary>Registers the settings that both play scenes share.</summary>
public static class InGameSettingsInstaller
{
    public static void InstallBindings(Container container)
    {
        container.BindInstance(InGameSettings.Screen);
        container.BindInstance(InGameSettings.Submit);
        container.BindInstance(PaintingSettings.Flag);
        container.BindInstance(new InGameCharacter.Settings());
        container.BindInstance(new InGameCharacterUIMessageManager.Settings());
    }
}

/*
 * Registers five settings objects that do not depend on the mode: three authored ones taken from
 * static members, and two built here with their defaults.
 */
using Tambrel.Authoring.Settings;
using Tambrel.Engine.Composition;
using Tambrel.Gameplay.Character;

namespace Tambrel.Installers;

/// <summary>Registers the settings that both play scenes share.</summary>
public static class InGameSettingsInstaller
{
    public static void InstallBindings(Container container)
    {
        container.BindInstance(InGameSettings.Screen);
        container.BindInstance(InGameSettings.Submit);
        container.BindInstance(PaintingSettings.Flag);
        // No values are passed, so the defaults in the Settings type itself apply.
        container.BindInstance(new InGameCharacter.Settings());
        container.BindInstance(new InGameCharacterUIMessageManager.Settings());
    }
}

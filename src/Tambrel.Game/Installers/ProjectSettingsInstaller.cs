using Tambrel.Authoring;
using Tambrel.Engine.Composition;

namespace Tambrel.Installers;

/// <summary>Registers the authored settings of the components that live for the whole run.</summary>
public static class ProjectSettingsInstaller
{
    public static void InstallBindings(Container container)
    {
        container.BindInstance(new ProjectInstaller.Settings
        {
        });
        container.BindInstance(Sounds.Music);
    }
}

/*
 * Binds the save key, the local, remote and preference stores, the asset loader and the save
 * writer behind GameDataExpert, narrowing most of them with VisibleTo.
 */
using Tambrel.Data;
using Tambrel.Data.Structures;
using Tambrel.Engine.Composition;
using Tambrel.Engine.Scenes;
using Tambrel.Services.Accounts;

namespace Tambrel.Installers;

/// <summary>Binds <see cref="GameDataExpert"/>, and the stores behind it that nothing else may reach.</summary>
public static class DataInstaller
{
    public static void InstallBindings(Container container)
    {
        // Resolved at once, so the platform must already be bound; the authentication service is
        // resolved only when the key is made.
        var dataFolder = container.Resolve<IPlatform>().DataFolder;
        container.Bind(() => new SaveKey(dataFolder, AppInfo.BasePassword, container.Resolve<IAuthenticationService>()))
            .VisibleTo(typeof(LocalPersistence));
        container.Bind<UserDataFactory>().VisibleTo(typeof(LocalPersistence), typeof(RemotePersistence), typeof(GameDataExpert));
        container.Bind<PreferencesPersistence>().VisibleTo(typeof(GameDataExpert));
        container.Bind<LocalPersistence>().VisibleTo(typeof(GameDataExpert));
        container.Bind<RemotePersistence>().VisibleTo(typeof(GameDataExpert));
        container.Bind<AssetLoader>().VisibleTo(typeof(GameDataExpert));
        // Bound ahead of GameDataExpert, so it starts before it and stops after it.
        container.Bind<SaveWriter>().WithInterfaces();
        container.Bind<GameDataExpert>().WithInterfaces();
    }
}

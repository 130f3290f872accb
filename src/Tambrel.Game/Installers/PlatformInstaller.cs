/*
 * Puts the stage, the preference store and the outside services into the container as ready-made
 * instances. It has to run before DataInstaller and ProjectInstaller, which resolve the platform
 * and the stage while they are still binding.
 */
using Tambrel.Common;
using Tambrel.Engine.Composition;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Storage;
using Tambrel.Services;

namespace Tambrel.Installers;

/// <summary>Binds what the game stands on: the stage and the outside services.</summary>
public static class PlatformInstaller
{
    public static void InstallBindings(Container container, Stage stage, OutsideServices services)
    {
        // The stage's parts are bound one by one as well, so a class can ask for just the clock or
        // the localizer.
        container.BindInstance(stage);
        container.BindInstance(stage.Platform);
        container.BindInstance(stage.Platform.Clock);
        container.BindInstance(stage.Localizer);
        container.Bind<AddressOpener>();

        // Bound first, so disposed last: the game's own dispose steps may still use them.
        container.BindInstance(new PreferenceStore(stage.Platform.DataFolder)).WithInterfaces();
        // The bundle itself can be had only through its interfaces; each service in it is bound
        // separately below, and a new one needs its own line here to be resolvable.
        container.BindInstance(services).InterfacesOnly();
        container.BindInstance(services.GameServices);
        container.BindInstance(services.Authentication);
        container.BindInstance(services.CloudSave);
        container.BindInstance(services.Economy);
        container.BindInstance(services.SocialLogin);
        container.BindInstance(services.Adverts);
        container.BindInstance(services.Analytics);
        container.BindInstance(services.CrashReporter);
        container.BindInstance(services.Notifications);
        container.BindInstance(services.ShareSheet);
        container.BindInstance(services.StoreReview);
        container.BindInstance(services.StoreUpdates);
        container.BindInstance(services.Haptics);
        container.BindInstance(services.Connectivity);
    }
}

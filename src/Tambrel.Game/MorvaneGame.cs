using Tambrel.Authoring;
using Tambrel.Authoring.Art;
using Tambrel.Authoring.Scenes;
using Tambrel.Common;
using Tambrel.Data;
using Tambrel.Engine.Scenes;
using Tambrel.Installers;
using Tambrel.Services;
using Tambrel.Services.Local;
using Tambrel.Utils;

namespace Tambrel;

/// <summary>The whole game, as a host sees it.</summary>
public static class MorvaneGame
{
    /// <summary>Composes the game on a stage, with the services that ship with it, and opens its first scene.</summary>
    public static void Start(Stage stage, LocalServiceOptions? options = null) =>
        Start(stage, LocalServices.Open(new ServiceHost(stage), options));

    /// <summary>The game disposes the services when it quits.</summary>
    public static void Start(Stage stage, OutsideServices services)
    {
        EncryptionHelper.WarmUp();
        stage.SortingLayers = SortingLayers.BackToFront;
        stage.Surround = Backdrops.Surround;
        stage.Localizer.TrySelect(stage.Localizer.Match(stage.Platform.SystemLocale));
        stage.Start(context =>
        {
            var project = new ProjectContext();
            PlatformInstaller.InstallBindings(context.Container, stage, services);
            ProjectSettingsInstaller.InstallBindings(context.Container);
            new ProjectInstaller(context, project).InstallBindings();
            return project;
        });

        SceneList.Register(stage.Scenes);
        stage.Scenes.LoadAsync(SceneNames.InitialLoading);
        QuitUtils.RunOnStart();
    }
}

using Tambrel.Authoring;
using Tambrel.Common;
using Tambrel.Engine.Composition;
using Tambrel.Engine.Scenes;

namespace Tambrel.Installers;

/// <summary>The composition root: what exists once for the whole run, who may have it, and in which order it starts.</summary>
public sealed class ProjectInstaller(Context context, ProjectContext project)
{
    private readonly Container _container = context.Container;
    private readonly Settings _settings = context.Container.Resolve<Settings>();

    public void InstallBindings()
    {
        BindComponents();
        BindServices();
        BindPools();
        BindModals();
        ProjectSignals.Declare(context.SignalBus);
    }

    private void BindComponents()
    {
        _container.BindInstance(project.AsyncProcessor);
        _container.BindInstance(project.SoundManager);
    }

    // Services start in this order and stop in the reverse.
    private void BindServices()
    {
        _container.Bind<SceneChanger>().WithInterfaces();
    }

    private void BindPools()
    {
    }

    private void BindModals()
    {
    }

    /// <summary>The templates from which pooled objects are made.</summary>
    public sealed class Settings
    {
    }
}

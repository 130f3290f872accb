using Tambrel.Authoring;
using Tambrel.Common;
using Tambrel.Engine.Composition;
using Tambrel.Engine.Scenes;
using Tambrel.Utils;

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
        DataInstaller.InstallBindings(_container);
        _container.Bind<SceneChanger>().WithInterfaces();
        _container.Bind<TimeUtils>();
    }

    private void BindPools()
    {
        var time = _container.Resolve<Stage>().Time;
        _container.Bind(() => new Timer.Factory(new(() => new Timer(time), initialSize: 10)));
    }

    private void BindModals()
    {
    }

    /// <summary>The templates from which pooled objects are made.</summary>
    public sealed class Settings
    {
    }
}

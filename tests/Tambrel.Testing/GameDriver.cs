using Tambrel.Engine.Composition;
using Tambrel.Installers;
using Tambrel.Services;
using Tambrel.Services.Local;

namespace Tambrel.Testing;

/// <summary>The whole game, launched on a device without a window.</summary>
public sealed partial class GameDriver : Driver
{
    /// <param name="platform">A device to run on, which outlives this run; a fresh one otherwise.</param>
    /// <param name="options">The network, and a store to share with another device.</param>
    /// <param name="swap">Puts other services in the place of local ones.</param>
    public GameDriver(
        HeadlessPlatform? platform = null, LocalServiceOptions? options = null,
        Func<OutsideServices, OutsideServices>? swap = null) : base(platform)
    {
        options ??= new();
        Network = options.Network;
        Services = LocalServices.Open(new ServiceHost(Stage), options) with { Connectivity = Probe };
        Services = swap?.Invoke(Services) ?? Services;
        MorvaneGame.Start(Stage, Services);
    }

    public NetworkConditions Network { get; }

    public OutsideServices Services { get; }

    public ScriptedProbe Probe { get; } = new();

    public string? SceneName => Stage.Scenes.Current?.Name;

    public bool IsTitleMusicPlaying => Stage.Mixer.Playing.Any(source => source.Clip?.Name == "music-title");

    /// <summary>The current scene's bus, which reaches the project's signals too.</summary>
    public SignalBus Bus => (Stage.Scenes.Current ?? Stage.Project).SignalBus;

    public T Resolve<T>() => (Stage.Scenes.Current ?? Stage.Project).Container.Resolve<T>();

    public void WaitForScene(string name)
    {
        WaitUntil(() => SceneName == name, what: $"the scene {name}");
        Step();
    }

    /// <summary>A list that grows by every such signal fired from now on.</summary>
    public List<T> Record<T>()
    {
        List<T> signals = [];
        Bus.Subscribe<T>(signals.Add);
        return signals;
    }

    /// <summary>A list that grows by every call to a service from now on.</summary>
    public List<ServiceCall> RecordCalls()
    {
        List<ServiceCall> calls = [];
        Network.Called += calls.Add;
        return calls;
    }
}

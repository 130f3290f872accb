using Tambrel.Engine.Composition;

namespace Tambrel.Engine.Scenes;

/// <summary>A container, its signal bus and the tree that is injected from it: the whole run's, or one scene's.</summary>
public sealed class Context
{
    internal Context(Stage stage, string name, Node holder, Context? parent)
    {
        Container = new(parent?.Container);
        SignalBus = new(parent?.SignalBus);
        Container.BindInstance(SignalBus);
        Root = holder.Add(new Node { Name = name });
        Root.BecomeRoot(stage, Container);
    }

    public string Name => Root.Name;

    public Container Container { get; }

    public SignalBus SignalBus { get; }

    public Node Root { get; }

    /// <summary>Adds a node under which a pool keeps its objects.</summary>
    public Node AddGroup(string name) => Root.Add(new Node { Name = name });

    /// <summary>Lets the installer bind, then injects and creates the tree it answers, then initialises the services.</summary>
    internal void Build(Func<Context, Node> install)
    {
        Root.Add(install(this));
        Container.Initialize();
    }

    internal void Destroy()
    {
        Root.Destroy();
        Container.Dispose();
    }
}

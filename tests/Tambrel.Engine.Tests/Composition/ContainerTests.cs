/*
 * Checks the container's lifecycle, visibility and injection with small services that write what
 * happens to them into one list. That list is itself bound as an instance in the constructor, so
 * the container hands the same one to each class that asks for it. The tests then compare the
 * order of its entries.
 */
using Tambrel.Engine.Composition;

namespace Tambrel.Engine.Tests.Composition;

public sealed class ContainerTests
{
    private readonly Container _container = new();
    private readonly List<string> _steps = [];

    public ContainerTests() => _container.BindInstance(_steps);

    [Fact]
    public void Services_start_in_binding_order_and_stop_in_the_reverse()
    {
        // Outer needs Inner but is bound first. It still starts and ticks first, so the order
        // follows the bindings and not the dependencies.
        _container.Bind<Outer>().InterfacesOnly();
        _container.Bind<Inner>().WithInterfaces();

        _container.Initialize();
        _container.Tick();
        _container.Dispose();

        Assert.Equal(["start Outer", "start Inner", "tick Outer", "tick Inner", "stop Inner", "stop Outer"], _steps);
        Assert.Throws<InvalidOperationException>(() => _container.Resolve<Outer>());
    }

    [Fact]
    public void A_restricted_binding_reaches_its_consumers_only_also_from_a_child_container()
    {
        _container.Bind<Inner>().VisibleTo(typeof(Outer));
        var scene = new Container(_container);
        scene.Bind<Outer>();
        scene.Bind<Stranger>();

        // The child container builds Outer with the Inner bound in its parent, and keeps the one
        // instance. Stranger is bound beside it and needs the same Inner, but is not on the list
        // of consumers, so resolving it throws.
        Assert.Same(scene.Resolve<Outer>(), scene.Resolve<Outer>());
        Assert.Throws<InvalidOperationException>(() => scene.Resolve<Stranger>());
    }

    [Fact]
    public void Injection_runs_the_base_class_first_and_follows_identifiers()
    {
        // Both bindings are strings, so only the identifier on the parameter can tell them apart.
        _container.BindInstance("wrong").WithId("Other");
        _container.BindInstance("derived").WithId("Wanted");

        _container.Inject(new DerivedComponent());

        Assert.Equal(["base", "derived"], _steps);
    }

    private abstract class Service(List<string> steps) : IInitializable, ITickable, IDisposable
    {
        /// <summary>
        /// GetType gives the concrete class, so the shared base logs Outer or Inner.
        /// </summary>
        public void Initialize() => steps.Add($"start {GetType().Name}");

        public void Tick() => steps.Add($"tick {GetType().Name}");

        public void Dispose() => steps.Add($"stop {GetType().Name}");
    }

    private sealed class Inner(List<string> steps) : Service(steps);

    private sealed class Outer(List<string> steps, Inner inner) : Service(steps)
    {
        public Inner Inner { get; } = inner;
    }

    private sealed record Stranger(Inner Inner);

    private class BaseComponent
    {
        public void Construct(List<string> steps) => steps.Add("base");
    }

    private sealed class DerivedComponent : BaseComponent
    {
        /// <summary>
        /// This is an overload of the base method, not an override, so both have to be called for
        /// both entries to appear.
        /// </summary>
        public void Construct(List<string> steps, [Id("Wanted")] string name) => steps.Add(name);
    }
}

/*
 * Keeps a list of bindings and builds the object behind each one when it is first asked for, by
 * reflection over constructor parameters. Those parameters are resolved the same way, so one
 * request can bring up a whole graph, and what this container lacks is sought in its parent.
 * Bindings come first, then Initialize, which gathers the services that Tick and Dispose run over;
 * before it, both do nothing.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Tambrel.Engine.Composition;

/// <summary>Makes single instances on first need, hands them to whoever asks, and runs their lifecycle steps.</summary>
public sealed class Container(Container? parent = null) : IDisposable
{
    private const string InjectMethodName = "Construct";

    private static readonly ConcurrentDictionary<Type, (MethodInfo Method, ParameterInfo[] Parameters)[]> InjectMethods = new();

    private readonly List<Binding> _bindings = [];
    private ITickable[] _tickables = [];
    private IDisposable[] _disposables = [];

    /// <summary>Binds a class that takes its collaborators through its one public constructor.</summary>
    public Binding Bind<T>() where T : class => Add(typeof(T), () => Make(typeof(T)));

    /// <summary>
    /// The binding's own type is the interface here, so WithInterfaces adds only what TInterface
    /// itself extends, not what T implements besides.
    /// </summary>
    public Binding Bind<TInterface, T>() where T : class, TInterface => Add(typeof(TInterface), () => Make(typeof(T)));

    public Binding Bind<T>(Func<T> make) where T : class => Add(typeof(T), make);

    public Binding BindInstance<T>(T instance) where T : class => Add(typeof(T), () => instance);

    public T Resolve<T>() => (T)Resolve(typeof(T), id: null, consumer: null);

    /// <summary>Calls the target's <c>Construct</c> methods, those of its base classes first.</summary>
    public void Inject(object target)
    {
        var type = target.GetType();
        foreach (var (method, parameters) in InjectMethods.GetOrAdd(type, FindInjectMethods))
            method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, ResolveAll(parameters, type), null);
    }

    /// <summary>Makes every service that has a lifecycle step, then runs the initialise steps in binding order.</summary>
    public void Initialize()
    {
        var initializables = All<IInitializable>();
        _tickables = All<ITickable>();
        _disposables = All<IDisposable>();
        foreach (var service in initializables)
            Guard.Run(service, static service => service.Initialize());
    }

    public void Tick()
    {
        foreach (var service in _tickables)
            Guard.Run(service, static service => service.Tick());
    }

    /// <summary>Runs the dispose steps in the reverse of binding order.</summary>
    public void Dispose()
    {
        // The lists are emptied first, so a second call, or a Tick after this one, finds nothing
        // to run.
        var disposables = _disposables;
        (_tickables, _disposables) = ([], []);
        for (var i = disposables.Length - 1; i >= 0; i--)
            Guard.Run(disposables[i], static service => service.Dispose());
    }

    private static (MethodInfo, ParameterInfo[])[] FindInjectMethods(Type type)
    {
        const BindingFlags Declared =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // With Construct declared on a base class and on its subclass, the base's entry comes
        // first. DeclaredOnly keeps an inherited method from being listed again at each level.
        var inherited = type.BaseType is { } baseType ? InjectMethods.GetOrAdd(baseType, FindInjectMethods) : [];
        return type.GetMethod(InjectMethodName, Declared) is { } own ? [.. inherited, (own, own.GetParameters())] : inherited;
    }

    private Binding Add(Type type, Func<object> make)
    {
        var binding = new Binding(type, make);
        _bindings.Add(binding);
        return binding;
    }

    /// <summary>
    /// Provides is asked without an id, so a binding that has one gets no lifecycle steps. The
    /// parent's bindings are not searched either.
    /// </summary>
    private T[] All<T>() => [.. _bindings.Where(binding => binding.Provides(typeof(T))).Select(binding => (T)binding.Instance)];

    private object Make(Type type)
    {
        // Single throws unless there is exactly one public constructor. A cycle among services
        // comes back to a Binding that is still being made, which throws instead of recursing for
        // ever.
        var constructor = type.GetConstructors().Single();
        return constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, ResolveAll(constructor.GetParameters(), type), null);
    }

    private object[] ResolveAll(ParameterInfo[] parameters, Type consumer) =>
        Array.ConvertAll(parameters, parameter =>
            Resolve(parameter.ParameterType, parameter.GetCustomAttribute<IdAttribute>()?.Id, consumer));

    private object Resolve(Type type, string? id, Type? consumer)
    {
        // The first match in binding order wins, and a hidden binding is passed over as if absent.
        // Without a consumer, one limited by VisibleTo never matches.
        foreach (var binding in _bindings)
        {
            if (binding.Provides(type, id) && binding.IsVisibleTo(consumer))
                return binding.Instance;
        }

        return parent?.Resolve(type, id, consumer) ?? throw new InvalidOperationException(
            $"No binding of {type}{(id == null ? "" : $" \"{id}\"")} is visible to {consumer?.ToString() ?? "the caller"}.");
    }
}

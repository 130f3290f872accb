namespace Tambrel.Engine.Composition;

/// <summary>One single instance of a <see cref="Container"/>: how it is made, what it is known as and who may have it.</summary>
public sealed class Binding
{
    private readonly Type _ownType;
    private readonly Func<object> _make;
    private bool _asOwnType = true;
    private bool _asInterfaces;
    private string? _id;
    private Type[]? _consumers;
    private bool _isBeingMade;
    private object? _instance;

    internal Binding(Type ownType, Func<object> make)
    {
        _ownType = ownType;
        _make = make;
    }

    internal object Instance => _instance ??= Make();

    /// <summary>Also binds every interface of the type, which brings its lifecycle steps with it.</summary>
    public Binding WithInterfaces()
    {
        _asInterfaces = true;
        return this;
    }

    /// <summary>Binds the interfaces of the type and not the type itself.</summary>
    public Binding InterfacesOnly()
    {
        _asOwnType = false;
        return WithInterfaces();
    }

    public Binding WithId(string id)
    {
        _id = id;
        return this;
    }

    public Binding VisibleTo(params Type[] consumers)
    {
        _consumers = consumers;
        return this;
    }

    internal bool Provides(Type type, string? id = null) =>
        _id == id && (type == _ownType ? _asOwnType : _asInterfaces && type.IsInterface && type.IsAssignableFrom(_ownType));

    internal bool IsVisibleTo(Type? consumer) => _consumers == null || _consumers.Any(type => type.IsAssignableFrom(consumer));

    private object Make()
    {
        if (_isBeingMade)
            throw new InvalidOperationException($"{_ownType} depends on itself.");

        _isBeingMade = true;
        try
        {
            return _make();
        }
        finally
        {
            _isBeingMade = false;
        }
    }
}

namespace Tambrel.Engine.Composition;

/// <summary>A service with a step that runs once, in binding order, when its container has been built.</summary>
public interface IInitializable
{
    void Initialize();
}

/// <summary>A service with a step that runs every frame.</summary>
public interface ITickable
{
    void Tick();
}

/// <summary>Asks for the binding that carries this identifier.</summary>
[AttributeUsage(AttributeTargets.Parameter)]
public sealed class IdAttribute(string id) : Attribute
{
    public string Id { get; } = id;
}

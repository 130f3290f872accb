namespace Tambrel.Engine.Composition;

/// <summary>Asks for the binding that carries this identifier.</summary>
[AttributeUsage(AttributeTargets.Parameter)]
public sealed class IdAttribute(string id) : Attribute
{
    public string Id { get; } = id;
}

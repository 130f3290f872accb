namespace Tambrel.Engine.Composition;

/// <summary>A service with a step that runs once, in binding order, when its container has been built.</summary>
public interface IInitializable
{
    void Initialize();
}

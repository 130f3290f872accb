namespace Tambrel.Engine.Composition;

/// <summary>A service with a step that runs every frame.</summary>
public interface ITickable
{
    void Tick();
}

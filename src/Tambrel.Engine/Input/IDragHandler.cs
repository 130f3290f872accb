namespace Tambrel.Engine.Input;

/// <summary>A node that takes the drags and wheel turns which start on it or on any graphic under it.</summary>
public interface IDragHandler
{
    /// <summary>The pointer went down. Answers whether it caught the node in motion, in which case it presses nothing.</summary>
    bool OnGrab();

    void OnDragStart();

    void OnDragEnd();

    void OnWheel(float notchesUp);
}

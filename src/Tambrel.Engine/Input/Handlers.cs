namespace Tambrel.Engine.Input;

/// <summary>A node that takes the presses which land on it or on any graphic under it.</summary>
public interface IPointerHandler
{
    /// <summary>Whether a press would do anything now.</summary>
    bool IsPressable { get; }

    void OnPointerDown();

    /// <param name="isClick">Whether the press ended on this node without having become a drag.</param>
    void OnPointerUp(bool isClick)
    {
    }

    void OnHover(bool isHovered)
    {
    }
}

/// <summary>A node that takes the drags and wheel turns which start on it or on any graphic under it.</summary>
public interface IDragHandler
{
    /// <summary>The pointer went down. Answers whether it caught the node in motion, in which case it presses nothing.</summary>
    bool OnGrab();

    void OnDragStart();

    void OnDragEnd();

    void OnWheel(float notchesUp);
}

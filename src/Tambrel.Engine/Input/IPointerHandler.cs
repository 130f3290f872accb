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

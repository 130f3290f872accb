using Tambrel.Engine.Scenes;

namespace Tambrel.Extension;

/// <summary>Fits a scene object, such as the flag or the character, to the rectangle that the screen keeps free for it.</summary>
public static class TransformExtensions
{
    public const float ReferenceAspectRatio = 0.5625f;

    public static void UpdatePositionToUIContainer(this Node node, Node uiContainer) =>
        node.WorldPosition = uiContainer.WorldPosition;

    public static void UpdatePositionAndScaleToUIContainer(this Node node, Vector2 size, Node uiContainer, bool preserveAspect)
    {
        node.UpdatePositionToUIContainer(uiContainer);
        node.Scale = GetScaleToFitUIContainer(uiContainer, size, preserveAspect);
    }

    public static Vector2 GetScaleToFitUIContainer(Node uiContainer, Vector2 size, bool preserveAspect)
    {
        var screen = uiContainer.Stage.Screen.Size;
        var scale = uiContainer.Size / size * Math.Min(screen.X / screen.Y / ReferenceAspectRatio, 1);
        return preserveAspect ? new(Math.Min(scale.X, scale.Y)) : scale;
    }
}

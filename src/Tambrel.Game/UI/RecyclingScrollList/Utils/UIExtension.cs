using Tambrel.Engine.Scenes;

namespace Tambrel.UI.Recycling;

/// <summary>A node's corners and edges in the world.</summary>
public static class UIExtension
{
    /// <summary>Clockwise from the bottom left.</summary>
    public static Vector2[] GetCorners(this Node node) =>
    [
        new(node.MinX(), node.MinY()), new(node.MinX(), node.MaxY()),
        new(node.MaxX(), node.MaxY()), new(node.MaxX(), node.MinY()),
    ];

    public static float MinX(this Node node) => node.WorldRect.Min.X;

    public static float MaxX(this Node node) => node.WorldRect.Max.X;

    public static float MinY(this Node node) => node.WorldRect.Min.Y;

    public static float MaxY(this Node node) => node.WorldRect.Max.Y;
}

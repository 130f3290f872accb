using Tambrel.Engine.Widgets;

namespace Tambrel.Authoring.Theme;

/// <summary>An image that keeps turning.</summary>
public sealed class Spinning : Image
{
    /// <summary>Clockwise.</summary>
    public float DegreesPerSecond { get; init; } = 300;

    protected override void OnUpdate() => Rotation = (Rotation - DegreesPerSecond * Stage.Time.RealDelta) % 360;
}

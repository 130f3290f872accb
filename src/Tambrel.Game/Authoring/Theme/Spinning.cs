using Tambrel.Engine.Widgets;

namespace Tambrel.Authoring.Theme;

/// <summary>An image that keeps turning clockwise.</summary>
public sealed class Spinning : Image
{
    private const float DegreesPerSecond = 300;

    protected override void OnUpdate() => Rotation = (Rotation - DegreesPerSecond * Stage.Time.RealDelta) % 360;
}

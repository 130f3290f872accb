using Tambrel.Engine.Scenes;

namespace Tambrel.Engine.Widgets;

/// <summary>A track whose fill grows from the left to show a value.</summary>
public sealed class Slider : Image
{
    /// <summary>Stretches from its parent's left edge as far as the value says.</summary>
    public required Node Fill { get; init; }

    /// <summary>From 0 to 1.</summary>
    public float NormalizedValue
    {
        get => Fill.AnchorMax.X;
        set => Fill.AnchorMax = Fill.AnchorMax with { X = Math.Clamp(value, 0, 1) };
    }
}

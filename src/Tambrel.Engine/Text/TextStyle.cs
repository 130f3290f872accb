namespace Tambrel.Engine.Text;

/// <summary>How a shaped text is set in a box. It is shrunk, no further than the least size, until it fits.</summary>
public readonly record struct TextStyle(
    float FontSize,
    float MinFontSize,
    bool Wrap = true,
    TextAlignment Alignment = TextAlignment.Center,
    FontMaterial? Material = null)
{
    /// <summary>The room that the outline takes on each side of a line, in ems.</summary>
    internal float Margin => Material?.OutlineWidth ?? 0;
}

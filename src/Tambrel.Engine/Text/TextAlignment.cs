namespace Tambrel.Engine.Text;

/// <summary>Where lines sit between the sides of their box.</summary>
public enum TextAlignment
{
    Left,
    Center,
    Right,

    /// <summary>The side on which reading begins: left, or right for a right-to-left text.</summary>
    Start,
}

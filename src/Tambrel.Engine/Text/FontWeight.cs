namespace Tambrel.Engine.Text;

/// <summary>The weights in which every bundled font comes.</summary>
public enum FontWeight
{
    Medium,
    Bold,
}

namespace Tambrel.Authoring.Theme;

/// <summary>The type scale, in screen pixels.</summary>
public static class TextSizes
{
    public const float Hero = 104;
    public const float Title = 78;
    public const float Button = 64;
    public const float Subtitle = 56;
    public const float Body = 46;
    public const float Caption = 36;
    public const float Small = 28;

    /// <summary>No heading shrinks below this to fit.</summary>
    public const float Least = 20;
}

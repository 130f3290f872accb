namespace Tambrel.Utils;

/// <summary>The size of the 3:2 flag that waves and layouts are tuned for.</summary>
public static class FlagDataGlobals
{
    public const float ReferenceFlagSpriteWidth = 1200;
    public const float ReferenceFlagSpriteHeight = 800;

    public static Vector2 ReferenceFlagDimensions => new(ReferenceFlagSpriteWidth, ReferenceFlagSpriteHeight);
}

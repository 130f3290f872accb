namespace Tambrel.Gameplay.Flag;

/// <summary>The material properties through which the flag and its segments say how they should look.</summary>
public static class FlagProperties
{
    public const string Alpha = "_Alpha";
    public const string Color = "_Color";
    public const string SegmentBorderColorIsBright = "_SegmentBorderColorIsBright";
    public const string BackgroundBrightness = "_BackgroundBrightness";
    public const string OldPaintedColor = "_OldPaintedColor";
    public const string NewPaintedColor = "_NewPaintedColor";
    public const string PaintPercentage = "_PaintPercentage";
    public const string IsUndoPaint = "_IsUndoPaint";
    public const string PaintShapeTex = "_PaintShapeTex";

    /// <summary>Where the paint starts from, in flag pixels from the flag's middle, y up.</summary>
    public const string PaintOriginX = "_PaintOriginX";
    public const string PaintOriginY = "_PaintOriginY";
}

using Tambrel.Engine.Drawing;

namespace Tambrel.Data.Structures;

/// <summary>One paintable area of a flag. Its sprite has the size of the whole flag.</summary>
public sealed record FlagSegmentData(
    int Id, ShapeSprite Sprite, int RenderPriority, Color RightColor, FlagAsset.ColorIds RightColorId);

using SkiaSharp;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Rendering;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;
using Tambrel.Gameplay.Flag;

namespace Tambrel.Authoring.Art.Flags;

/// <summary>
/// Draws a resting flag as one picture, kept until a colour changes. While something moves on a segment the seams are
/// lifted off into the <see cref="Overlay"/>, so that it can move beneath them.
/// </summary>
internal sealed class ClothMaterial(Node segmentContainer) : Material
{
    private const float ShadowBleed = 64;
    private const float RimBleed = 36;

    private Cloth? _bare;
    private Cloth? _whole;
    private Seams? _seams;
    private bool _areSeamsLifted;

    public override void Draw(Painter painter, Sprite sprite, SKRect box, Color tint)
    {
        var alpha = GetFloat(FlagProperties.Alpha);
        if (alpha <= 0)
            return;

        var cloth = GetCloth(WavedOutline.Of((ShapeSprite)sprite, Wave.Of(this)));

        // The shape's node is a little larger than the flag, to make room for the rim. The cloth keeps the flag's own size.
        var surplus = new Vector2(box.Width, box.Height) * (Vector2.One - Vector2.One / Owner!.Scale) / 2;
        painter.DrawPicture(cloth, SKRect.Inflate(box, -surplus.X, -surplus.Y), tint.WithAlpha(alpha), bleed: ShadowBleed);
    }

    private Cloth GetCloth(WavedOutline shape)
    {
        var count = segmentContainer.Children.Count;
        var isCurrent = _bare?.Shape == shape && _bare.Patches.Length == count;
        _areSeamsLifted = false;
        for (var i = 0; i < count; i++)
        {
            isCurrent = isCurrent && _bare!.Patches[i] == PatchAt(i);
            _areSeamsLifted |= !MaterialAt(i).IsStill;
        }

        if (!isCurrent || _bare == null)
            (_bare, _whole) = (new(shape, [.. Enumerable.Range(0, count).Select(PatchAt)]), null);

        var isBright = GetFloat(FlagProperties.SegmentBorderColorIsBright) > 0;
        if (_seams?.Shape != shape || _seams.IsBright != isBright)
            (_seams, _whole) = (new(shape, Array.ConvertAll(_bare.Patches, patch => patch.Outline), isBright), null);

        return _areSeamsLifted ? _bare : _whole ??= _bare with { Seams = _seams };
    }

    private (WavedOutline, Color) PatchAt(int index) =>
        (WavedOutline.Of(SegmentAt(index).Sprite, Wave.Of(this)), MaterialAt(index).DryColor);

    private SegmentMaterial MaterialAt(int index) => (SegmentMaterial)SegmentAt(index).PaintedSpriteRenderer.Material;

    private FlagSegment SegmentAt(int index) => (FlagSegment)segmentContainer.Children[index];

    /// <summary>Lies over the segments, and draws the seams while they are lifted.</summary>
    public sealed class Overlay(ClothMaterial cloth) : Graphic
    {
        protected override void Draw(Painter painter)
        {
            if (cloth is { _areSeamsLifted: true, _seams: { } seams })
                painter.DrawPicture(seams, painter.Box, Color, bleed: RimBleed);
        }
    }
}

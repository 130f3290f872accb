using SkiaSharp;
using Tambrel.Authoring.Theme;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Rendering;
using Tambrel.Engine.Scenes;
using Tambrel.Gameplay.Flag;

namespace Tambrel.Authoring.Art.Flags;

/// <summary>The flag's shape with its shadow and all its dry paint, as one picture that is kept until a colour changes.</summary>
internal sealed class ClothMaterial(Node segmentContainer) : Material
{
    private const float Bleed = 80;

    private static readonly Color Blank = Color.Parse("#D3D9E4");
    private static readonly Color Hatch = Color.Parse("#BCC5D6");

    private Cloth? _cloth;

    /// <summary>The flag's outline and its segments' as they were last drawn; none while the flag is not shown.</summary>
    public (WavedOutline Shape, (WavedOutline Outline, Color Color)[] Patches)? Drawn =>
        _cloth == null ? null : (_cloth.Shape, _cloth.Patches);

    public override void Draw(Painter painter, Sprite sprite, SKRect box, Color tint)
    {
        var alpha = GetFloat(FlagProperties.Alpha);
        if (alpha <= 0)
            return;

        var shape = WavedOutline.Of((ShapeSprite)sprite, Wave.Of(this));
        if (_cloth == null || _cloth.Shape != shape || !IsCurrent(_cloth.Patches))
            _cloth = new(shape, [.. Enumerable.Range(0, segmentContainer.Children.Count).Select(PatchAt)]);

        // The shape's node is a little larger than the flag, to make room for the rim. The cloth keeps the flag's own size.
        var surplus = new Vector2(box.Width, box.Height) * (Vector2.One - Vector2.One / Owner!.Scale) / 2;
        painter.DrawPicture(_cloth, SKRect.Inflate(box, -surplus.X, -surplus.Y), tint.WithAlpha(alpha), bleed: Bleed);
    }

    private bool IsCurrent((WavedOutline, Color)[] patches)
    {
        var isCurrent = patches.Length == segmentContainer.Children.Count;
        for (var i = 0; isCurrent && i < patches.Length; i++)
            isCurrent = patches[i] == PatchAt(i);
        return isCurrent;
    }

    private (WavedOutline, Color) PatchAt(int index)
    {
        var segment = (FlagSegment)segmentContainer.Children[index];
        var material = (SegmentMaterial)segment.PaintedSpriteRenderer.Material;
        return (WavedOutline.Of(segment.Sprite, Wave.Of(this)), material.DryColor);
    }

    private sealed class Cloth(WavedOutline shape, (WavedOutline Outline, Color Color)[] patches) : IPicture
    {
        public WavedOutline Shape => shape;
        public (WavedOutline Outline, Color Color)[] Patches => patches;

        public void Draw(SKCanvas canvas, SKSize size)
        {
            using var fitted = shape.Fit(canvas, size);
            DrawShadow(canvas);

            using var hatching = SKShader.CreateLinearGradient(
                new(0, 0), new(26, 26), [Blank, Hatch, Hatch, Blank, Blank], [0, 0.05f, 0.36f, 0.41f, 1],
                SKShaderTileMode.Repeat);
            using var paint = new SKPaint { IsAntialias = true, Color = Blank };
            canvas.DrawPath(shape.Path, paint);
            foreach (var (outline, color) in patches)
            {
                (paint.Shader, paint.Color) = color.A == 0 ? (hatching, Blank) : (null, color);
                canvas.DrawPath(outline.Path, paint);
            }
        }

        private void DrawShadow(SKCanvas canvas)
        {
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8);
            using var paint = new SKPaint { Color = Palette.Ink.WithAlpha(0.28f), MaskFilter = blur };
            using var below = new Pen(canvas).At(8, 32);
            canvas.DrawPath(shape.Path, paint);
        }
    }
}

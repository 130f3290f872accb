using SkiaSharp;
using Tambrel.Authoring.Theme;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Rendering;
using Tambrel.Gameplay.Flag;

namespace Tambrel.Authoring.Art.Flags;

/// <summary>Draws what moves on a segment: paint on its way, the pulse, the pointer's light. The cloth draws what is dry.</summary>
internal sealed class SegmentMaterial : Material
{
    private PaintFront? _front;
    private (WavedOutline Outline, Vector2 Origin) _frontKey;

    /// <summary>The colour under any moving paint; clear where the segment is blank.</summary>
    public Color DryColor => GetColor(Progress < 1 && !IsUndo ? FlagProperties.OldPaintedColor : FlagProperties.NewPaintedColor);

    private float Progress => GetFloat(FlagProperties.PaintPercentage);
    private bool IsUndo => GetFloat(FlagProperties.IsUndoPaint) > 0;

    public override void Draw(Painter painter, Sprite sprite, SKRect box, Color tint)
    {
        if (GetFloat(FlagProperties.Alpha) <= 0 || GetTexture(FlagProperties.PaintShapeTex) is not { } pattern)
            return;

        // Asked for as soon as the flag shows, so that the first stroke does not have to wait for it.
        PaintFront.TileOf(pattern);
        var outline = WavedOutline.Of((ShapeSprite)sprite, Wave.Of(this));
        if (DryColor.A == 0)
            LightBlank(painter, outline, box);

        if (Progress < 1)
            DrawWetPaint(painter.Canvas, outline, box, pattern);
        else
            DropFront();
    }

    private void LightBlank(Painter painter, WavedOutline outline, SKRect box)
    {
        var bleed = Math.Abs(outline.Wave.Amplitude);
        painter.DrawPicture(outline, box, Palette.Ink.WithAlpha(1 - GetFloat(FlagProperties.BackgroundBrightness, 1)), bleed: bleed);
        painter.DrawPicture(outline, box, Palette.White.WithAlpha(3 * (GetFloat(Brightness, 1) - 1)), bleed: bleed);
    }

    private void DrawWetPaint(SKCanvas canvas, WavedOutline outline, SKRect box, Sprite pattern)
    {
        var origin = outline.Size / 2 + new Vector2(GetFloat(FlagProperties.PaintOriginX), -GetFloat(FlagProperties.PaintOriginY));
        if (_frontKey != (outline, origin))
            DropFront();
        _front ??= new(outline.Path, origin, pattern);
        _frontKey = (outline, origin);

        using var fitted = outline.Fit(canvas, box.Size);
        if (IsUndo)
            _front.Draw(canvas, GetColor(FlagProperties.OldPaintedColor), 1 - Progress);
        else
            _front.Draw(canvas, GetColor(FlagProperties.NewPaintedColor), Progress);
    }

    private void DropFront()
    {
        _front?.Dispose();
        (_front, _frontKey) = (null, default);
    }
}

using SkiaSharp;
using Tambrel.Authoring.Theme;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Rendering;
using Tambrel.Gameplay.Flag;

namespace Tambrel.Authoring.Art.Flags;

/// <summary>Draws what moves on a segment: wet paint, the pulse, the pointer's light. The cloth draws what is dry.</summary>
internal sealed class SegmentMaterial : Material
{
    /// <summary>How far, from 0 to 1, the paint has paled towards blank.</summary>
    public const string Pallor = "_Pallor";

    // Without anti-aliasing, which is slow and which the borders would hide.
    private readonly SKPaint _wash = new();
    private PaintFront? _front;
    private (WavedOutline Outline, Vector2 Origin) _frontKey;

    /// <summary>The colour under any moving paint; clear where the segment is blank.</summary>
    public Color DryColor => GetColor(Progress < 1 && !IsUndo ? FlagProperties.OldPaintedColor : FlagProperties.NewPaintedColor);

    /// <summary>Whether there is nothing to draw over the cloth.</summary>
    public bool IsStill => Progress >= 1 && Dimness <= 0 && Light <= 0 && GetFloat(Pallor) <= 0;

    private float Dimness => DryColor.A == 0 ? 1 - GetFloat(FlagProperties.BackgroundBrightness) : 0;
    private float Light => DryColor.A == 0 ? 2 * (GetFloat(Brightness, 1) - 1) : 0;
    private float Progress => GetFloat(FlagProperties.PaintPercentage);
    private bool IsUndo => GetFloat(FlagProperties.IsUndoPaint) > 0;

    public override void Draw(Painter painter, Sprite sprite, SKRect box, Color tint)
    {
        if (GetFloat(FlagProperties.Alpha) <= 0 || GetTexture(FlagProperties.PaintShapeTex) is not { } pattern)
            return;

        // Asked for as soon as the flag shows, so that the first stroke does not have to wait for it.
        PaintFront.TileOf(pattern);
        var outline = WavedOutline.Of((ShapeSprite)sprite, Wave.Of(this));
        using var fitted = outline.Fit(painter.Canvas, box.Size);
        Wash(painter.Canvas, outline, Palette.Ink, Dimness);
        Wash(painter.Canvas, outline, Palette.White, Light);
        if (Progress < 1)
            DrawWetPaint(painter.Canvas, outline, pattern);
        else
            DropFront();
        Wash(painter.Canvas, outline, Palette.Disabled, GetFloat(Pallor));
    }

    private void Wash(SKCanvas canvas, WavedOutline outline, Color color, float strength)
    {
        if (strength <= 0)
            return;

        _wash.Color = color.WithAlpha(strength);
        canvas.DrawPath(outline.Path, _wash);
    }

    private void DrawWetPaint(SKCanvas canvas, WavedOutline outline, Sprite pattern)
    {
        var fromMiddle = new Vector2(GetFloat(FlagProperties.PaintOriginX), -GetFloat(FlagProperties.PaintOriginY));
        var origin = outline.Size / 2 + fromMiddle;
        if (_frontKey != (outline, origin))
            DropFront();
        _front ??= new(outline.Path, origin, pattern);
        _frontKey = (outline, origin);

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

using SkiaSharp;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Layouts;
using Tambrel.Engine.Rendering;

namespace Tambrel.Engine.Widgets;

/// <summary>Shows a sprite, tinted by its colour; without a sprite, a plain rectangle of that colour.</summary>
public class Image : Graphic
{
    public Sprite? Sprite
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Fits the sprite into the middle of the rectangle rather than stretch it.</summary>
    public bool PreservesAspect { get; init; } = true;

    /// <summary>This image's own material; no two images share one.</summary>
    public Material Material
    {
        get => field ??= new() { Owner = this };
        init
        {
            field = value;
            value.Owner = this;
        }
    }

    protected internal override void Draw(Painter painter) => Draw(painter, Sprite);

    protected void Draw(Painter painter, Sprite? sprite, float drop = 0)
    {
        var box = painter.Box;
        box.Offset(0, drop);
        if (sprite != null)
            Material.Draw(painter, sprite, PreservesAspect && !sprite.Stretches ? Fit(sprite.Size, box) : box, Color);
        else if (Color.A > 0)
            painter.Fill(box, Color);
    }

    protected override float MeasureContent(Axis axis) => Sprite?.Size[(int)axis] ?? 0;

    private static SKRect Fit(Vector2 size, SKRect box)
    {
        size *= Math.Min(box.Width / size.X, box.Height / size.Y);
        return SKRect.Create(box.MidX - size.X / 2, box.MidY - size.Y / 2, size.X, size.Y);
    }
}

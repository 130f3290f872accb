/*
 * Strokes the path of a ShapeSprite, stretched to the box it is given. Draw keeps one Outline and
 * replaces it when the shape changes; the width is fixed at construction, so it needs no check.
 */
using SkiaSharp;
using Tambrel.Authoring.Theme;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Rendering;

namespace Tambrel.Authoring.Art;

/// <summary>Draws only the edge of a shape, in ink, at one width whatever the shape's size.</summary>
public sealed class OutlineMaterial(float width) : Material
{
    private Outline? _outline;

    public override void Draw(Painter painter, Sprite sprite, SKRect box, Color tint)
    {
        // Only a ShapeSprite has a path to stroke; for another sprite nothing is drawn.
        if (sprite is not ShapeSprite shape)
            return;

        if (_outline?.Shape != shape)
            _outline = new(shape, width);
        painter.DrawPicture(_outline, box, tint, bleed: width);
    }

    private sealed record Outline(ShapeSprite Shape, float Width) : IPicture
    {
        public void Draw(SKCanvas canvas, SKSize size)
        {
            var scale = size.Width / Shape.Size.X;
            using var ink = new SKPaint
            {
                Color = Palette.Ink,
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
                StrokeJoin = SKStrokeJoin.Round,
                StrokeWidth = Width / scale,
            };
            canvas.Save();
            canvas.Scale(scale, size.Height / Shape.Size.Y);
            canvas.DrawPath(Shape.Path, ink);
            canvas.Restore();
        }
    }
}

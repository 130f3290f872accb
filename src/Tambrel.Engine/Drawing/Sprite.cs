using SkiaSharp;

namespace Tambrel.Engine.Drawing;

/// <summary>A vector picture with a natural size in pixels; sharp at whatever size it is drawn.</summary>
public abstract class Sprite(Vector2 size) : IPicture
{
    public Vector2 Size { get; } = size;

    /// <summary>The grid that a material may bend the picture along; none means a plain rectangle.</summary>
    public SpriteMesh? Mesh { get; set; }

    /// <summary>The part of the natural size that holds anything, y down.</summary>
    public virtual SKRect Bounds => new(0, 0, Size.X, Size.Y);

    /// <summary>Whether the picture is made to fill any box, and so has no proportions to keep.</summary>
    public virtual bool Stretches => false;

    public virtual void Draw(SKCanvas canvas, SKSize size)
    {
        canvas.Save();
        canvas.Scale(size.Width / Size.X, size.Height / Size.Y);
        Draw(canvas);
        canvas.Restore();
    }

    public void Draw(SKCanvas canvas, SKRect box)
    {
        canvas.Save();
        canvas.Translate(box.Left, box.Top);
        Draw(canvas, box.Size);
        canvas.Restore();
    }

    /// <summary>Draws the picture at its natural size.</summary>
    public abstract void Draw(SKCanvas canvas);
}

/// <summary>Vertices in a sprite's pixels, y up from its bottom left corner, and the triangles between them.</summary>
public sealed record SpriteMesh(Vector2[] Vertices, ushort[] Triangles);

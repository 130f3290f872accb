using SkiaSharp;

namespace Tambrel.Engine.Drawing;

/// <summary>One white shape on a larger empty sprite, with the outline that takes presses for it.</summary>
public sealed class ShapeSprite(Vector2 size, string pathData, string? hitPathData = null) : Sprite(size)
{
    public SKPath Path { get; } = PathData.Parse(pathData);

    /// <summary>The shape itself, unless it is too thin to press and was given a wider outline.</summary>
    public SKPath HitPath => field ??= hitPathData == null ? Path : PathData.Parse(hitPathData);

    public override SKRect Bounds => Path.TightBounds;

    public override void Draw(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.DrawPath(Path, paint);
    }
}

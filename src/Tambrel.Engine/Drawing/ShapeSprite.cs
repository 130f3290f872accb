using SkiaSharp;

namespace Tambrel.Engine.Drawing;

/// <summary>One white shape on a larger empty sprite, with the outline that takes presses for it.</summary>
public sealed class ShapeSprite(Vector2 size, string pathData, string? hitPathData = null) : Sprite(size), IDisposable
{
    private SKPath? _hitPath;
    private bool _isDisposed;

    public SKPath Path { get; } = PathData.Parse(pathData);

    /// <summary>The shape itself, unless it is too thin to press and was given a wider outline.</summary>
    public SKPath HitPath => _hitPath ??= hitPathData == null ? Path : PathData.Parse(hitPathData);

    public override SKRect Bounds =>
        _isDisposed ? throw new ObjectDisposedException(nameof(ShapeSprite)) : Path.TightBounds;

    /// <summary>Frees the paths. A sprite disposed of is not drawn again.</summary>
    public void Dispose()
    {
        _isDisposed = true;
        Path.Dispose();
        _hitPath?.Dispose();
    }

    public override void Draw(SKCanvas canvas)
    {
        ObjectDisposedException.ThrowIf(_isDisposed, this);
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.DrawPath(Path, paint);
    }
}

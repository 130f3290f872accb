using System.Text.Json;
using SkiaSharp;

namespace Tambrel.Engine.Drawing;

/// <summary>One shape of a <see cref="VectorSprite"/>. Its path data is parsed when first needed.</summary>
public sealed class VectorLayer(string pathData, Color? fill, Color? stroke = null, float strokeWidth = 0) : IDisposable
{
    private SKPath? _path;

    public SKPath Path => _path ??= PathData.Parse(pathData);

    public Color? Fill { get; } = fill;

    public Color? Stroke { get; } = stroke;

    public float StrokeWidth { get; } = strokeWidth;

    /// <summary>Frees the path, if it was parsed.</summary>
    public void Dispose() => _path?.Dispose();
}

/// <summary>A sprite of filled and stroked paths painted in order: the form in which pictures are baked.</summary>
public sealed class VectorSprite(Vector2 size, IReadOnlyList<VectorLayer> layers) : Sprite(size), IDisposable
{
    private bool _isDisposed;

    public IReadOnlyList<VectorLayer> Layers { get; } = layers;

    public static VectorSprite Read(JsonElement picture) => new(
        new(picture.GetProperty("Width").GetSingle(), picture.GetProperty("Height").GetSingle()),
        [.. picture.GetProperty("Layers").EnumerateArray().Select(ReadLayer)]);

    /// <summary>This picture with another of the same size on top, sharing their layers.</summary>
    public VectorSprite With(VectorSprite? overlay) => overlay == null ? this : new(Size, [.. Layers, .. overlay.Layers]);

    /// <summary>Frees the paths of the layers, which a sprite made <see cref="With"/> it shares.</summary>
    public void Dispose()
    {
        _isDisposed = true;
        foreach (var layer in Layers)
            layer.Dispose();
    }

    public override void Draw(SKCanvas canvas)
    {
        ObjectDisposedException.ThrowIf(_isDisposed, this);
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round };
        foreach (var layer in Layers)
        {
            if (layer.Fill is { } fill)
            {
                (paint.Style, paint.Color) = (SKPaintStyle.Fill, fill);
                canvas.DrawPath(layer.Path, paint);
            }

            if (layer.Stroke is { } stroke)
            {
                (paint.Style, paint.Color, paint.StrokeWidth) = (SKPaintStyle.Stroke, stroke, layer.StrokeWidth);
                canvas.DrawPath(layer.Path, paint);
            }
        }
    }

    private static VectorLayer ReadLayer(JsonElement layer) => new(
        layer.GetProperty("Path").GetString() ?? "",
        ReadColor(layer, "Fill"),
        ReadColor(layer, "Stroke"),
        layer.TryGetProperty("StrokeWidth", out var width) ? width.GetSingle() : 0);

    private static Color? ReadColor(JsonElement layer, string name) =>
        layer.TryGetProperty(name, out var value) && value.GetString() is { } text ? Color.Parse(text) : null;
}

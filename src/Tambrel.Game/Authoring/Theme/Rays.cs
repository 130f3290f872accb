using SkiaSharp;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Rendering;
using Tambrel.Engine.Widgets;

namespace Tambrel.Authoring.Theme;

/// <summary>
/// Rays of light behind a prize, fading outwards. They are large and often turn, so they are drawn as shaded triangles:
/// a picture of them would take longer to make than a frame lasts.
/// </summary>
public sealed class Rays : Graphic
{
    private const int Count = 12;
    private const float HalfAngle = 8 * MathF.PI / 180;

    private static readonly (float Reach, float Opacity)[] Fade = [(0, 1), (0.49f, 0.75f), (0.98f, 0)];

    private readonly SKPaint _paint = new();
    private (SKVertices Vertices, float Radius, float Scale)? _mesh;

    /// <summary>Clockwise.</summary>
    public float DegreesPerSecond { get; init; }

    protected override void OnUpdate() => Rotation = (Rotation - DegreesPerSecond * Stage.Time.RealDelta) % 360;

    protected override void OnDestroy()
    {
        _mesh?.Vertices.Dispose();
        _paint.Dispose();
    }

    protected override void Draw(Painter painter)
    {
        var (radius, scale) = (Math.Min(painter.Box.Width, painter.Box.Height) / 2, Stage.Viewport.Scale);
        if (_mesh is not { } mesh || (mesh.Radius, mesh.Scale) != (radius, scale))
        {
            _mesh?.Vertices.Dispose();
            _mesh = mesh = (Build(radius, pixel: 1 / scale), radius, scale);
        }

        _paint.Color = Color.WithAlpha(Color.A * painter.Alpha);
        painter.Canvas.Translate(painter.Box.MidX, painter.Box.MidY);
        painter.Canvas.DrawVertices(mesh.Vertices, SKBlendMode.Modulate, _paint);
    }

    /// <summary>Triangles are not anti-aliased, so each ray has a strip down either side that fades over one pixel.</summary>
    private static SKVertices Build(float radius, float pixel)
    {
        List<SKPoint> points = [];
        List<SKColor> colors = [];
        List<ushort> triangles = [];
        for (var ray = 0; ray < Count; ray++)
        {
            var turn = SKMatrix.CreateRotationDegrees(360f * ray / Count);
            foreach (var (reach, opacity) in Fade)
            {
                var (along, aside) = (radius * reach, radius * reach * MathF.Tan(HalfAngle));
                var (outer, inner) = (aside + pixel / 2, Math.Max(aside - pixel / 2, 0));
                ReadOnlySpan<(float, bool)> edges = [(-outer, false), (-inner, true), (inner, true), (outer, false)];
                foreach (var (across, isLit) in edges)
                {
                    var corner = points.Count;
                    if (reach > 0 && across < outer)
                        triangles.AddRange(Array.ConvertAll([0, 1, -4, 1, -3, -4], step => (ushort)(corner + step)));
                    points.Add(turn.MapPoint(along, across));
                    colors.Add(Color.White.WithAlpha(isLit ? opacity : 0));
                }
            }
        }

        return SKVertices.CreateCopy(SKVertexMode.Triangles, [.. points], null, [.. colors], [.. triangles]);
    }
}

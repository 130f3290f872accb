/*
 * Renders a sprite and its outline once into an off-screen picture, then redraws that picture
 * through a triangle mesh whose points ride a travelling sine wave. OnUpdate moves the phase on
 * and asks for a redraw; Draw builds a new Cloth when the kept one no longer matches the sprite,
 * mesh, box or density, and then has it bend its points and paint. The picture lives in the
 * Cloth's paint, so the Cloth is disposed when it is replaced or the widget is hidden.
 */
using SkiaSharp;
using Tambrel.Authoring.Theme;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Rendering;
using Tambrel.Engine.Widgets;

namespace Tambrel.Authoring.Art;

/// <summary>A flag in the wind, held at its left edge: drawn once in an ink outline, then bent along its mesh.</summary>
public sealed class FlutteringFlag : Image
{
    private const float Waves = 1.15f;
    private const float WavesPerSecond = 0.55f;
    private const float Swing = 0.03f;
    private const float Shading = 0.12f;

    // Bending resamples the picture, so it is drawn finer than the window needs.
    private const float Oversampling = 1.6f;

    private Cloth? _cloth;
    private float _phase;

    public float OutlineWidth { get; init; } = 5;

    protected override void OnUpdate()
    {
        // A phase of 1 is a whole period of the sine, so the wrap makes no jump: 0.99 plus a step
        // of 0.02 gives 0.01, the same point of the wave as 1.01.
        _phase = (_phase + WavesPerSecond * Stage.Time.Delta) % 1;
        Redraw();
    }

    protected override void OnHidden() => DropCloth();

    protected override void Draw(Painter painter)
    {
        var size = painter.Box.Size;
        if (Sprite?.Mesh is not { } mesh || size.Width <= 0 || size.Height <= 0)
            return;

        var density = Stage.Viewport.Scale * Oversampling;
        // OutlineWidth is not compared because it is init-only and cannot differ from the width
        // the cloth was built with.
        if (_cloth == null || _cloth.Source != (Sprite, size, density) || _cloth.Mesh != mesh)
        {
            DropCloth();
            _cloth = new(Sprite, mesh, size, density, OutlineWidth);
        }

        _cloth.Draw(painter.Canvas, _phase, painter.Alpha);
    }

    private void DropCloth()
    {
        _cloth?.Dispose();
        _cloth = null;
    }

    private sealed class Cloth : IDisposable
    {
        private const int OutlineStamps = 16;

        private readonly SKPaint _paint = new();
        private readonly SKPoint[] _flat;
        private readonly SKPoint[] _texels;
        private readonly SKPoint[] _bent;
        private readonly SKColor[] _light;

        public Cloth(Sprite sprite, SpriteMesh mesh, SKSize size, float density, float outline)
        {
            (Source, Mesh) = ((sprite, size, density), mesh);

            // A mesh's own edge is not anti-aliased, so it is stretched into the clear margin beyond the outline.
            var margin = outline + 3 / density;
            var whole = new SKSize(size.Width + 2 * margin, size.Height + 2 * margin);
            // Mesh points count upwards, the canvas downwards, hence 1 - y. The mesh's full width
            // is spread from -margin to size.Width + margin, so the box's own left edge stays at x
            // = 0.
            _flat = Array.ConvertAll(mesh.Vertices, vertex => new SKPoint(
                vertex.X / sprite.Size.X * whole.Width - margin, (1 - vertex.Y / sprite.Size.Y) * whole.Height - margin));
            _texels = Array.ConvertAll(_flat, point => new SKPoint((point.X + margin) * density, (point.Y + margin) * density));
            (_bent, _light) = (new SKPoint[_flat.Length], new SKColor[_flat.Length]);

            var pixels = new SKImageInfo((int)(whole.Width * density) + 1, (int)(whole.Height * density) + 1);
            using var surface = SKSurface.Create(pixels);
            surface.Canvas.Scale(density);
            sprite.Draw(surface.Canvas, SKRect.Create(new(margin, margin), size));
            // Outline works in whole picture pixels, so the density scale must be gone before it
            // draws, or its snapshots would be scaled a second time.
            surface.Canvas.ResetMatrix();
            Outline(surface, outline * density);
            using var picture = surface.Snapshot();
            var smooth = new SKSamplingOptions(SKFilterMode.Linear);
            using var shader = picture.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, smooth);
            _paint.Shader = shader;
        }

        public (Sprite Sprite, SKSize Size, float Density) Source { get; }

        public SpriteMesh Mesh { get; }

        public void Draw(SKCanvas canvas, float phase, float alpha)
        {
            var width = Source.Size.Width;
            for (var i = 0; i < _flat.Length; i++)
            {
                var (x, y) = (_flat[i].X, _flat[i].Y);
                // Zero at the held edge and 1 at the free one, 0.71 halfway. The clamp keeps the
                // left margin still and the right margin as free as the edge.
                var freedom = float.SinPi(Math.Clamp(x / width, 0, 1) / 2);
                // Subtracting the phase moves the crests to the right; the share of y makes them
                // lean.
                var (rise, slope) = float.SinCosPi(2 * (Waves * (x + 0.2f * y) / width - phase));
                // The shade follows the wave's slope: at the free edge it runs from 255 down to
                // 224, and at the held edge it stays 255.
                var light = (byte)(255 * (1 - Shading * freedom * (1 + slope) / 2));
                (_bent[i], _light[i]) = (new(x, y + Swing * width * freedom * rise), new(light, light, light));
            }

            _paint.Color = Color.White.WithAlpha(alpha);
            using var vertices = SKVertices.CreateCopy(SKVertexMode.Triangles, _bent, _texels, _light, Mesh.Triangles);
            canvas.DrawVertices(vertices, SKBlendMode.Modulate, _paint);
        }

        public void Dispose() => _paint.Dispose();

        /// <summary>Stamps the picture's own silhouette round behind it, which suits a flag of any shape.</summary>
        private static void Outline(SKSurface surface, float width)
        {
            var canvas = surface.Canvas;
            using var picture = surface.Snapshot();
            // SrcIn keeps the alpha already drawn and replaces the colour, which turns the picture
            // into an ink silhouette. The coloured picture must be taken before this.
            canvas.DrawColor(Palette.Ink, SKBlendMode.SrcIn);
            using var silhouette = surface.Snapshot();
            canvas.Clear();
            for (var i = 0; i < OutlineStamps; i++)
            {
                var (y, x) = float.SinCosPi(2f * i / OutlineStamps);
                // Whole-pixel offsets keep the silhouette from being resampled.
                var offset = Vector2.Round(new Vector2(x, y) * width);
                canvas.DrawImage(silhouette, offset.X, offset.Y, SKSamplingOptions.Default);
            }

            canvas.DrawImage(picture, 0, 0, SKSamplingOptions.Default);
        }
    }
}

/*
 * Bends a sprite by rasterising it flat and then laying that image over the sprite's mesh with the
 * vertices moved up or down. The outer Draw reads the wave from the material and draws plainly
 * when there is no mesh or no amplitude. Otherwise it hands the painter a WavedPicture, whose own
 * Draw rasterises at the canvas's scale.
 */
using SkiaSharp;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Rendering;

namespace Tambrel.Authoring.Art;

/// <summary>Draws any sprite bent along its mesh by the wave properties. The picture is kept while they stay the same.</summary>
public class WavingMaterial : Material
{
    private WavedPicture? _picture;

    public override void Draw(Painter painter, Sprite sprite, SKRect box, Color tint)
    {
        var wave = Wave.Of(this);
        if (sprite.Mesh is not { } mesh || wave.Amplitude == 0)
        {
            base.Draw(painter, sprite, box, tint);
            return;
        }

        if (_picture == null || (_picture.Sprite, _picture.Mesh, _picture.Wave) != (sprite, mesh, wave))
            _picture = new(sprite, mesh, wave);
        // The amplitude is in sprite pixels and is brought to the box here: 6 on a sprite 100
        // high, in a box 200 high, is 12.
        painter.DrawPicture(_picture, box, tint, GetFloat(Brightness, 1), Math.Abs(wave.Amplitude) * box.Height / sprite.Size.Y);
    }

    private sealed record WavedPicture(Sprite Sprite, SpriteMesh Mesh, Wave Wave) : IPicture
    {
        // A mesh's own edge is not anti-aliased, so it is moved out into this many clear pixels round the picture.
        private const int Margin = 2;

        public void Draw(SKCanvas canvas, SKSize size)
        {
            canvas.Save();
            canvas.Scale(size.Width / Sprite.Size.X, size.Height / Sprite.Size.Y);
            // The length of the transformed x axis, which stays right when the canvas is turned.
            var scale = float.Hypot(canvas.TotalMatrix.ScaleX, canvas.TotalMatrix.SkewY);
            using var flat = Rasterise(scale);
            var smooth = new SKSamplingOptions(SKFilterMode.Linear);
            using var shader = flat.ToShader(SKShaderTileMode.Decal, SKShaderTileMode.Decal, smooth);
            using var paint = new SKPaint { Shader = shader };

            var points = Array.ConvertAll(
                Mesh.Vertices, vertex => Widen(new(vertex.X, Sprite.Size.Y - vertex.Y), Margin / scale));
            var waved = Array.ConvertAll(points, point => new SKPoint(point.X, point.Y - Wave.At(point.X - Sprite.Size.X / 2)));
            // Taken from the points before the wave, so each vertex carries its flat pixel to its
            // bent place.
            var texels = Array.ConvertAll(points, point => new SKPoint(point.X * scale + Margin, point.Y * scale + Margin));
            using var vertices = SKVertices.CreateCopy(SKVertexMode.Triangles, waved, texels, null, Mesh.Triangles);
            canvas.DrawVertices(vertices, SKBlendMode.Src, paint);
            canvas.Restore();
        }

        private SKImage Rasterise(float scale)
        {
            // The cast cuts off the fraction, so one pixel is added: 100.5 wide gives 105, where
            // 104 would clip the edge.
            var pixels = Sprite.Size * scale + new Vector2(2 * Margin + 1);
            using var surface = SKSurface.Create(new SKImageInfo((int)pixels.X, (int)pixels.Y));
            surface.Canvas.Translate(Margin, Margin);
            surface.Canvas.Scale(scale);
            Sprite.Draw(surface.Canvas);
            return surface.Snapshot();
        }

        /// <summary>
        /// Moves points at the edge of the bounds outwards and leaves inner ones. With a margin of
        /// 1 and bounds from 0 to 100, an x of 100 becomes 101 and 50 stays.
        /// </summary>
        private SKPoint Widen(SKPoint point, float margin)
        {
            var bounds = Sprite.Bounds;
            return new(Push(point.X, bounds.Left, bounds.Right), Push(point.Y, bounds.Top, bounds.Bottom));

            float Push(float value, float min, float max) =>
                value < min + 0.01f ? value - margin : value > max - 0.01f ? value + margin : value;
        }
    }
}

using SkiaSharp;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Scenes;

namespace Tambrel.Engine.Rendering;

/// <summary>How a graphic has changed since the frame before, which decides whether its pixels are worth keeping.</summary>
internal enum Motion
{
    None,
    Scaling,
    Resizing,
}

/// <summary>What a graphic draws with: a canvas with its origin at the graphic's top left, y down, in screen pixels.</summary>
public sealed partial class Painter : IDisposable
{
    private const int MostFilters = 256;
    private const int MostPixelsOfASmallPicture = 200 * 200;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly Stage _stage;
    private readonly RasterCache _rasters = new();
    private readonly Dictionary<(SKColor Multiply, SKColor Add), SKColorFilter> _filters = [];
    private readonly SKPaint _paint = new();
    private Matrix3x2 _matrix;
    private Motion _motion;
    private Vector2 _restingScale;

    internal Painter(Stage stage) => _stage = stage;

    public SKCanvas Canvas { get; private set; } = null!;

    /// <summary>The graphic's whole rectangle.</summary>
    public SKRect Box { get; private set; }

    /// <summary>The opacity inherited from the tree. The methods here apply it; whoever draws on the canvas must.</summary>
    public float Alpha { get; private set; }

    /// <summary>Takes the graphic's box into the window's pixels.</summary>
    internal Matrix3x2 Matrix => _matrix;

    private bool IsUpright => _matrix is { M12: 0, M21: 0, M11: > 0, M22: > 0 };

    /// <summary>Fills a box. Upright ones end on whole pixels, so that neighbours meet without a seam.</summary>
    public void Fill(SKRect box, Color color)
    {
        _paint.Color = color.WithAlpha(color.A * Alpha);
        _paint.ColorFilter = null;
        _paint.IsAntialias = !IsUpright;
        if (IsUpright)
            FillPixels(ToPixels(new Rect(box.Left, box.Top, box.Width, box.Height).Transform(_matrix)));
        else
            Canvas.DrawRect(box, _paint);
    }

    /// <summary>Draws a picture from pixels that are kept for as long as it stays in use at this size.</summary>
    /// <param name="picture">What to draw.</param>
    /// <param name="box">Where to draw it.</param>
    /// <param name="tint">Multiplies the picture's colours.</param>
    /// <param name="brightness">Darkens below 1 and lightens above.</param>
    /// <param name="bleed">How far the picture reaches beyond its box.</param>
    public void DrawPicture(IPicture picture, SKRect box, Color tint, float brightness = 1, float bleed = 0)
    {
        var scale = ScaleOf(_matrix);
        if (tint.A * Alpha <= 0 || box.Width <= 0 || box.Height <= 0 || scale.X * scale.Y < 1e-6f)
            return;

        Prepare(tint, brightness);
        if (_motion != Motion.None)
            _stage.Redraw(); // The frame after the motion ends is drawn sharp.

        var pixels = Vector2.Max(Vector2.Round(new Vector2(box.Width, box.Height) * RasterScale(scale, box)), Vector2.One);
        if (!IsUpright && pixels.X * pixels.Y <= MostPixelsOfASmallPicture)
            pixels *= 2; // Turned pixels fall between the window's and blur, unless there are more of them.
        var window = _stage.Viewport.WindowSize;
        if (_motion == Motion.Resizing || pixels.X * pixels.Y > 2 * window.X * window.Y)
        {
            DrawOnce(picture, box, bleed);
            return;
        }

        var margin = (int)MathF.Ceiling(bleed * pixels.X / box.Width) + 1;
        var raster = _rasters.Get(picture, box.Size, new((int)pixels.X, (int)pixels.Y), margin);
        if (_motion == Motion.None && IsUpright)
        {
            var corner = Vector2.Round(Vector2.Transform(new(box.MidX, box.MidY), _matrix) - pixels / 2 + new Vector2(0.01f));
            CopyPixels(raster, new((int)corner.X - margin, (int)corner.Y - margin));
        }
        else
        {
            box.Inflate(margin * box.Width / pixels.X, margin * box.Height / pixels.Y);
            Canvas.DrawImage(raster.Image, box, Smooth, _paint);
        }
    }

    /// <summary>
    /// Draws a picture that keeps changing, sharp at any scale and angle. The pixels of its last few looks are kept with it
    /// and serve again when it comes back to a look alike; any other look is drawn anew by the processor.
    /// </summary>
    /// <param name="picture">What to draw.</param>
    /// <param name="bounds">All that it may cover at present.</param>
    /// <param name="opacity">Of the picture as a whole.</param>
    public void DrawLive<TLook>(LivePicture<TLook> picture, SKRect bounds, float opacity = 1)
        where TLook : struct
    {
        var area = VisiblePixels(bounds);
        if (opacity * Alpha <= 0 || area.Width <= 0 || area.Height <= 0)
            return;

        var image = picture.Rasterise(MatrixWithin(area), area.Size, _rasters.Device);
        Prepare(Color.White.WithAlpha(opacity), brightness: 1);
        CopyPixels(image, area.Location, area);
    }

    public void Dispose()
    {
        _rasters.Dispose();
        _paint.Dispose();
        DropFilters();
    }

    internal static Vector2 ScaleOf(in Matrix3x2 matrix) =>
        new(float.Hypot(matrix.M11, matrix.M12), float.Hypot(matrix.M21, matrix.M22));

    internal static SKMatrix ToSkia(in Matrix3x2 matrix) =>
        new(matrix.M11, matrix.M21, matrix.M31, matrix.M12, matrix.M22, matrix.M32, 0, 0, 1);

    internal static SKRectI ToPixels(Rect rect) =>
        new(ToPixel(rect.X), ToPixel(rect.Y), ToPixel(rect.Max.X), ToPixel(rect.Max.Y));

    internal void BeginFrame(SKCanvas canvas) => (Canvas, _rasters.Device) = (canvas, canvas.Context as GRContext);

    internal void EndFrame() => _rasters.Trim(_stage.Viewport.WindowSize);

    internal void Begin(in Matrix3x2 matrix, Vector2 size, float alpha, Motion motion, Vector2 restingScale = default)
    {
        (_matrix, _motion, _restingScale) = (matrix, motion, restingScale);
        (Alpha, Box) = (alpha, SKRect.Create(size.X, size.Y));
        Canvas.SetMatrix(ToSkia(matrix));
    }

    /// <summary>Draws a sprite one unit wide about the canvas's origin, from pixels made for a width on the screen.</summary>
    internal void Stamp(Sprite sprite, float width, Color tint)
    {
        var aspect = sprite.Size.Y / sprite.Size.X;
        var pixels = new SKSize(width * _stage.Viewport.Scale + 1, width * aspect * _stage.Viewport.Scale + 1).ToSizeI();
        Prepare(tint, brightness: 1);
        var image = _rasters.Get(sprite, new(sprite.Size.X, sprite.Size.Y), pixels, margin: 1).Image;
        Canvas.DrawImage(image, new SKRect(-0.5f, -aspect / 2, 0.5f, aspect / 2), Smooth, _paint);
    }

    private static int ToPixel(float position) => (int)MathF.Floor(position + 0.5f);

    /// <summary>While a graphic grows or shrinks, a few steps of scale serve for all those in between.</summary>
    private Vector2 RasterScale(Vector2 scale, SKRect box)
    {
        if (_motion == Motion.None)
            return scale;

        var screenScale = _stage.Viewport.Scale;
        var isLarge = box.Width * box.Height * screenScale * screenScale > MostPixelsOfASmallPicture;

        // A little stretching goes unseen in motion, whereas drawing a large picture anew drops a frame.
        if (isLarge && Vector2.Distance(scale, _restingScale) < 0.1f * _restingScale.Length())
            return _restingScale;

        var stepsPerOctave = isLarge ? 4 : 2;
        var steps = MathF.Ceiling(stepsPerOctave * MathF.Log2(Math.Max(scale.X, scale.Y) / screenScale) - 0.01f);
        return new(screenScale * MathF.Pow(2, Math.Max(steps, 0) / stepsPerOctave));
    }

    /// <summary>Still drawn by the processor: OpenGL would compile a shader for each kind of shape, and keep them all.</summary>
    private void DrawOnce(IPicture picture, SKRect box, float bleed)
    {
        var area = VisiblePixels(SKRect.Inflate(box, bleed + 2, bleed + 2));
        if (area.Width <= 0 || area.Height <= 0)
            return;

        using var surface = SKSurface.Create(new SKImageInfo(area.Width, area.Height));
        surface.Canvas.SetMatrix(ToSkia(MatrixWithin(area)));
        surface.Canvas.Translate(box.Left, box.Top);
        picture.Draw(surface.Canvas, box.Size);
        using var image = surface.Snapshot();
        CopyPixels(image, area.Location, area);
    }

    private SKRectI VisiblePixels(SKRect bounds) =>
        SKRectI.Intersect(SKRectI.Ceiling(ToSkia(_matrix).MapRect(bounds), outwards: true), Canvas.DeviceClipBounds);

    private Matrix3x2 MatrixWithin(SKRectI area) => _matrix * Matrix3x2.CreateTranslation(-area.Left, -area.Top);

    private void Prepare(Color tint, float brightness)
    {
        var dim = Math.Min(brightness, 1);
        var glow = Math.Max(brightness - 1, 0) * 0.6f;
        SKColor multiply = new Color(tint.R * dim, tint.G * dim, tint.B * dim);
        SKColor add = new Color(glow, glow, glow);
        _paint.Color = Color.White.WithAlpha(tint.A * Alpha);
        _paint.IsAntialias = false;
        _paint.ColorFilter = multiply == SKColors.White && add == SKColors.Black ? null : Filter(multiply, add);
    }

    private SKColorFilter Filter(SKColor multiply, SKColor add)
    {
        if (_filters.TryGetValue((multiply, add), out var filter))
            return filter;

        if (_filters.Count >= MostFilters)
            DropFilters();
        return _filters[(multiply, add)] = SKColorFilter.CreateLighting(multiply, add);
    }

    private void DropFilters()
    {
        foreach (var filter in _filters.Values)
            filter.Dispose();
        _filters.Clear();
    }
}

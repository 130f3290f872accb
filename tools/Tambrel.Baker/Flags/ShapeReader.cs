/*
 * Walks the recorded commands of an SVG and collects flat, single-coloured shapes in painting
 * order. Play carries the matrix, clip and opacity in an immutable State and calls itself for
 * nested pictures. Add turns each drawn path into a clipped region, and Wash blends translucent
 * ones with what has been collected so far, so commands must be played in order. The shape list
 * and the place counter are shared by all nesting levels.
 */
using SkiaSharp;
using Svg.Skia;
using Model = ShimSkiaSharp;

namespace Tambrel.Baker.Flags;

/// <summary>Plays a drawing's commands back as flat shapes: strokes outlined, clips applied, gradients averaged.</summary>
internal sealed class ShapeReader
{
    private readonly string _flagId;
    private readonly SkiaModel _skia;
    private readonly List<Shape> _shapes = [];
    private int _place;

    private ShapeReader(string flagId, SkiaModel skia) => (_flagId, _skia) = (flagId, skia);

    public static List<Shape> Read(string flagId, SKSvg svg, SKSizeI size)
    {
        var reader = new ShapeReader(flagId, svg.SkiaModel);
        reader.Play(svg.Model!, new(SKMatrix.Identity, Region.Of(SKRect.Create(size)), 1));
        return reader._shapes;
    }

    private void Play(Model.SKPicture picture, State state)
    {
        // Each picture has its own stack, and its changes to the state end with it, since State is
        // passed by value.
        var saved = new Stack<State>();
        foreach (var command in picture.Commands ?? [])
        {
            switch (command)
            {
                case Model.SaveCanvasCommand:
                    saved.Push(state);
                    break;
                case Model.SaveLayerCanvasCommand layer:
                    saved.Push(state);
                    // A layer's opacity is multiplied into whatever is drawn in it: alpha 128
                    // inside a layer of 0.5 gives about 0.25.
                    state = state with { Opacity = state.Opacity * (layer.Paint?.Color?.Alpha ?? 255) / 255 };
                    break;
                case Model.RestoreCanvasCommand:
                    state = saved.Pop();
                    break;
                case Model.SetMatrixCanvasCommand move:
                    // The new matrix applies to points before the existing one does, as nested
                    // transforms require.
                    state = state with { Matrix = state.Matrix.PreConcat(_skia.ToSKMatrix(move.DeltaMatrix)) };
                    break;
                case Model.ClipRectCanvasCommand clip:
                    // Clips are mapped to flag pixels at once, so later matrix changes do not move
                    // them.
                    state = state with { Clip = state.Clip & Region.Of(state.Matrix.MapRect(_skia.ToSKRect(clip.Rect))) };
                    break;
                case Model.ClipPathCanvasCommand clip:
                    state = state with { Clip = state.Clip & Region.Of(_skia.ToSKPath(clip.ClipPath)!, state.Matrix) };
                    break;
                case Model.DrawPictureCanvasCommand inner:
                    Play(inner.Picture!, state);
                    break;
                case Model.DrawPathCanvasCommand draw:
                    Add(draw.Path!, draw.Paint!, state);
                    break;
                default:
                    throw new BakeException(_flagId, $"its drawing must be made of paths, but has a {command.GetType().Name}");
            }
        }
    }

    private void Add(Model.SKPath modelPath, Model.SKPaint modelPaint, State state)
    {
        // Counted for every draw command, even one that leaves nothing visible, so places do not
        // shift with clipping.
        var place = _place++;
        using var path = _skia.ToSKPath(modelPath);
        using var paint = _skia.ToSKPaint(modelPaint)!;
        // The length to which the matrix stretches a horizontal unit. It raises the precision of
        // the stroke's outline, which is computed before the matrix enlarges it.
        var magnification = new SKPoint(state.Matrix.ScaleX, state.Matrix.SkewY).Length;
        using var outline = paint.GetFillPath(path, 8 * magnification);
        // Without an outline from the paint, the path itself is filled.
        var region = Region.Of(outline ?? path, state.Matrix) & state.Clip;
        var color = ColorOf(modelPaint);
        var opacity = color.Alpha * state.Opacity;
        // Nearly opaque paint counts as solid, which avoids a separate tint for each colour
        // beneath.
        var shapes = opacity > 0.95f ? [new(region, (SKColor)color.WithAlpha(1))] : Wash(region, color, opacity);
        // Disconnected pieces become shapes of their own but share one place. It is set here
        // because shapes joined by colour have lost theirs.
        foreach (var shape in shapes)
            _shapes.AddRange(shape.Region.Pieces().Select(piece => new Shape(piece, shape.Color, place)));
    }

    /// <summary>A translucent colour as solid shapes: one tint for each colour that it lies on.</summary>
    private List<Shape> Wash(Region region, SKColorF color, float opacity)
    {
        // Only parts that overlap earlier shapes survive, so a wash over bare ground adds nothing.
        var beneath = _shapes.ConvertAll(shape => shape with { Region = shape.Region & region });
        beneath.RemoveAll(shape => shape.Region.IsEmpty);
        // Hidden parts are cut away before tinting, so each spot is tinted by its topmost colour
        // alone. Black at opacity 0.5 over white gives mid grey.
        return beneath.Visible().JoinByColor().ConvertAll(shape => shape with { Color = Tint(shape.Color) });

        SKColor Tint(SKColorF under) =>
            (SKColor)new SKColorF(Mix(under.Red, color.Red), Mix(under.Green, color.Green), Mix(under.Blue, color.Blue));

        float Mix(float under, float over) => float.Lerp(under, over, opacity);
    }

    private SKColorF ColorOf(Model.SKPaint paint) => paint.Shader switch
    {
        null => _skia.ToSKColor(paint.Color!.Value),
        Model.ColorShader solid => _skia.ToSKColor(solid.Color),
        Model.LinearGradientShader gradient => Average(gradient.Colors!),
        Model.RadialGradientShader gradient => Average(gradient.Colors!),
        Model.TwoPointConicalGradientShader gradient => Average(gradient.Colors!),
        _ => throw new BakeException(_flagId, "its drawing must use colours and gradients only"),
    };

    /// <summary>
    /// A plain mean of the stops, alpha included, whatever their positions along the gradient.
    /// </summary>
    private static SKColorF Average(Model.SKColorF[] stops) =>
        new(stops.Average(c => c.Red), stops.Average(c => c.Green), stops.Average(c => c.Blue), stops.Average(c => c.Alpha));

    private readonly record struct State(SKMatrix Matrix, Region Clip, float Opacity);
}

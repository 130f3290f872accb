using SkiaSharp;
using Tambrel.Engine.Drawing;

namespace Tambrel.Authoring.Art;

/// <summary>Makes sprites of drawings done with a <see cref="Pen"/>.</summary>
public static class Sketch
{
    /// <summary>The width, in screen pixels, of the ink round buttons and cards.</summary>
    public const float PanelOutline = 6;

    /// <summary>A picture on the grid of 100 by 100.</summary>
    public static Sprite Icon(Action<Pen> draw, float outline = 5) => Picture(100, 100, draw, outline);

    public static Sprite Picture(float width, float height, Action<Pen> draw, float outline = 5) =>
        new DrawnSprite(width, height, canvas => draw(new Pen(canvas, outline)));

    /// <summary>A picture drawn afresh for each size, so that its corners and outline never stretch.</summary>
    public static Sprite Panel(Action<Pen, SKSize> draw) =>
        new StretchSprite((canvas, size) => draw(new Pen(canvas, PanelOutline), size));
}

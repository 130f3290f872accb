using SkiaSharp;

namespace Tambrel.Engine.Drawing;

/// <summary>A sprite drawn afresh for each box, so that its corners and outlines keep their size: buttons, cards.</summary>
public sealed class StretchSprite(Action<SKCanvas, SKSize> draw) : Sprite(Vector2.Zero)
{
    public override bool Stretches => true;

    public override void Draw(SKCanvas canvas, SKSize size) => draw(canvas, size);

    public override void Draw(SKCanvas canvas) =>
        throw new InvalidOperationException("A stretching sprite has no natural size: draw it into a box.");
}

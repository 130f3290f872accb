using SkiaSharp;

namespace Tambrel.Engine.Drawing;

/// <summary>A sprite drawn by code at its natural size.</summary>
public sealed class DrawnSprite(float width, float height, Action<SKCanvas> draw) : Sprite(new(width, height))
{
    public override void Draw(SKCanvas canvas) => draw(canvas);
}

using SkiaSharp;
using Tambrel.Authoring.Theme;
using Tambrel.Engine.Drawing;

namespace Tambrel.Authoring.Art;

/// <summary>Backgrounds strewn with one small picture.</summary>
public static class Backdrops
{
    private const float Pitch = 216;
    private const float MotifSize = 84;
    private const float Bleed = 6;

    /// <summary>What fills a window that is wider or taller than the game.</summary>
    public static readonly Sprite Surround = new StretchSprite((canvas, size) =>
    {
        using var ink = new SKPaint { Color = Palette.Ink };
        canvas.DrawRect(SKRect.Create(size), ink);
        Strew(canvas, size, Icons.FlagMotif, Palette.White.WithAlpha(0.05f));
    });

    /// <summary>Lays the motif out in staggered rows. The seed tilts each one its own way.</summary>
    public static void Strew(SKCanvas canvas, SKSize size, Sprite motif, Color tint, int seed = 1)
    {
        var random = new Random(seed);
        using var filter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
        using var paint = new SKPaint { ColorFilter = filter };
        var box = SKRect.Create(-MotifSize / 2, -MotifSize / 2, MotifSize, MotifSize);
        for (var row = 0; row * Pitch < size.Height + Pitch; row++)
        {
            for (var x = row % 2 * Pitch / 2; x < size.Width + Pitch; x += Pitch)
            {
                using var place = new Pen(canvas).At(x, row * Pitch + MotifSize, turn: random.Next(-18, 19));
                canvas.SaveLayer(SKRect.Inflate(box, Bleed, Bleed), paint);
                motif.Draw(canvas, box);
            }
        }
    }
}

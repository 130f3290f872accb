/*
 * Draws the scattered copies as one picture, kept in _pattern until the sprite, the tint or the
 * seed changes. Draw reads the seed from a float property each time and drops its fraction.
 */
using SkiaSharp;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Rendering;
using Tambrel.UI.UIScreen.UIScreenWIthHeader.InGameUIScreen;

namespace Tambrel.Authoring.Art;

/// <summary>Strews its image's sprite over the whole image, each copy tilted as the seed has it.</summary>
public sealed class StrewnMaterial : Material
{
    private Pattern? _pattern;

    public override void Draw(Painter painter, Sprite sprite, SKRect box, Color tint)
    {
        var seed = (int)GetFloat(InGameUIManager.RandomSeedPropertyID);
        if (_pattern == null || (_pattern.Motif, _pattern.Tint, _pattern.Seed) != (sprite, tint, seed))
            _pattern = new(sprite, tint, seed);
        // The pattern already carries the tint, so it is not passed again here.
        painter.DrawPicture(_pattern, box, Color.White);
    }

    private sealed record Pattern(Sprite Motif, Color Tint, int Seed) : IPicture
    {
        public void Draw(SKCanvas canvas, SKSize size) => Backdrops.Strew(canvas, size, Motif, Tint, Seed);
    }
}

using Tambrel.Authoring.Theme;
using Tambrel.Engine.Drawing;
using static Tambrel.Authoring.Art.Shape;

namespace Tambrel.Authoring.Art;

/// <summary>The furnishings of the shops.</summary>
public static class ShopArt
{
    public const float AwningHeight = 116;

    private const int Stripes = 9;
    private const float ShadowDrop = 12;

    /// <summary>Striped cloth with a scalloped hem, of any width.</summary>
    public static readonly Sprite Awning = Sketch.Panel((pen, size) =>
    {
        var width = size.Width / Stripes;
        var hem = size.Height - ShadowDrop - pen.Outline;
        for (var i = 0; i < Stripes; i++)
            pen.Fill(Stripe(i, hem + ShadowDrop), Palette.Shadow);
        for (var i = 0; i < Stripes; i++)
            pen.Solid(Stripe(i, hem), i % 2 == 0 ? Palette.Coral : Palette.White, 12);

        // Each begins above the picture, so that the cloth has no outline along its top.
        Shape Stripe(int index, float length) => Box(index * width, -width, width, width + length, 0, width / 2);
    });

    /// <summary>A disc with faint rays, to tint, in front of which goods stand.</summary>
    public static readonly Sprite Halo = Sketch.Icon(pen =>
    {
        pen.Fill(Circle(50, 50, 50), Palette.White.WithAlpha(0.6f));
        using var disc = pen.Inside(Circle(50, 50, 50));
        for (var degrees = 0; degrees < 360; degrees += 30)
        {
            using var ray = pen.At(50, 50, turn: degrees);
            pen.Fill("M0 0 L-7 -53 H7 Z", Palette.White);
        }
    });
}

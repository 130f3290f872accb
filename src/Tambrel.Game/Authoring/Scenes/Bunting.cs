/*
 * Hangs six flags on a curved cord and rocks them as time passes. The flag pictures are made once
 * for the class, while each bunting has its own images and clock. The constructor places the flags
 * with Along, and OnUpdate uses the same share to find the cord's slope there, then adds the
 * swing. The cord's path, the flags' places and the slope are one curve written three ways, so
 * they have to change together.
 */
using SkiaSharp;
using Tambrel.Authoring.Art;
using Tambrel.Authoring.Art.Characters;
using Tambrel.Authoring.Art.Flags;
using Tambrel.Authoring.Theme;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;

namespace Tambrel.Authoring.Scenes;

/// <summary>Real flags on a cord across the screen. A breeze runs along it and swings each on its peg.</summary>
public sealed class Bunting : Node
{
    private const float Width = 1080;
    private const float Height = 180;
    private const float CordEndDepth = 70;
    private const float Sag = 100;
    private const float FlagWidth = 144;
    private const float FlagHeight = 96;
    private const float Border = 5;
    private const float PegHeight = 12;

    /// <summary>
    /// Stands above Flags because static fields are filled in the order of the text, and Flags
    /// reads it.
    /// </summary>
    private static readonly string[] FlagIds = ["jp", "za", "se", "jm", "ca", "gr"];

    /// <summary>
    /// A quadratic curve reaches half-way to its control point, so 2 * Sag there gives a dip of 100
    /// in the middle: from 70 down to 170.
    /// </summary>
    private static readonly Sprite Cord = Sketch.Picture(Width, Height, pen => pen.Line(
        FormattableString.Invariant($"M0 {CordEndDepth} Q{Width / 2} {CordEndDepth + 2 * Sag} {Width} {CordEndDepth}"),
        Palette.Ink, 7));

    // Shared by every bunting, so that the menu finds the pixels that the start-up screen has drawn.
    private static readonly Sprite[] Flags = Array.ConvertAll(FlagIds, OnPeg);

    private readonly Image[] _flags;
    private readonly float _phase = (float)Stage.Current.Time.SinceStart;
    private float _seconds;

    public Bunting()
    {
        Frame = Frame.At(Anchor.Top, Width, Height);
        Add(new Image { Name = "Cord", Sprite = Cord });
        _flags = [.. Flags.Select((sprite, i) => Add(new Image
        {
            Name = FlagIds[i],
            Sprite = sprite,
            Frame = Frame.At(Anchor.TopLeft, sprite.Size.X, sprite.Size.Y),
            Pivot = new(0.5f, 1 - PegHeight / sprite.Size.Y),
            AnchoredPosition = new(Along(i) * Width, -CordEndDepth - 4 * Sag * Along(i) * (1 - Along(i))),
        }))];
    }

    protected override void OnUpdate()
    {
        _seconds += Stage.Time.Delta;
        var time = _phase + Figure.Stepped(_seconds);
        for (var i = 0; i < _flags.Length; i++)
        {
            // The derivative of the cord's curve. The first flag, at a share of 0.099, gets about
            // -16.5 degrees.
            var slope = float.RadiansToDegrees(MathF.Atan(4 * Sag * (2 * Along(i) - 1) / Width));
            // Later flags read an earlier time, so gusts and swings travel along the cord from
            // left to right.
            var gust = 0.7f + 0.3f * Gestures.Swing(time - 0.3f * i, 7.3f);
            _flags[i].Rotation = slope + 5.5f * gust * Gestures.Swing(time - 0.22f * i, 2.4f);
        }
    }

    /// <summary>Where a flag hangs, as a share of the cord's width.</summary>
    private static float Along(int index) => (index + 0.62f) / (FlagIds.Length + 0.24f);

    private static Sprite OnPeg(string flagId)
    {
        var flag = new LazySprite(new(FlagWidth, FlagHeight), () => FlagPictures.Read(flagId));
        return Sketch.Picture(FlagWidth + 2 * Border, PegHeight + FlagHeight + 4 * Border, pen =>
        {
            // The cloth ends at 113 and its shadow at 123, inside the picture's height of 128.
            var cloth = SKRect.Create(Border, PegHeight + Border, FlagWidth, FlagHeight);
            var shape = Shape.Box(cloth.Left, cloth.Top, cloth.Width, cloth.Height, 8);
            using (pen.At(0, 2 * Border))
                pen.Fill(shape, Palette.Shadow);
            using (pen.Inside(shape))
                flag.Draw(pen.Canvas, cloth);
            pen.Line(shape);
            pen.Flat(Shape.Box(cloth.MidX - 8, Border / 2, 16, 28, 6), Palette.Sun);
        }, Border);
    }
}

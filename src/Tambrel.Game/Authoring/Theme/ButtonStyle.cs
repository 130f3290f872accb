using SkiaSharp;
using Tambrel.Authoring.Art;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;
using static Tambrel.Authoring.Art.Shape;

namespace Tambrel.Authoring.Theme;

/// <summary>A button's colour, with its pictures at rest and pressed down on its darker lip.</summary>
public sealed class ButtonStyle
{
    public static readonly ButtonStyle Sun = new(Palette.Sun, Palette.SunDark);
    public static readonly ButtonStyle Green = new(Palette.Green, Palette.GreenDark);
    public static readonly ButtonStyle Blue = new(Palette.Blue, Palette.BlueDark);
    public static readonly ButtonStyle Coral = new(Palette.Coral, Palette.CoralDark);
    public static readonly ButtonStyle White = new(Palette.White, Palette.MistDark);
    public static readonly ButtonStyle Disabled = new(Palette.Disabled, Palette.DisabledDark);

    private static readonly ButtonStyle[] All = [Sun, Green, Blue, Coral, White, Disabled];

    private ButtonStyle(Color face, Color lip)
    {
        Sprite = Sketch.Panel((pen, size) => Draw(pen, size, face, lip, 0));
        PressedSprite = Sketch.Panel((pen, size) => Draw(pen, size, face, lip, Travel(size.Height)));
    }

    /// <summary>The frame for what stands on a button: above its lip and clear of its corners.</summary>
    public static Frame Face => FaceWithin(48);

    /// <summary>The face with only so much kept clear at each end, for a caption that needs the width.</summary>
    public static Frame FaceWithin(float ends) => new(new(0, 0.1f), new(1, 1), default, new(-ends, -16));

    public Sprite Sprite { get; }

    public Sprite PressedSprite { get; }

    /// <summary>The style whose resting picture this is, if any.</summary>
    public static ButtonStyle? Of(Sprite? sprite)
    {
        foreach (var style in All)
        {
            if (style.Sprite == sprite)
                return style;
        }

        return null;
    }

    /// <summary>Makes a widget sink as suits the sprite and the height that it has now.</summary>
    internal static void PrepareToSink(Pressable widget) =>
        (widget.PressedSprite, widget.PressDepth) = (Of(widget.Sprite)?.PressedSprite, Travel(widget.Size.Y));

    private static float Lip(float height) => Math.Clamp(height * 0.1f, 8, 18);

    private static float Travel(float height) => Lip(height) * 0.75f;

    private static void Draw(Pen pen, SKSize size, Color face, Color lip, float sunk)
    {
        var edge = pen.Outline / 2;
        var radius = MathF.Min(MathF.Min(size.Width, size.Height) * 0.3f, 48);
        var width = size.Width - 2 * edge;
        var faceHeight = size.Height - 3 * edge - Lip(size.Height);
        var top = edge + sunk;
        var whole = Box(edge, top, width, size.Height - edge - top, radius);

        pen.Fill(whole, lip);
        pen.Fill(Box(edge, top, width, faceHeight, radius), face);
        pen.Fill(Box(13, top + 9, size.Width - 26, MathF.Min(faceHeight * 0.42f, 70), radius - 9, 12), Palette.Sheen);
        pen.Fill(Box(radius * 0.75f, top + 14, MathF.Min(width * 0.22f, 64), 9, 4.5f), Palette.Gloss);
        pen.Line(whole);
    }
}

/*
 * Paints two layers of hills, with three copies of the background's motif on the far ones. Draw
 * reads the colour and the motif from the two images each time and keeps the Hills picture until
 * one of them changes. Without a motif it draws nothing, not even the hills. Hills works in a
 * space 1080 by 550 and stretches that to the size it is given.
 */
using SkiaSharp;
using Tambrel.Authoring.Art;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Rendering;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;

namespace Tambrel.Authoring.Scenes.InGame;

/// <summary>The hills under the buttons, in deeper shades of the background and with its motif standing on them.</summary>
public sealed class Horizon : Graphic
{
    private const float Height = 550;

    private Hills? _hills;

    public Horizon() => Frame = Frame.Bottom(Height);

    public required Image Background { get; init; }

    public required Image Pattern { get; init; }

    protected override void Draw(Painter painter)
    {
        if (Pattern.Sprite is not { } motif)
            return;

        if (_hills?.Motif != motif || _hills.Sky != Background.Color)
            _hills = new(Background.Color, motif);
        painter.DrawPicture(_hills, painter.Box, Color);
    }

    private sealed record Hills(Color Sky, Sprite Motif) : IPicture
    {
        private const string Far = "M0 70 C120 40 220 150 380 158 C480 162 520 138 600 142 C760 150 900 130 1080 50 V550 H0 Z";
        private const string Near = "M0 290 C160 240 330 262 540 300 C750 338 920 250 1080 268 V550 H0 Z";

        /// <summary>
        /// X is the middle and Foot the bottom edge: the first copy covers 390 to 466 across and 90
        /// to 166 down. Each foot lies a little below the far hill's edge, so the hill, painted
        /// afterwards, hides it.
        /// </summary>
        private static readonly (float X, float Foot, float Size)[] Skyline = [(428, 166, 76), (540, 154, 128), (650, 150, 64)];

        public void Draw(SKCanvas canvas, SKSize size)
        {
            canvas.Scale(size.Width / 1080, size.Height / Height);
            var pen = new Pen(canvas);
            // Modulate multiplies, so white parts of the motif take the far hill's shade and clear
            // parts stay clear.
            using var filter = SKColorFilter.CreateBlendMode(Deepen(8), SKBlendMode.Modulate);
            using var silhouette = new SKPaint { ColorFilter = filter };
            canvas.SaveLayer(silhouette);
            foreach (var (x, foot, side) in Skyline)
                Motif.Draw(canvas, SKRect.Create(x - side / 2, foot - side, side, side));
            canvas.Restore();
            pen.Fill(Far, Deepen(8));
            pen.Fill(Near, Deepen(14));
        }

        /// <summary>Keeps the hue, which a shadow laid over a warm colour would turn to mud.</summary>
        private Color Deepen(float percent)
        {
            ((SKColor)Sky).ToHsl(out var hue, out var saturation, out var lightness);
            // Saturation and lightness run from 0 to 100: 60 and 70 deepened by 8 become 52 and
            // 62.
            var deeper = (SKColorF)SKColor.FromHsl(hue, saturation - percent, lightness - percent);
            return new(deeper.Red, deeper.Green, deeper.Blue);
        }
    }
}

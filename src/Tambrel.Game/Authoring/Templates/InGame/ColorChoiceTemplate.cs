/*
 * Builds a ColorChoice from two branches: target holds what is drawn, and zone holds the toggle
 * with an empty node on each side of it. A change of the toggle first runs the choice's own update
 * and then the handler here, which switches halo and gloss and puts the tool down when the colour
 * is deselected. PickUp and KnockOut make the two feedbacks. The drawn parts are nested several
 * nodes deep so that each movement has a node of its own and they add up instead of overwriting
 * one another.
 */
using SkiaSharp;
using Tambrel.Authoring.Art;
using Tambrel.Authoring.Theme;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Effects;
using Tambrel.Engine.Layouts;
using Tambrel.Engine.Rendering;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Tweening;
using Tambrel.Engine.Widgets;
using Tambrel.Gameplay.Coloring;

namespace Tambrel.Authoring.Templates.InGame;

/// <summary>One colour of the palette, with its tool and the dart that may knock it out.</summary>
public static class ColorChoiceTemplate
{
    /// <summary>
    /// Degrees at which the tool comes to rest when picked up.
    /// </summary>
    private const float ToolTilt = -26;

    /// <summary>
    /// Where the dart starts, measured from the middle of the swatch. KnockOut also derives the
    /// dart's angle from it, so moving the start keeps the dart pointing at its target.
    /// </summary>
    private static readonly Vector2 DartStart = new(420, 620);

    public static ColorChoice Create()
    {
        // Off until the toggle is selected; PickUp then grows it from 0.6 to full size.
        var halo = new Image { Sprite = SkinArt.SelectionRing, Color = Palette.Sun, Frame = Frame.Fill(-12), Enabled = false };
        var puddle = new Image { Sprite = SkinArt.Swatch, Frame = Frame.Fill(3) };
        var gloss = new Image { Sprite = SkinArt.SwatchGloss };
        var tool = new Image { Material = new ToolMaterial() };
        var paint = new Image();

        // As wide as the cell, which a swatch fills, and tall enough for a tool.
        var hand = new Node { Frame = Frame.Fill(top: -45, bottom: -45), Children = [tool, paint] };
        // The choice is given this node, while PickUp and PutDown move the hand inside it, so
        // neither has to know the other's offsets.
        var held = new Node { Children = [hand] };
        var body = new Node { Children = [halo, puddle, held, gloss] };

        var crosshairs = new Image { Sprite = Icons.Crosshairs, Frame = Frame.Fill(-16) };
        // The middle lies 76 from the flight's origin and half the height is 85, so the origin is
        // 9 inside the near edge. Turning the flight therefore swings the dart about the end that
        // strikes, and not about its middle.
        var dart = new Image { Sprite = Icons.Dart, Frame = Frame.At(Anchor.Center, 170, 170, y: 76) };
        var flight = new Node { Frame = Frame.Sized(0, 0), SortingLayer = SortingLayers.Effects, Children = [dart] };
        var target = new Node { Children = [body, crosshairs, flight] };

        var toggle = new Toggle { Name = "Swatch", TargetGraphic = paint };
        // Empty nodes around the toggle. Their layout elements go to the choice, which can thereby
        // set how much of the zone, 24 wider than the cell on each side, is left to the toggle.
        Node top = new(), bottom = new(), left = new(), right = new();
        var row = new Node { Layout = new HorizontalLayout(), Children = [left, toggle, right] };
        var zone = new Node { Frame = Frame.Fill(-24), Layout = new VerticalLayout(), Children = [top, row, bottom] };

        var choice = new ColorChoice
        {
            Toggle = toggle,
            SelectionHighlightImage = puddle,
            RecoloringImage = paint,
            PaintingItemImage = tool,
            CrosshairsImage = crosshairs,
            DartImage = dart,
            DartImagesCanvasGroup = flight,
            ColorAndPaintingItemTransform = held,
            SelectionFeedback = PickUp(hand, halo),
            DartsBoosterFeedback = KnockOut(target, body, crosshairs, flight),
            TopInteractivityBlockerLayoutElement = top.LayoutElement,
            BottomInteractivityBlockerLayoutElement = bottom.LayoutElement,
            LeftInteractivityBlockerLayoutElement = left.LayoutElement,
            RightInteractivityBlockerLayoutElement = right.LayoutElement,
            ToggleHorizontalLayout = row,
            InnerToggleContainer = toggle,
            Children = [target, zone],
        };
        toggle.ValueChanged += choice.UpdateToggledStatus;
        toggle.ValueChanged += isSelected =>
        {
            (halo.Enabled, gloss.Enabled) = (isSelected, !isSelected);
            if (isSelected)
                return;
            // Stopped before the hand is put down, or a pick-up that is still running would move
            // and tilt it again.
            choice.SelectionFeedback.Stop();
            PutDown(hand);
        };
        return choice;
    }

    /// <summary>
    /// Rest resets the halo alone; the hand's way back is PutDown. The tilt swings past its goal
    /// and settles: it is 0 at the start, about -41 degrees at a quarter of the time, -19.5 at half
    /// and -26 at the end.
    /// </summary>
    private static EffectSequence PickUp(Node hand, Node halo) => new()
    {
        Rest = () => halo.Scale = new(0.6f),
        Steps = steps => steps
            .AppendCallback(() => Sounds.ColorSelect.Play())
            .Append(halo.ScaleTo(1, 0.25f).SetEase(Ease.OutBack))
            .Join(hand.MoveTo(new(16, 38), 0.2f))
            .Join(Tween.Over(0.6f, t => hand.Rotation = ToolTilt * (1 - (1 - t) * (1 - t) * float.CosPi(4 * t)))),
    };

    private static void PutDown(Node hand) => (hand.Rotation, hand.AnchoredPosition) = (0, Vector2.Zero);

    /// <summary>
    /// The target shrinks with all that it holds, while the body inside it is squashed alone, so
    /// that the hit does not distort the dart or the crosshairs.
    /// </summary>
    private static EffectSequence KnockOut(Node target, Node body, Image crosshairs, Node flight)
    {
        // With x before y, Atan2 measures from the vertical: (420, 620) gives about 34 degrees,
        // negated to -34 so that the dart lies along its path.
        var aim = -float.RadiansToDegrees(MathF.Atan2(DartStart.X, DartStart.Y));
        // The crosshairs close in 0.35 seconds, the dart leaves 0.1 later and hits at 0.67. It
        // then quivers for 0.4 seconds around its aim, dying down to exactly that angle, and the
        // whole target shrinks away in 0.25, which ends the sequence at 1.32.
        return new()
        {
            Rest = () =>
            {
                (target.Scale, body.Scale) = (Vector2.One, Vector2.One);
                (crosshairs.Scale, crosshairs.Rotation) = (new(2.2f), 90);
                (flight.AnchoredPosition, flight.Rotation) = (DartStart, aim);
            },
            Steps = steps => steps
                .AppendCallback(() => (crosshairs.Enabled, crosshairs.Alpha) = (true, 0))
                .Append(crosshairs.ScaleTo(1, 0.35f).SetEase(Ease.OutBack))
                .Join(crosshairs.RotateTo(0, 0.35f))
                .Join(Tween.Over(0.15f, t => crosshairs.Alpha = t))
                .AppendInterval(0.1f)
                .AppendCallback(() => Sounds.DartThrow.Play())
                .Append(flight.MoveTo(Vector2.Zero, 0.22f).SetEase(Ease.InQuad))
                .Join(flight.FadeTo(1, 0.08f))
                .AppendCallback(() =>
                {
                    crosshairs.Enabled = false;
                    Sounds.DartHit.Play();
                })
                .Append(Tween.Over(0.4f, t => flight.Rotation = aim + 14 * (1 - t) * float.SinPi(7 * t)))
                .Join(body.PunchScale(new(0.25f, -0.25f), 0.18f))
                .Append(target.ScaleTo(0, 0.25f).SetEase(Ease.InBack))
                .AppendCallback(() => target.Scale = Vector2.One), // The choice leaves in this frame, whole for its next use.
        };
    }

    /// <summary>Shades the tool's own pale parts while it holds a bright colour, so that the paint stands out.</summary>
    private sealed class ToolMaterial : Material
    {
        /// <summary>
        /// The number serves as a switch: above 0 the picture is drawn with 0.86, otherwise with 1.
        /// It is read at each draw, so the choice can change it without changing the material.
        /// </summary>
        public override void Draw(Painter painter, Sprite sprite, SKRect box, Color tint) =>
            painter.DrawPicture(sprite, box, tint, GetFloat(ColorChoice.ShouldUseDarkReplacementColor) > 0 ? 0.86f : 1);
    }
}

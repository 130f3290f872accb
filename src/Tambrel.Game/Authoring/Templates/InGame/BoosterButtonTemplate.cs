/*
 * Builds a booster button as a tree of nodes and hands the parts that change to a BoosterButton.
 * Both public methods go through the private Create, whose optional callback adds steps to the
 * feedback that plays when the booster is used. Darts pass no callback and get just the button's
 * punch; correct paint passes Fly, which sends a brush from the button to the flag. Fly works on
 * nodes that are made once and kept by its closure, so each use has to leave them ready for the
 * next.
 */
using Tambrel.Authoring.Art;
using Tambrel.Authoring.Theme;
using Tambrel.Data.Structures;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Effects;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Tweening;
using Tambrel.Engine.Widgets;
using Tambrel.UI.UIScreen.UIScreenWIthHeader.InGameUIScreen.BoosterButtons;

namespace Tambrel.Authoring.Templates.InGame;

/// <summary>The two booster buttons: a badge with the count or a plus, or a padlock and its hint.</summary>
public static class BoosterButtonTemplate
{
    public static BoosterButton CreateDarts(Frame frame) =>
        Create("DartsBooster", CurrencyTypes.DartsBoosters, Icons.DartsBooster, frame);

    /// <summary>When used, its brush flies to the middle of <paramref name="flag"/>.</summary>
    public static BoosterButton CreateCorrectPaint(Frame frame, Node flag)
    {
        var sparkles = new ParticleSystem
        {
            Sprite = Icons.Sparkle,
            StartColors = [Palette.Sun, Palette.White],
            EmissionRate = 50,
            Duration = 0.6f,
            Lifetime = new(0.35f, 0.6f),
            Speed = new(40, 220),
            StartSize = new(30, 64),
            EndScale = 0.3f,
        };
        // Transparent between uses: Fly sets the alpha to 1 and its last tween takes it back to 0.
        var brush = new Image { Sprite = Icons.CorrectPaintBooster, Alpha = 0 };
        // Brush and sparkles ride on one node, so moving that node carries both while the brush
        // turns, grows and fades by itself.
        var flight = new Node
        {
            Frame = Frame.Sized(150, 150),
            SortingLayer = SortingLayers.Effects,
            Children = [sparkles, brush],
        };
        var booster = Create("CorrectPaintBooster", CurrencyTypes.CorrectPaintBoosters, Icons.CorrectPaintBooster, frame, Fly);
        // The flight hangs under the booster but is moved by world position, so the booster's own
        // place does not shift its path.
        booster.Add(flight);
        return booster;

        void Fly(Sequence steps, Node button)
        {
            Sounds.PaintBooster.Play();
            sparkles.Play();
            // Both ends are read anew at each use, so a layout that has changed since the last one
            // is followed. A flag that moves during the flight is not.
            var (from, to) = (button.WorldPosition, flag.WorldPosition);
            (flight.WorldPosition, brush.Alpha, brush.Scale) = (from, 1, new(0.6f));
            // Insert counts from the start of the sequence, so all this overlaps the button's
            // punch, which was appended first. Travel and growth run from 0 to 0.55 seconds, the
            // wobble from 0.4 to 0.8 and the fade from 0.68 to 0.8, so the brush still wobbles
            // over the flag before it is gone. SinPi(4 * t) makes two full swings and ends at 0
            // degrees.
            steps
                .Insert(0, Tween.Over(0.55f, t =>
                    flight.WorldPosition = Vector2.Lerp(from, to, t) + Arc(t)).SetEase(Ease.InOutSine))
                .Insert(0, brush.ScaleTo(1.5f, 0.55f))
                .Insert(0.4f, Tween.Over(0.4f, t => brush.Rotation = 22 * float.SinPi(4 * t)))
                .Insert(0.68f, brush.FadeTo(0, 0.12f));
        }

        // A sideways bulge that is 0 at both ends and 140 halfway, so the path still starts on the
        // button and ends on the flag.
        static Vector2 Arc(float t) => new(140 * float.SinPi(t));
    }

    private static BoosterButton Create(
        string name, CurrencyTypes type, Sprite icon, Frame frame, Action<Sequence, Node>? use = null)
    {
        var count = new Badge { Name = "Count" };
        var plus = new Badge
        {
            Name = "Plus",
            Sprite = Panels.GreenBadge,
            Children = [new Image { Sprite = Icons.Plus, Frame = Frame.Fill(13) }],
        };
        var padlock = new Image
        {
            Name = "Padlock",
            Sprite = Icons.Padlock,
            Frame = Frame.At(Anchor.TopRight, 72, 72, x: 18, y: 26),
        };
        var button = new IconButton
        {
            Name = $"{name}Button",
            Frame = Frame.Fill(),
            Style = ButtonStyle.White,
            Icon = icon,
            Children = [count, plus, padlock],
        };
        // The bottom inset adds the tail's length to the same 14 as at the top, which keeps the
        // text in the middle of the bubble's body.
        var hintText = new Subheading
        {
            Key = "BOOSTER_UNLOCK_HINT",
            FontSize = 40,
            Frame = Frame.Fill(left: 28, top: 14, right: 28, bottom: 14 + PlayArt.TailLength),
        };
        // PopUp.Of below hides this node at once, then shows it for 2.2 seconds each time the hint
        // is asked for.
        var hint = new Image
        {
            Name = "UnlockHint",
            Sprite = PlayArt.BubbleFromBelow,
            Frame = Frame.At(Anchor.TopRight, 520, 170, y: 186),
            SortingLayer = SortingLayers.Effects,
            Children = [hintText],
        };
        var booster = new BoosterButton
        {
            Name = name,
            Frame = frame,
            BoosterCurrencyType = type,
            Button = button,
            CurrencyVisuals = count,
            NoCurrencyVisuals = plus,
            CurrencyAmountText = count.Label,
            BoosterImage = button.IconImage,
            PadlockImage = padlock,
            CompleteLevelsToUnlockLocalizedText = hintText,
            CompleteLevelsToUnlockFeedback = PopUp.Of(hint, Sounds.Denied, holdSeconds: 2.2f),
            UseBoosterFeedback = new()
            {
                Rest = () => button.Scale = Vector2.One,
                Steps = steps =>
                {
                    // The punch is appended before the callback runs, and both fill the same
                    // sequence, so the extra steps belong to the one feedback.
                    steps.Append(button.PunchScale(new(0.2f), 0.3f));
                    use?.Invoke(steps, button);
                },
            },
            Children = [button, hint],
        };
        // The booster needs the button when it is built, so the click can be wired only after both
        // exist.
        button.Action = booster.HandleClick;
        return booster;
    }
}

/*
 * Builds the tutorial's dimmer, message box and arrow, and gives TutorialMessageUI a separate
 * feedback for each thing that comes and goes. The box pops up through PopUp, the dimmer fades,
 * and the hint to tap anywhere has one feedback to show it and one to hide it. Both of those go
 * through MakeRoomForHint, which keeps the hint and the space for the text in step.
 */
using Tambrel.Authoring.Art;
using Tambrel.Authoring.Art.Characters;
using Tambrel.Authoring.Theme;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Effects;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Text;
using Tambrel.Engine.Tweening;
using Tambrel.Engine.Widgets;
using Tambrel.UI.Tutorial;

namespace Tambrel.Authoring.Templates.InGame;

/// <summary>The tutorials' message box, with its bobbing arrow and its dimmer.</summary>
public static class TutorialMessageTemplate
{
    /// <summary>
    /// The picture starts at 20 and so ends at 340; the words start at this width plus 36, which
    /// leaves a gap of 16.
    /// </summary>
    private const float CharacterWidth = 320;
    private const float HintHeight = 60;

    public static TutorialMessageUI Create()
    {
        var dimmer = new Dimmer { Name = "TutorialDimmer", SortingLayer = SortingLayers.TutorialDimmer, Alpha = 0 };
        var character = new Image { Frame = Frame.At(Anchor.Left, CharacterWidth, 330, x: 20, y: 8) };
        var text = new BodyText
        {
            Name = "TutorialText",
            InlineSprites = VerdictLegend.Marks,
            Alignment = TextAlignment.Start,
            MinFontSize = TextSizes.Small,
        };
        var hint = new Image
        {
            Sprite = Panels.SunPill,
            Active = false,
            Frame = Frame.Bottom(HintHeight),
            Children =
            [
                new Subheading { Key = "TUTORIAL_TAP_ANYWHERE", FontSize = TextSizes.Caption, Frame = Frame.Fill(28, 4, 28, 4) },
            ],
        };
        var words = new Node
        {
            Frame = Frame.Fill(left: CharacterWidth + 36, top: 20, right: 40, bottom: 36),
            Children = [text, hint],
        };
        var card = new Image { Sprite = Panels.CreamCard, Children = [character, words] };
        // The box is what TutorialMessageUI is given, while PopUp hides and scales the card inside
        // it, so placing the box does not disturb the animation.
        var box = new Node { Frame = Frame.Sized(1044, 372), Children = [card] };
        // Kept in a variable because showing the hint has to stop it. The text gets its space back
        // only once the hint has faded.
        var hideHint = new EffectSequence
        {
            Steps = steps => steps.Append(hint.FadeTo(0, 0.15f)).AppendCallback(() => MakeRoomForHint(false)),
        };
        var arrow = CreateArrow();
        return new()
        {
            SortingLayer = SortingLayers.TutorialMessage,
            CharacterImage = character,
            MessageLocalizedText = text,
            MessageLocalizeStringEvent = text.StringEvent,
            CharacterImageAndMessageContainerTransform = box,
            ArrowContainerTransform = arrow,
            BackgroundButton = dimmer,
            ShowAndHideMessageFeedback = PopUp.Of(card, Sounds.TutorialBox),
            ShowAndHideBackgroundFeedback = new()
            {
                Steps = steps =>
                {
                    (dimmer.Active, dimmer.IgnoresPointer) = (true, false);
                    // The dimmer already takes presses by now; only its look needs the 0.2
                    // seconds.
                    steps.Append(dimmer.FadeTo(1, 0.2f));
                },

                // A dimmer on its way out is already out of the way: the first press after the last box is the game's.
                AfterHold = steps =>
                {
                    dimmer.IgnoresPointer = true;
                    // Switched off only after the fade, which would not be seen otherwise.
                    steps.Append(dimmer.FadeTo(0, 0.2f)).AppendCallback(() => dimmer.Active = false);
                },
            },
            ShowTapAnywhereToContinueFeedback = new()
            {
                Steps = steps =>
                {
                    // A hide that is still running would end by calling MakeRoomForHint(false) and
                    // take away the hint that is being shown.
                    hideHint.Stop();
                    // The space is made at once, though the hint stays invisible for another 0.4
                    // seconds, so the text does not jump while it is being read.
                    MakeRoomForHint(true);
                    steps.AppendInterval(0.4f).Append(hint.FadeTo(1, 0.3f));
                },
                AfterHold = _ => { },
            },
            HideTapAnywhereToContinueFeedback = hideHint,
            Children = [dimmer, box, arrow],
        };

        // With the hint, the text ends 68 above the bottom, which is the hint's 60 and a gap of 8;
        // without it, the text has the full height. The alpha goes to 0 either way, so each show
        // fades in from nothing.
        void MakeRoomForHint(bool isWanted) =>
            (hint.Active, hint.Alpha, text.Frame) = (isWanted, 0, Frame.Fill(bottom: isWanted ? HintHeight + 8 : 0));
    }

    /// <summary>Its origin is the point that the tip bobs against.</summary>
    private static Node CreateArrow()
    {
        var arrow = new Image { Sprite = Icons.TutorialArrow, Frame = Frame.At(Anchor.Bottom, 124, 124) };
        var bob = new AnimationStateMachine { States = [new("Bob", Bob)] };
        return new() { Name = "TutorialArrow", Frame = Frame.Sized(0, 0), Children = [arrow, bob] };

        // The absolute value turns both halves of the swing into a move away from the point, so
        // the arrow is never nearer than 62 and bounces there twice in each full swing.
        void Bob(float seconds) => arrow.AnchoredPosition = new(0, 62 + 22 * MathF.Abs(Gestures.Swing(seconds, 1.3f)));
    }

    /// <summary>While a press anywhere moves on, it also takes the presses on whatever is lifted above it.</summary>
    private sealed class Dimmer : Button
    {
        /// <summary>
        /// Clear, so it changes nothing on the screen, but it lies on the message's layer and so
        /// catches presses that the dimmer itself, on a layer of its own, would not get.
        /// </summary>
        private readonly Image _cover =
            new() { Color = Color.Clear, BlocksPointer = true, SortingLayer = SortingLayers.TutorialMessage };

        public Dimmer() => Add(_cover);

        /// <summary>
        /// The cover follows the button: when the dimmer is not interactable, the cover is off and
        /// what is lifted above the dimmer can be pressed.
        /// </summary>
        protected override void UpdateLook() => _cover.Enabled = Interactable;
    }
}

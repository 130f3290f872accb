/*
 * Joins Geo's figure to a state machine in which each trigger of InGameCharacter names a state. A
 * state does its work on entry, when it gives the figure a gesture and may play a sound; the
 * figure does the moving. Lasting states stay until another trigger comes, and the others fall
 * back to idle after their time. The speech bubble and the verdict legend are built apart from Geo
 * but share one place beside it.
 */
using Tambrel.Audio;
using Tambrel.Authoring.Art;
using Tambrel.Authoring.Art.Characters;
using Tambrel.Authoring.Theme;
using Tambrel.Engine.Effects;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;
using Tambrel.Gameplay.Character;

namespace Tambrel.Authoring.Templates.InGame;

/// <summary>Geo in the corner of the play screen, with a movement for each thing that happens, and the speech bubble.</summary>
public static class GeoTemplate
{
    /// <summary>
    /// Used for both Geo's talking and the bubble's hold, so that the two stay together when it is
    /// changed.
    /// </summary>
    private const float BubbleSeconds = 3.5f;

    public static InGameCharacter Create()
    {
        // Starts out gone, as in the "Away" state, so that Geo is not seen before the first
        // trigger.
        var geo = new GeoFigure { Pose = GeoGestures.Gone };
        // Cheering lasts, so Geo goes on until the next trigger. Fading out lasts too: falling
        // back to idle would bring Geo into view again.
        var machine = new AnimationStateMachine
        {
            States =
            [
                Lasting("Away", _ => GeoGestures.Gone),
                Lasting(InGameCharacter.IdleTriggerId, Gestures.Idle),
                Once(InGameCharacter.ShowTriggerId, GeoGestures.DropIn, 1.1f),
                Once(InGameCharacter.GreetingTriggerId, Gestures.Wave, 2),
                Once(InGameCharacter.LookingSidewaysTriggerId, GeoGestures.LookAround, 2.6f),
                Once(InGameCharacter.WaitingTriggerId, GeoGestures.Doze, 5, Sounds.GeoChirp),
                Lasting(InGameCharacter.CorrectSubmitTriggerId, Gestures.Cheer),
                Once(InGameCharacter.WrongSubmitTriggerId, GeoGestures.Wince, 2.2f),
                Lasting(InGameCharacter.FadeOutTriggerId, GeoGestures.FadeOut),
                Once(InGameCharacter.FadeInTriggerId, GeoGestures.FadeIn, 0.9f),
                Once(InGameCharacter.BoosterTriggerId, GeoGestures.Conjure, 1.5f),
                Once(InGameCharacter.FlagJustCompletelyPaintedTriggerId, GeoGestures.Applaud, 1.8f),
                Once(InGameCharacter.MessageTriggerId, GeoGestures.Talk, BubbleSeconds),
            ],
        };
        return new() { AnimationStateMachine = machine, CharacterSpriteRenderer = geo, Children = [geo, machine] };

        // The state's own update is empty, since the gesture is handed to the figure on entry and
        // is played there.
        AnimationState Lasting(string trigger, Gesture gesture, Sound? sound = null) => new(trigger, _ => { })
        {
            Enter = () =>
            {
                geo.Gesture = gesture;
                sound?.Play();
            },
        };

        // Copies the lasting state, entry action included, and adds only a length and a successor.
        // A greeting, for example, waves for 2 seconds; then the idle state is entered and puts
        // the idle gesture back.
        AnimationState Once(string trigger, Gesture gesture, float seconds, Sound? sound = null) =>
            Lasting(trigger, gesture, sound) with { Seconds = seconds, Next = InGameCharacter.IdleTriggerId };
    }

    /// <summary>To the right of Geo, over the submit button, which is off whenever Geo has something to say.</summary>
    public static InGameCharacterUIMessageManager CreateSpeechBubble()
    {
        // The left inset adds the tail's length to the same 32 as on the right, so the text is
        // centred in the bubble's body.
        var text = new Subheading
        {
            Name = "SpeechText",
            FontSize = TextSizes.Body,
            Frame = Frame.Fill(left: PlayArt.TailLength + 32, top: 16, right: 32, bottom: 16),
        };
        // With its pivot at the left edge, the bubble grows out of the side where its tail points
        // at Geo.
        var bubble = new Image { Name = "SpeechBubble", Sprite = PlayArt.BubbleFromLeft, Pivot = Anchor.Left, Children = [text] };
        return new()
        {
            Frame = BubblePlace(780),
            SortingLayer = SortingLayers.Effects,
            MessageLocalizeStringEvent = text.StringEvent,
            ShowAndHideMessageFeedback = PopUp.Of(bubble, Sounds.SpeechBubble, BubbleSeconds),
            Children = [bubble],
        };
    }

    public static VerdictLegend CreateLegend() => new() { Frame = BubblePlace(556) };

    /// <summary>
    /// Bubble and legend differ only in width, 780 against 556, and start at the same left edge, so
    /// they would overlap if shown together.
    /// </summary>
    private static Frame BubblePlace(float width) => Frame.At(Anchor.BottomLeft, width, 190, x: 228, y: 6);
}

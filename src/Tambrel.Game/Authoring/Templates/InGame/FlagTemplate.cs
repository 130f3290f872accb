/*
 * Builds the flag with an empty container for its segments, and the segments one at a time. The
 * cloth material is given that container, and the shape and the overlay share the one material.
 * Each segment brings its own feedbacks: a paint sound, and a padlock that rattles when the
 * segment is locked.
 */
using Tambrel.Authoring.Art;
using Tambrel.Authoring.Art.Flags;
using Tambrel.Engine.Effects;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Tweening;
using Tambrel.Engine.Widgets;
using Tambrel.Gameplay.Flag;

namespace Tambrel.Authoring.Templates.InGame;

/// <summary>The flag of the play scenes, and the pooled segments that it is made of.</summary>
public static class FlagTemplate
{
    /// <summary>The flag places and scales itself, so it belongs outside any layout.</summary>
    public static Flag Create()
    {
        var segments = new Node { Name = "Segments" };
        // Made after the container, which it needs, and before the shape and the overlay, which
        // both take this same object.
        var cloth = new ClothMaterial(segments);
        var shape = new Image { Name = "Shape", Material = cloth };
        var emblem = new Image { Name = "Emblem", Material = new EmblemMaterial(), Enabled = false };
        return new()
        {
            Frame = Frame.Sized(0, 0),
            ShapeSpriteRenderer = shape,
            UnpaintableSegmentSpriteRenderer = emblem,
            SegmentContainer = segments,
            ShowingFeedback = Sounds.FlagRising.ToEffect(),
            Children = [shape, segments, new ClothMaterial.Overlay(cloth), emblem, new VerdictMarks(), new UndoSounds()],
        };
    }

    public static FlagSegment CreateSegment()
    {
        // The paint sound asks this node for its stage only when a stroke plays, because a segment
        // that is just being built is not on a stage yet.
        var paint = new Image { Name = "Paint", Material = new SegmentMaterial(), BlocksPointer = true };
        var padlock = new Image { Sprite = Icons.Padlock, Frame = Frame.At(Anchor.Center, 150, 150, y: 40), Alpha = 0 };
        // An anchor without size: moving it places the padlock without touching the scale, alpha
        // and rotation that Rattle animates.
        var press = new Node { Frame = Frame.Sized(0, 0), SortingLayer = SortingLayers.Effects, Children = [padlock] };
        return new()
        {
            PaintedSpriteRenderer = paint,
            RegularPaintFeedback = new()
            {
                // No two strokes sound quite the same.
                Steps = steps => steps.AppendCallback(() => Sounds.Paint.Play(new Between(0.92f, 1.1f).Pick(paint.Stage.Random))),
            },
            LockedFlagSegmentFeedback = Rattle(padlock),
            LockedFlagSegmentFeedbackAnchor = press,
            Children = [paint, press],
        };
    }

    /// <summary>
    /// Grows, appears and shakes together; the shake is the longest, so the fade-out starts at 0.55
    /// seconds and ends at 0.75. The shake makes three swings of at most 20 degrees and dies down
    /// to 0. Rest hides the padlock and makes it small again, so that each rattle starts alike.
    /// </summary>
    private static EffectSequence Rattle(Node padlock) => new()
    {
        Rest = () => (padlock.Alpha, padlock.Scale, padlock.Rotation) = (0, new(0.4f), 0),
        Steps = steps => steps
            .AppendCallback(() => Sounds.LockedSegment.Play())
            .Append(padlock.ScaleTo(1, 0.18f).SetEase(Ease.OutBack))
            .Join(padlock.FadeTo(1, 0.06f))
            .Join(Tween.Over(0.55f, t => padlock.Rotation = 20 * (1 - t) * float.SinPi(6 * t)))
            .Append(padlock.FadeTo(0, 0.2f)),
    };
}

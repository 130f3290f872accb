using Tambrel.Authoring.Art;
using Tambrel.Authoring.Art.Flags;
using Tambrel.Engine.Composition;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Tweening;
using Tambrel.Engine.Widgets;
using Tambrel.Gameplay.Events;
using Tambrel.Gameplay.Flag;

namespace Tambrel.Authoring.Templates.InGame;

/// <summary>After a wrong submission, pins a badge on every segment: right, a colour that belongs elsewhere, or wrong.</summary>
public sealed class VerdictMarks : Node
{
    // In flag pixels.
    private const float SmallestMark = 80;
    private const float LargestMark = 150;
    private const float SweepSeconds = 0.3f;

    public void Construct(SignalBus signalBus) => Own(signalBus.Listen()
        .To<SubmittedWronglyPaintedFlagSignal>(Show)
        .To<WrongFlagSubmitFeedbackEndedSignal>(Clear));

    private void Show(SubmittedWronglyPaintedFlagSignal verdict)
    {
        // Cramped segments choose first, since roomy ones can step aside.
        List<Node> placed = [];
        foreach (var segment in FindAbove<Flag>()!.FlagSegments.OrderBy(segment => segment.Spots[0].Room))
        {
            var size = Math.Clamp(2.2f * segment.Spots[0].Room, SmallestMark, LargestMark);
            var at = segment.Spots.MaxBy(spot => spot.Merit - placed.Sum(other => Overlap(spot.Position, size, other))).Position;
            var mark = Add(new Image
            {
                Name = $"Mark{segment.Id}",
                Sprite = BadgeFor(segment.Id, verdict),
                Frame = Frame.At(Anchor.Center, size, size, at.X, at.Y),
                Scale = Vector2.Zero,
            });
            placed.Add(mark);

            var entrance = new Sequence()
                .AppendInterval(SweepSeconds * (at.X / Size.X + 0.5f))
                .Append(mark.ScaleTo(1, 0.24f).SetEase(Ease.OutBack));
            if (mark.Sprite == Icons.CheckBadge)
                continue;

            entrance.Append(Tween.Over(0.6f, t => mark.Rotation = 14 * (1 - t) * float.SinPi(5 * t)));
            Blink(segment);
        }
    }

    /// <summary>Shows the whole of a wrong segment, which one badge cannot where it is thin or in many pieces.</summary>
    private void Blink(FlagSegment segment)
    {
        var material = segment.PaintedSpriteRenderer.Material;
        Tween.Over(1, t => material.SetFloat(SegmentMaterial.Pallor, 0.25f * (1 - float.CosPi(4 * t))))
            .SetDelay(SweepSeconds)
            .SetLink(this)
            .OnKill(() => material.SetFloat(SegmentMaterial.Pallor, 0));
    }

    /// <summary>Ticks linger while the wrong paint draws back, which shows why their segments stay.</summary>
    private void Clear()
    {
        foreach (var mark in Children.Cast<Image>())
        {
            var delay = mark.Sprite == Icons.CheckBadge ? 0.6f : 0.15f;
            mark.ScaleTo(0, 0.22f).SetEase(Ease.InBack).SetDelay(delay).OnComplete(mark.Destroy);
        }
    }

    private static Sprite BadgeFor(int id, SubmittedWronglyPaintedFlagSignal verdict) =>
        verdict.CorrectlyPaintedSegmentIds.Contains(id) ? Icons.CheckBadge
        : verdict.SecondaryMatchSegmentIds.Contains(id) ? Icons.SwapBadge
        : Icons.CrossBadge;

    private static float Overlap(Vector2 position, float size, Node other) =>
        Math.Max((size + other.Size.X) * 0.55f - Vector2.Distance(position, other.AnchoredPosition), 0);
}

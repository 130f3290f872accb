using Tambrel.Authoring.Art.Characters;
using Tambrel.Engine.Effects;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Tweening;
using Tambrel.UI.Common;
using Tambrel.UI.UIScreen.UIScreenWIthHeader.InGameUIScreen;

namespace Tambrel.Authoring.Templates.InGame;

/// <summary>Brushy, dancing with the finished flag in either hand where the palette and the buttons were.</summary>
public static class CelebrationTemplate
{
    private const float BrushyScale = 1.4f;
    private const float StepSeconds = 0.9f;

    // The arms keep this pose throughout, so that the hands stay on the poles.
    private static readonly Pose Holding = Poses.Happy with { MouthOpen = 1, LeftArm = new(120, 40), RightArm = new(120, 40) };
    private static readonly Vector2 Hand = new Vector2(78, 132) * BrushyScale;

    public static CelebratingCharacterWithFlags Create()
    {
        // Both flags fly to the right of their poles: seen from behind, one country's flag can be another's.
        FlagAndFlagpoleUIDisplay[] flags = [CreateFlag(), CreateFlag()];
        var left = new Node { Frame = Frame.At(Anchor.Bottom, 0, 0, -Hand.X, Hand.Y), Children = [flags[0]] };
        var right = new Node { Frame = Frame.At(Anchor.Bottom, 0, 0, Hand.X, Hand.Y), Children = [flags[1]] };
        var brushy = new BrushyFigure { Frame = Frame.At(Anchor.Bottom, 240 * BrushyScale, 340 * BrushyScale) };
        var dancer = new Node { Name = "Dancer", Active = false, Children = [left, right, brushy] };
        dancer.Add(new AnimationStateMachine { States = [new("Dance", Dance)] });

        return new()
        {
            Frame = Frame.At(Anchor.Bottom, 0, 0, y: 6),
            SortingLayer = SortingLayers.Effects,
            FlagAndFlagpoleUIDisplays = flags,
            Children = [dancer],
        };

        void Dance(float seconds)
        {
            var sway = Gestures.Swing(seconds, StepSeconds);
            (dancer.AnchoredPosition, dancer.Rotation) = (new(0, 30 * MathF.Abs(sway)), 4 * sway);
            (left.Rotation, right.Rotation) = (40 + 6 * sway, -12 + 6 * sway);
            brushy.Pose = Holding with { LeftLeg = new(16 - 16 * sway, -20), RightLeg = new(16 + 16 * sway, -20) };
        }
    }

    /// <summary>The dancer is hidden until now, or its fluttering flags would be redrawn all through the level.</summary>
    public static Sequence Enter(CelebratingCharacterWithFlags character)
    {
        character.Children[0].Active = true;
        character.Scale = new(0.3f);
        return new Sequence().Append(character.ScaleTo(1, 0.45f).SetEase(Ease.OutBack)).Join(character.FadeTo(1, 0.15f));
    }

    public static Sequence Leave(CelebratingCharacterWithFlags character, float seconds) => new Sequence()
        .Append(character.FadeTo(0, seconds))
        .AppendCallback(() => character.Children[0].Active = false);

    /// <summary>Its parent's origin lies near the foot of the pole.</summary>
    private static FlagAndFlagpoleUIDisplay CreateFlag() =>
        FlagpoleTemplate.Create(Frame.At(Anchor.BottomLeft, 256, 380, x: -12, y: -44), Anchor.Left);
}

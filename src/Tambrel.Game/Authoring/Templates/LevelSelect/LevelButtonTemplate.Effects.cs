/*
 * Supplies the animations that Create attaches to a level card: a fade for the picture, a hint
 * over the padlock and a reveal with sparkles. Rest sets a pose directly, and Steps appends the
 * tweens. UnlockHint and Reveal finish in the pose their Rest sets, while FadeIn goes from its 0.6
 * to full alpha.
 */
using Tambrel.Authoring.Art;
using Tambrel.Authoring.Theme;
using Tambrel.Engine.Effects;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Tweening;

namespace Tambrel.Authoring.Templates.LevelSelect;

public static partial class LevelButtonTemplate
{
    private static EffectSequence FadeIn(Node picture) => new()
    {
        Rest = () => picture.Alpha = 0.6f,
        Steps = steps => steps.Append(picture.FadeTo(1, 0.05f)),
    };

    /// <summary>
    /// The swing dies away as it goes: at t = 0.125 it is 16 × 1 × 0.875 = 14 degrees, and at t = 1
    /// it is 0. The hint is switched on at 0.18 s, before the 0.3 s shake is over, and is switched
    /// off again once it has shrunk.
    /// </summary>
    private static EffectSequence UnlockHint(Node padlock, Node hint) => new()
    {
        Rest = () => (padlock.Rotation, hint.Active, hint.Scale) = (0, false, Vector2.Zero),
        Steps = steps => steps
            .Append(Tween.Over(0.3f, t => padlock.Rotation = 16 * float.SinPi(4 * t) * (1 - t)).SetLink(padlock))
            .InsertCallback(0.18f, () => hint.Active = true)
            .Insert(0.18f, hint.ScaleTo(1, 0.22f).SetEase(Ease.OutBack)),
        HoldSeconds = 2.4f,
        AfterHold = steps => steps.Append(hint.ScaleTo(0, 0.16f).SetEase(Ease.InBack)).AppendCallback(() => hint.Active = false),
    };

    private static EffectSequence Reveal(Node flag, Node badge, ParticleSystem sparkles) => new()
    {
        Rest = () =>
        {
            flag.Scale = badge.Scale = Vector2.One;
            sparkles.Stop();
        },
        Steps = steps =>
        {
            // Set at once, not as a step, so that the flag is already hidden during the 0.35 s
            // pause.
            flag.Scale = Vector2.Zero;
            steps.AppendInterval(0.35f)
                .AppendCallback(() =>
                {
                    Sounds.FlagReveal.Play();
                    sparkles.Play();
                })
                .Append(flag.ScaleTo(1, 0.5f).SetEase(Ease.OutBack))
                .Append(badge.PunchScale(new(0.3f), 0.3f))
                .AppendInterval(0.2f);
        },
    };

    private static ParticleSystem Sparkles() => new()
    {
        Frame = Frame.At(Anchor.Center, 200, 120, y: 36),
        SortingOrder = 1,
        Sprite = Icons.Sparkle,
        StartColors = [Palette.Sun, Palette.Sun, Palette.Coral, Palette.Green, Palette.Blue],
        Burst = 22,
        Lifetime = new(0.6f, 0.95f),
        Speed = new(380, 820),
        StartSize = new(36, 72),
        EndScale = 0.4f,
        Spin = new(-160, 160),
        Drag = 3.5f,
    };
}

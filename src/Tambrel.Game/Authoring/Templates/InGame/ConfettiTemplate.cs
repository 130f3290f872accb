/*
 * Builds the confetti cannon and, apart from it, the two particle systems that it seems to fire.
 * The cannon's states work out their look from the seconds since they began, with no tweens.
 * Nothing here joins the bang to the particles: Fire starts sound and confetti at once, so its
 * caller has to wait FuseSeconds after the submission to match GoOff.
 */
using Tambrel.Authoring.Art;
using Tambrel.Authoring.Theme;
using Tambrel.Engine.Effects;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Tweening;
using Tambrel.Engine.Widgets;
using Tambrel.Gameplay.Confetti;

namespace Tambrel.Authoring.Templates.InGame;

/// <summary>The confetti cannon, and the confetti that it throws and that then rains over the dialog.</summary>
public static class ConfettiTemplate
{
    /// <summary>From the right submission to the bang.</summary>
    public const float FuseSeconds = 0.4f;

    /// <summary>
    /// Degrees from upright, shared by the barrel's tilt and the burst's direction so that the
    /// confetti leaves along the barrel.
    /// </summary>
    private const float Aim = 24;

    public static ConfettiCannon CreateCannon()
    {
        // The pivot, a quarter of the way up, stays in place while GoOff stretches the barrel.
        var barrel = new Image
        {
            Sprite = PlayArt.CannonBarrel,
            Frame = Frame.At(Anchor.Bottom, 108, 162, x: 22, y: -6),
            Pivot = new(0.5f, 0.25f),
            Rotation = Aim,
        };
        var wheel = new Image { Sprite = PlayArt.CannonWheel, Frame = Frame.At(Anchor.Bottom, 84, 84, x: 24, y: 10) };
        var shadow = new Image
        {
            Sprite = Panels.Capsule,
            Color = Palette.Shadow,
            Frame = Frame.At(Anchor.Bottom, 116, 16, x: 22, y: 4),
        };
        // Invisible until RollIn begins. The "Away" state does nothing, so it relies on this
        // alpha.
        var carriage = new Node { Alpha = 0, Children = [shadow, barrel, wheel] };
        var machine = new AnimationStateMachine
        {
            States =
            [
                new("Away", _ => { }) { Seconds = 0 },
                new(ConfettiCannon.ShowTriggerId, RollIn) { Seconds = 0.6f },
                new(ConfettiCannon.CorrectSubmitTriggerId, GoOff) { Seconds = 1.4f },
            ],
        };
        return new() { AnimationStateMachine = machine, Children = [carriage, machine] };

        void RollIn(float seconds)
        {
            carriage.Alpha = 1;
            // Rolls from 260 to 0. OutBack passes 1 before it settles, so the cannon runs a little
            // too far and comes back.
            Roll(260 * (1 - Ease.OutBack.At(seconds / 0.6f)));
        }

        void GoOff(float seconds)
        {
            // Negative while the fuse burns, and the seconds after the bang from then on.
            var since = seconds - FuseSeconds;
            // Rises from 0 to 1 during the fuse, then jumps to -1 and swings out. The barrel is
            // thus squat at 1.25 by 0.78 just before the bang and stretched to 0.75 by 1.22 just
            // after it.
            var swelling = since < 0 ? Ease.InQuad.At(seconds / FuseSeconds) : -MathF.Exp(-6 * since) * MathF.Cos(24 * since);
            barrel.Scale = new(1 + 0.25f * swelling, 1 - 0.22f * swelling);
            // Recoils to 36 about 0.2 seconds after the bang and is back at 0 after one second,
            // just as the state's 1.4 seconds end.
            Roll(since < 0 ? 0 : 36 * float.SinPi(Ease.OutCubic.At(since)));
        }

        // The wheel is 84 across, so a full turn covers about 264 units, or 1.36 degrees for each;
        // 1.4 makes it look as if it rolls and does not slide.
        void Roll(float x) => (carriage.AnchoredPosition, wheel.Rotation) = (new(x, 0), -1.4f * x);
    }

    public static ConfettiParticles CreateParticles()
    {
        // The fan runs from 92 to 130 degrees, around the barrel's own 114.
        var burst = new ParticleSystem
        {
            Burst = 110,
            Direction = new(90 + Aim - 22, 90 + Aim + 16),
            Speed = new(1500, 4600),
            Drag = 2.2f,
            Gravity = 760,
            Lifetime = new(3.2f, 5),
            StartSize = new(22, 38),
            Spin = new(-260, 260),
            Flutter = new(0.8f, 2.2f),
        };
        // About 72 pieces over 3.6 seconds, falling within 30 degrees of straight down.
        var rain = new ParticleSystem
        {
            Frame = Frame.Top(0, inset: -2),
            EmissionRate = 20,
            Duration = 3.6f,
            Direction = new(240, 300),
            Speed = new(100, 420),
            Drag = 1.2f,
            Gravity = 440,
            Lifetime = new(3.5f, 5),
            StartSize = new(20, 34),
            Spin = new(-200, 200),
            Flutter = new(0.6f, 1.8f),
        };
        return new()
        {
            SortingLayer = SortingLayers.EffectsOverModals,
            ConfettiParticleSystems = [burst, rain],
            ConfettiBurstTransform = burst,
            Children = [burst, rain],
        };
    }

    public static void Fire(ConfettiParticles confetti)
    {
        Sounds.Confetti.Play();
        foreach (var system in confetti.ConfettiParticleSystems)
            system.Play();
    }
}

/*
 * Builds the dialog for a new booster around Unveiling, a node that plays its reveal by itself on
 * its first frame. The booster's image is made in Create and shared: the modal gets it in its
 * Images, and Unveiling grows it from nothing once the padlock has burst.
 */
using Tambrel.Authoring.Art;
using Tambrel.Authoring.Theme;
using Tambrel.Engine.Effects;
using Tambrel.Engine.Layouts;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Tweening;
using Tambrel.Engine.Widgets;
using Tambrel.UI.UIModal;

namespace Tambrel.Authoring.Templates.Dialogs;

/// <summary>Presents a new booster: its padlock shakes and bursts, and there it is among turning rays.</summary>
public static class BoosterUnlockModalTemplate
{
    public static BodyAndSpriteModal Create()
    {
        // Scale zero keeps the booster out of sight behind the padlock until the reveal scales it
        // to 1.
        var booster = new Image { Name = "Booster", Frame = Frame.Sized(320, 320), Scale = Vector2.Zero };
        var name = new Subheading { Name = "BoosterName", FontSize = 72 };
        var proceed = new TextButton { Name = "ContinueButton", Key = "CONTINUE", Frame = Frame.Sized(560, 150) };
        // Only the width is given, so the card stacks its content and fits its height to it.
        // CloseButton is never read here, so there is no cross and the gem ribbon stays.
        var shell = new DialogShell(880)
        {
            Ribbon = { Key = "BOOSTER_UNLOCK_TITLE", Sprite = Panels.GemRibbon },
            Content =
            [
                new Unveiling(booster) { Frame = Frame.Sized(460, 460) },
                new Node
                {
                    Layout = new VerticalLayout { Spacing = 12 },
                    Children = [name, new BodyText { Key = "BOOSTER_UNLOCK_MESSAGE" }],
                },
                proceed,
            ],
        };

        var modal = shell.ToModal("BoosterUnlockModal", [proceed], [booster], [name]);
        modal.Add(new BoosterUnlockModalAddOn());
        return modal;
    }

    /// <summary>
    /// Owns the padlock, rays and sparkles, but only borrows the booster, whose picture is the
    /// modal's business.
    /// </summary>
    private sealed class Unveiling : Node
    {
        private readonly Image _booster;
        private readonly Image _padlock = new() { Sprite = Icons.Padlock, Frame = Frame.Sized(260, 260) };
        /// <summary>
        /// Transparent at first; the fade in OnFirstFrame brings the rays in together with the
        /// booster.
        /// </summary>
        private readonly Rays _rays = new() { DegreesPerSecond = 20, Alpha = 0 };
        private readonly ParticleSystem _sparkles = new()
        {
            Sprite = Icons.Sparkle,
            StartColors = [Palette.Sun, Palette.Gem, Palette.Coral, Palette.Sky],
            Burst = 22,
            Lifetime = new(0.6f, 1),
            Speed = new(800, 1400),
            Drag = 2.5f,
            StartSize = new(40, 76),
            EndScale = 0.4f,
        };

        public Unveiling(Image booster)
        {
            _booster = booster;
            Children = [new Image { Sprite = Panels.Capsule, Color = Palette.GemLight }, _rays, booster, _padlock, _sparkles];
        }

        /// <summary>
        /// Waits 0.35, shakes for 0.4, bursts at 0.75, then grows the booster and fades in the rays
        /// side by side until 1.15. The sine makes three full swings and the factor progress widens
        /// them: about -3.5 a quarter of the way, 10.5 at three quarters, and 0 at the end.
        /// </summary>
        protected override void OnFirstFrame() => new Sequence()
            .AppendInterval(0.35f)
            .Append(Tween.Over(0.4f, progress => _padlock.Rotation = 14 * progress * MathF.Sin(6 * MathF.PI * progress)))
            .AppendCallback(Burst)
            .Append(_booster.ScaleTo(1, 0.4f).SetEase(Ease.OutBack))
            .Join(_rays.FadeTo(1, 0.4f))
            .SetLink(this);

        /// <summary>
        /// Takes the padlock away in the same step that starts sparkles and sound, just before the
        /// booster begins to grow in its place.
        /// </summary>
        private void Burst()
        {
            _padlock.Active = false;
            _sparkles.Play();
            Sounds.Unlock.Play();
        }
    }
}

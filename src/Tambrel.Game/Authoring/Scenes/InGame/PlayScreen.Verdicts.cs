/*
 * Plays the feedback for a submitted flag. The constructor in PlayScreen hands both methods to the
 * manager's feedbacks, and each gets a sequence to fill with timed steps. Overlays start inactive
 * with alpha 0, so each method activates its overlay first and switches it off again by a
 * callback.
 */
using Tambrel.Authoring.Settings;
using Tambrel.Authoring.Templates.InGame;
using Tambrel.Authoring.Theme;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Tweening;
using Tambrel.Engine.Widgets;

namespace Tambrel.Authoring.Scenes.InGame;

public sealed partial class PlayScreen
{
    private const float CelebrationSeconds = 2.4f;

    private readonly Image _flash = new() { Name = "Flash", Color = Palette.Red, Alpha = 0, Active = false };

    private readonly Rays _rays = new()
    {
        Frame = Frame.Sized(1700, 1700),
        DegreesPerSecond = 24,
        Alpha = 0,
        Active = false,
    };

    /// <summary>
    /// The flash peaks at alpha 0.32 after 0.1 s and is gone by 0.15 + 0.6 = 0.75 s, so the
    /// callback at 2 s hides nothing visible.
    /// </summary>
    private void AnswerWrongFlag(Sequence steps)
    {
        Sounds.WrongSubmit.Play();
        _flash.Active = true;
        steps
            .Append(_flagHolder.PunchPosition(new(22, 0), 0.5f, vibrato: 14, elasticity: 1))
            .Join(_flash.FadeTo(0.32f, 0.1f))
            .Insert(0.15f, _flash.FadeTo(0, 0.6f))
            .InsertCallback(PaintingSettings.Flag.WronglyPaintedFeedbackSecondDuration, () => _flash.Active = false);
    }

    /// <summary>
    /// Both exits end together at CelebrationSeconds: the rays fade from 2.1 s for 0.3 s, the
    /// character leaves from 2.25 s for 0.15 s.
    /// </summary>
    private void Celebrate(Sequence steps)
    {
        Sounds.RightSubmit.Play();
        _rays.Active = true;
        steps
            .Append(_rays.FadeTo(0.7f, 0.4f))
            .Join(_palette.FadeTo(0, 0.25f))
            .Join(_tools.FadeTo(0, 0.25f))
            .Join(Manager.SubmitButton.FadeTo(0, 0.25f))
            .Insert(0.2f, CelebrationTemplate.Enter(_celebration))
            .InsertCallback(ConfettiTemplate.FuseSeconds, () => ConfettiTemplate.Fire(_confetti))
            .Insert(CelebrationSeconds - 0.3f, _rays.FadeTo(0, 0.3f))
            .Insert(CelebrationSeconds - 0.15f, CelebrationTemplate.Leave(_celebration, 0.15f))
            .AppendCallback(() => _rays.Active = false);
    }
}

using Tambrel.Engine.Tweening;

namespace Tambrel.UI.UIModal;

public partial class Modal
{
    private const float OutroDip = -25;

    private Sequence _introSequence = null!;
    private Sequence _outroSequence = null!;

    private float OffScreenY => 1.1f * Stage.Screen.Height;

    private void BuildSequences()
    {
        var seconds = ModalSettings.IntroAndOutroAnimationSecondDuration;
        var bounce = ModalSettings.InsideScreenBouncingYPositionDisplacement;
        _introSequence = new Sequence()
            .Append(MoveBody(OffScreenY, bounce, 0.75f * seconds))
            .Append(MoveBody(bounce, 0, 0.25f * seconds))
            .Insert(0, Tween.Over(seconds, progress => BackgroundImage.Alpha = progress))
            .SetEase(Ease.OutQuad).KeepAlive().Paused();
        _outroSequence = new Sequence()
            .Append(MoveBody(0, OutroDip, 0.25f * seconds).SetEase(Ease.OutQuad))
            .Append(MoveBody(OutroDip, OffScreenY, 0.75f * seconds).SetEase(Ease.InQuad))
            .Insert(0, Tween.Over(seconds, progress => BackgroundImage.Alpha = 1 - progress))
            .AppendCallback(CloseCallbackAndDispose)
            .KeepAlive().Paused();
    }

    private void PlayIntro()
    {
        _introSequence.Restart();
        SetBodyY(OffScreenY);
        BackgroundImage.Alpha = 0;
        _arrivalGuard.Arm();
        IntroFeedback?.Play();
    }

    private void PlayOutro()
    {
        IntroFeedback?.Stop();
        _introSequence.Complete();
        _outroSequence.Restart();
        OutroFeedback?.Play();
    }

    private void StopAnimations()
    {
        _introSequence.Pause();
        _outroSequence.Pause();
        IntroFeedback?.Stop();
    }

    private Tween MoveBody(float from, float to, float seconds) =>
        Tween.Over(seconds, progress => SetBodyY(float.Lerp(from, to, progress)));

    private void SetBodyY(float y) => BodyContainerTransform.LocalPosition = BodyContainerTransform.LocalPosition with { Y = y };
}

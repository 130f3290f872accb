using Tambrel.Engine.Tweening;
using Tambrel.Engine.Widgets;

namespace Tambrel.UI.UIModal;

public partial class Modal
{
    private const float OutroDip = -25;

    // How strongly what the player can press is drawn while the body falls, and cannot be pressed yet.
    private const float FallingPressableAlpha = 0.4f;

    private readonly List<(Pressable Pressable, float Alpha)> _dimmedPressables = [];
    private Sequence _introSequence = null!;
    private Sequence _outroSequence = null!;
    private bool _hasLanded = true;

    private float OffScreenY => 1.1f * Stage.Screen.Height;

    private void BuildSequences()
    {
        var seconds = ModalSettings.IntroAndOutroAnimationSecondDuration;
        var bounce = ModalSettings.InsideScreenBouncingYPositionDisplacement;
        _introSequence = new Sequence()
            .Append(MoveBody(OffScreenY, bounce, 0.75f * seconds))
            .AppendCallback(Land)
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
        Fall();
        _arrivalGuard.Arm();
        IntroFeedback?.Play();
    }

    // The body falls to just past its place and bounces back. Until the end of the fall nothing on it can be pressed, and
    // nothing on it looks as if it could.
    private void Fall()
    {
        Land();
        _hasLanded = false;
        foreach (var pressable in BodyContainerTransform.SelfAndDescendants().OfType<Pressable>())
        {
            _dimmedPressables.Add((pressable, pressable.Alpha));
            pressable.Alpha *= FallingPressableAlpha;
        }
    }

    // From here on the body's buttons stand where they rest, give or take the bounce, and take presses.
    private void Land()
    {
        _hasLanded = true;
        foreach (var (pressable, alpha) in _dimmedPressables)
            pressable.Alpha = alpha;
        _dimmedPressables.Clear();
    }

    private void PlayOutro()
    {
        Land();
        IntroFeedback?.Stop();
        _introSequence.Complete();
        _outroSequence.Restart();
        OutroFeedback?.Play();
    }

    private void StopAnimations()
    {
        Land();
        _introSequence.Pause();
        _outroSequence.Pause();
        IntroFeedback?.Stop();
    }

    private Tween MoveBody(float from, float to, float seconds) =>
        Tween.Over(seconds, progress => SetBodyY(float.Lerp(from, to, progress)));

    private void SetBodyY(float y) => BodyContainerTransform.LocalPosition = BodyContainerTransform.LocalPosition with { Y = y };
}

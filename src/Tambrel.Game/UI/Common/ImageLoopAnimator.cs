using Tambrel.Engine.Drawing;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Tweening;
using Tambrel.Engine.Widgets;

namespace Tambrel.UI.Common;

/// <summary>Takes an image through a list of pictures, again and again in real time, for as long as it is shown.</summary>
public sealed class ImageLoopAnimator : Node
{
    private Tween? _animationTween;

    public required Image Image { get; init; }

    public required IReadOnlyList<Sprite> Sprites { get; init; }

    /// <summary>The seconds of one pass through the list.</summary>
    public float TweenDuration { get; init; } = 0.5f;

    protected override void OnFirstFrame() => _animationTween = Tween
        .Over(TweenDuration, progress => Image.Sprite = Sprites[Math.Min((int)(progress * Sprites.Count), Sprites.Count - 1)])
        .OnComplete(() => _animationTween!.Restart())
        .InRealTime().KeepAlive();

    protected override void OnShown() => _animationTween?.Restart();

    protected override void OnHidden() => _animationTween?.Pause();

    protected override void OnDestroy() => _animationTween?.Kill();
}

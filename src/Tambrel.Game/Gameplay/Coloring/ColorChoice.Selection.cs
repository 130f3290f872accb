/*
 * Animates a colour choice as it is selected, deselected or used to draw attention.
 * UpdateToggledStatus is the entry point and hands over to Select or Deselect.
 * SetupSelectionSequence builds the selection animation beforehand, and Select replays it; until
 * it is built, selection works without that movement.
 */
using Tambrel.Engine.Tweening;
using Tambrel.Gameplay.Events;
using Tambrel.Utils;

namespace Tambrel.Gameplay.Coloring;

public sealed partial class ColorChoice
{
    /// <summary>The property that tells the tool's material that it holds a bright colour.</summary>
    public const string ShouldUseDarkReplacementColor = "_ShouldUseDarkReplacementColor";

    private const float ParticlesHeight = 125;

    private Sequence? _selectionSequence;
    private Tween? _deselectionTween;

    public void UpdateToggledStatus(bool isSelected)
    {
        // A fade to the unselected colour that is still running would fight the selection's own
        // colour tween.
        _deselectionTween?.Kill();
        ColorAndPaintingItemTransform.Rotation = 0;
        UpdateSprites(isSelected);
        if (isSelected)
            Select();
        else
            Deselect();
        SelectionHighlightImage.Enabled = isSelected;
    }

    public void SetupSelectionSequence()
    {
        TryKillSelectionTween();
        // The resting height is captured here, so the sequence must be set up again if the choice
        // is moved. With the defaults it rises 200, punches its scale and returns to y, in 0.01 +
        // 0.3 + 0.01 seconds.
        var (y, rise) = (LocalPosition.Y, _settings.SelectTweenMoveUpSecondDuration);
        _selectionSequence = new Sequence()
            .AppendCallback(() =>
            {
                UpdateSprites(isSelected: true);
                SortingOrder = _settings.DefaultSortingOrder + 1;
            })
            .Append(TweenUtils.GetImageColorTween(PaintingItemImage, _settings.SelectedColor, rise).SetEase(Ease.OutCubic))
            .Join(this.LocalMoveYTo(y + _settings.SelectionYDisplacement, rise).SetEase(Ease.Linear))
            .Append(this.PunchScale(_settings.SelectionScalePunch, _settings.SelectTweenScalePunchSecondDuration))
            .Append(this.LocalMoveYTo(y, _settings.SelectTweenMoveDownSecondDuration).SetEase(Ease.Linear))
            .KeepAlive()
            .Paused();
    }

    public void TryCompleteActiveSelectionSequence()
    {
        if (IsSelected)
            _selectionSequence?.Complete();
    }

    public Tween GetDrawAttentionTween()
    {
        return new Sequence()
            .AppendCallback(() => (Scale, SortingOrder) = (Vector2.One, _settings.DefaultSortingOrder + 1))
            .Append(GetDrawAttentionSubTween())
            .AppendInterval(_settings.DrawAttentionSubTweenDelay)
            .Append(GetDrawAttentionSubTween())
            .AppendInterval(_settings.DrawAttentionTweenDelay)
            .OnComplete(Settle)
            .OnKill(Settle);

        void Settle() => (Scale, SortingOrder) = (Vector2.One, _settings.DefaultSortingOrder);
    }

    private Tween GetDrawAttentionSubTween() =>
        this.PunchScale(_settings.DrawAttentionScalePunch, _settings.DrawAttentionTweenMovementDuration);

    private void Select()
    {
        _signalBus.Fire(new SelectedColorUpdateRequestedSignal(Color));
        // Clears scale left over from an interrupted punch, so the new one starts from normal
        // size.
        Scale = Vector2.One;
        _selectionSequence?.Restart();
        SelectionFeedback.Play();
        _paintParticlesFactory.Create(WorldPosition + Vector2.UnitY * ParticlesHeight, Color);
        PaintingItemImage.Material.SetFloat(ShouldUseDarkReplacementColor, ColorUtils.IsBrightColor(Color) ? 1 : 0);
    }

    private void Deselect()
    {
        // Jumps to the end, so a choice deselected in mid-rise lands at its resting height before
        // the fade starts.
        _selectionSequence?.Complete();
        SortingOrder = _settings.DefaultSortingOrder;
        _deselectionTween =
            TweenUtils.GetImageColorTween(PaintingItemImage, _settings.UnselectedColor, _settings.DeselectTweenSecondDuration);
    }

    private void TryKillSelectionTween()
    {
        _selectionSequence?.Kill();
        _selectionSequence = null;
    }
}

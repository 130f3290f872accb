/*
 * Handles how a segment takes paint, from a press, from a direct call, or as paint taken back. A
 * press goes through TryPaintWithSelectedColor, which needs a chosen colour, to TryPaintWithColor,
 * which turns away locked segments, and ends in PaintWithColor, which checks neither IsPaintable
 * nor the lock. PaintWithColor sets the colour at once; the fill that StartPaintEffect then runs
 * on the material only shows the change. Signals tell the rest of the game about the paint and ask
 * for an undo entry.
 */
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Effects;
using Tambrel.Engine.Input;
using Tambrel.Engine.Rendering;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Tweening;
using Tambrel.Gameplay.Coloring;
using Tambrel.Gameplay.Events;

namespace Tambrel.Gameplay.Flag;

public sealed partial class FlagSegment : IPointerHandler
{
    private const float HoverBrightness = 1.1f;

    /// <summary>
    /// The running fill, kept so that the next paint or Dispose can kill it.
    /// </summary>
    private Tween? _paintTween;

    public required EffectSequence RegularPaintFeedback { get; init; }
    public required EffectSequence LockedFlagSegmentFeedback { get; init; }

    /// <summary>Where <see cref="LockedFlagSegmentFeedback"/> shows; it is moved to the press.</summary>
    public required Node LockedFlagSegmentFeedbackAnchor { get; init; }

    public Color PaintedColor { get; private set; }
    public bool IsPaintable { get; set; }
    public bool IsLockedCorrectlyPainted { get; private set; }
    public bool IsPainted => PaintedColor != ColorSelector.UnpaintedSegmentColor;
    public bool IsCorrectlyPainted => PaintedColor == RightColor;

    bool IPointerHandler.IsPressable => IsPaintable;

    void IPointerHandler.OnPointerDown() => TryPaintWithSelectedColor();

    void IPointerHandler.OnHover(bool isHovered) => Material.SetFloat(Material.Brightness, isHovered ? HoverBrightness : 1);

    public void TryPaintWithSelectedColor()
    {
        if (!IsPaintable)
            return;

        // The unpainted colour stands for no choice here, so a press without a choice sends a
        // signal and cannot erase paint.
        if (ColorSelector.SelectedColor == ColorSelector.UnpaintedSegmentColor)
            _signalBus.Fire<PaintAttemptedWithNoColorSignal>();
        else
            TryPaintWithColor(ColorSelector.SelectedColor, isRegularPaint: true, shouldUseCenterParticlePos: false);
    }

    public void TryPaintWithColor(Color color, bool isRegularPaint, bool shouldUseCenterParticlePos)
    {
        if (!IsPaintable)
            return;

        if (!IsLockedCorrectlyPainted)
        {
            PaintWithColor(color, isRegularPaint, shouldUseCenterParticlePos);
            return;
        }

        LockedFlagSegmentFeedback.Stop();
        LockedFlagSegmentFeedbackAnchor.WorldPosition = Stage.Input.PointerPosition;
        LockedFlagSegmentFeedback.Play();
    }

    /// <summary>Only a regular paint, which is a press or the booster's, can be undone.</summary>
    public void PaintWithColor(Color color, bool isRegularPaint, bool shouldUseCenterParticlePos)
    {
        // Read before PaintedColor is overwritten, because the fill and the undo entry both need
        // the earlier colour.
        var oldColor = PaintedColor;
        var position = shouldUseCenterParticlePos ? ToWorld(Center) : Stage.Input.PointerPosition;
        PaintedColor = color;
        if (oldColor != color)
            StartPaintEffect(oldColor, isRegularPaint, position);

        // Fired even if the colour stays the same, and after PaintedColor is set, so that
        // listeners read the new colour.
        _signalBus.Fire<FlagSegmentPaintedSignal>();
        if (isRegularPaint)
        {
            // Red over red plays the feedback but adds no undo entry, which would otherwise undo
            // nothing.
            if (oldColor != color)
                _signalBus.Fire(new PaintCommandAddRequestedSignal(Id, oldColor));
            RegularPaintFeedback.Play();
        }

        // IsPainted already speaks of the new colour, so taking paint off makes no particles.
        if (IsPainted)
            _paintParticlesFactory.Create(position, color);
    }

    /// <summary>
    /// Not a regular paint, so undoing adds no undo entry of its own. The pointer position goes
    /// unused, as neither an origin nor particles are set.
    /// </summary>
    public void Unpaint() =>
        PaintWithColor(ColorSelector.UnpaintedSegmentColor, isRegularPaint: false, shouldUseCenterParticlePos: false);

    /// <summary>Paints even while the flag is unpaintable: locked in any other colour, it could never be put right.</summary>
    public void TryPaintWithRightColor()
    {
        if (!IsLockedCorrectlyPainted)
            PaintWithColor(RightColor, isRegularPaint: true, shouldUseCenterParticlePos: true);
        SetLockedWithRightColor();
    }

    /// <summary>
    /// Sets only the flag and leaves the colour to the caller. The lock lasts until the segment is
    /// spawned again.
    /// </summary>
    public void SetLockedWithRightColor() => IsLockedCorrectlyPainted = true;

    /// <summary>Paint that is taken back keeps its origin, and so returns to where it came from.</summary>
    private void StartPaintEffect(Color oldColor, bool isRegularPaint, Vector2 position)
    {
        if (isRegularPaint)
        {
            var origin = ToLocal(position);
            Material.SetFloat(FlagProperties.PaintOriginX, origin.X);
            Material.SetFloat(FlagProperties.PaintOriginY, origin.Y);
        }

        Material.SetColor(FlagProperties.OldPaintedColor, oldColor);
        Material.SetColor(FlagProperties.NewPaintedColor, PaintedColor);
        Material.SetFloat(FlagProperties.IsUndoPaint, isRegularPaint ? 0 : 1);
        PaintPercentage = 0;

        var (seconds, ease) = isRegularPaint
            ? (_settings.PaintAnimSecondDuration, _settings.PaintAnimEase)
            : (_settings.UndoPaintAnimSecondDuration, _settings.UndoPaintAnimEase);
        // Two live fills would both write PaintPercentage, so the old one has to end before the
        // new one starts.
        _paintTween?.Kill();
        _paintTween = Tween.Over(seconds, progress => PaintPercentage = progress).SetEase(ease).SetLink(this);
    }
}

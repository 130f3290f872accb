/*
 * Fits the flag to its area of the screen and shows it rising into place. The flag's data and the
 * area's layout may come in either order, so both lead to
 * TryUpdateFlagSizeAndPositionWithUiContainerRect, which waits until it has the two. It then fits
 * the flag, shapes the hit areas and starts the rise, and it does so again for each later layout.
 * The border's brightness and the tutorial's sorting layer are passed on to the segments from here
 * as well.
 */
using Tambrel.Common.Events;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Effects;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Tweening;
using Tambrel.Extension;
using Tambrel.Gameplay.Events;

namespace Tambrel.Gameplay.Flag;

public sealed partial class Flag
{
    /// <summary>
    /// Comes to 50 pixels.
    /// </summary>
    private const float RiseOvershoot = 0.5f * PixelsPerUnitReference;

    private Vector2 _gameplayFlagSize;
    /// <summary>
    /// Null until a flag has been built, which holds back the fitting.
    /// </summary>
    private Vector2? _targetShapeSpriteRendererScale;
    private Node? _uiContainerRect;
    private float _scale;
    private Rect _borderPositions;
    private Sequence? _flagShowingSequence;

    /// <summary>Played whenever the flag starts to rise.</summary>
    public required EffectSequence ShowingFeedback { get; init; }

    public bool IsRising => _flagShowingSequence is { IsActive: true };

    /// <summary>
    /// The colour is kept as well as written to the material, so that the fade can read where it
    /// starts.
    /// </summary>
    public Color UnpaintableSegmentSpriteRendererColor
    {
        get;
        set => UnpaintableSegmentSpriteRenderer.Material.SetColor(FlagProperties.Color, field = value);
    }

    /// <summary>
    /// Values outside the source range are clamped, and the target range may run downwards. With
    /// the default settings 800 pixels give a shape scale of 1.037, 1000 give 1.0285, and 1200 or
    /// more give 1.02.
    /// </summary>
    public static float TransformRange(float value, float sourceMin, float sourceMax, float targetMin, float targetMax)
    {
        if (Math.Abs(sourceMax - sourceMin) < 8 * float.Epsilon)
            throw new ArgumentException("Source range cannot be zero");
        return float.Lerp(targetMin, targetMax, Math.Clamp((value - sourceMin) / (sourceMax - sourceMin), 0, 1));
    }

    /// <summary>A short side is scaled up more than a long one, which leaves about the same rim all round.</summary>
    private float TransformFromPixelRangeToShapeScaleRange(float pixels) => pixels == 0
        ? _settings.MinFlagShapeScale
        : TransformRange(
            pixels, _settings.MinFlagDimensionPixels, _settings.MaxFlagDimensionPixels,
            _settings.MaxFlagShapeScale, _settings.MinFlagShapeScale);

    /// <summary>
    /// The shape, the unpaintable segment and the paintable ones all get the same size, grid and
    /// wave, or they would drift apart as the flag waves.
    /// </summary>
    private void UpdateFlagSpritesVerticesAndTriangles(Vector2 fullFlagSize)
    {
        var (rows, columns, wave) = (_settings.FlagVertexRowCount, _settings.FlagVertexColumnCount, _settings.FlagWavingData);
        ShapeSpriteRenderer.UpdateWavingMesh(fullFlagSize, rows, columns, wave);
        UnpaintableSegmentSpriteRenderer.UpdateWavingMesh(fullFlagSize, rows, columns, wave);
        foreach (var segment in _flagSegments)
            segment.UpdateFlagSpritesVerticesAndTriangles(fullFlagSize, rows, columns, wave);
    }

    private void UpdateFlagSizeAndPosition(FlagUIContainerUpdatedSignal signal)
    {
        _uiContainerRect = signal.UIContainerRect;
        TryUpdateFlagSizeAndPositionWithUiContainerRect();
    }

    private void TryUpdateFlagSizeAndPositionWithUiContainerRect()
    {
        if (_uiContainerRect == null || _gameplayFlagSize == Vector2.Zero || _targetShapeSpriteRendererScale is not { } target)
            return;

        // Room is kept for the rim by the smaller of the two scales: a 1200 by 800 flag with
        // scales 1.02 and 1.037 is fitted as 1224 by 816.
        var size = _gameplayFlagSize * Math.Min(target.X, target.Y);
        this.UpdatePositionAndScaleToUIContainer(size, _uiContainerRect, preserveAspect: true);
        // One axis is enough because the aspect is preserved. PunchFlag uses this value later.
        _scale = Scale.X;
        var wave = _settings.FlagWavingData;
        foreach (var segment in _flagSegments)
            segment.SetupPolygonColliderForWaving(wave, _borderPositions, _scale, FlagSegment.OutlineTolerance);
        StartFlagShowingFeedback(target);
    }

    private void SetupForFlagShowing() => UnpaintableSegmentSpriteRendererColor = Color.Clear;

    private void StartFlagShowingFeedback(Vector2 shapeScale)
    {
        SetupForFlagShowing();
        ShapeSpriteRenderer.Material.SetFloat(FlagProperties.Alpha, 1);
        ShapeSpriteRenderer.Scale = shapeScale;
        foreach (var segment in _flagSegments)
        {
            segment.ResetAlpha();
            segment.Scale = Vector2.One;
            segment.Show();
        }

        // The resting height has to be read before the flag is put below the screen, as the rise
        // ends there.
        var (y, seconds) = (LocalPosition.Y, _settings.FlagFadeInSecondDuration);
        LocalPosition = LocalPosition with { Y = -Stage.Screen.Height };
        // A sequence still running from an earlier layout would fight the new one over the
        // position.
        _flagShowingSequence?.Kill();
        // With the default 1.34 seconds the flag rises for 1.005, settles back for 0.335, and then
        // the unpaintable segment fades in for 0.67.
        _flagShowingSequence = new Sequence()
            .Append(this.LocalMoveYTo(y + RiseOvershoot, 0.75f * seconds))
            .Append(this.LocalMoveYTo(y, 0.25f * seconds))
            .Append(Tween.To(
                () => UnpaintableSegmentSpriteRendererColor, color => UnpaintableSegmentSpriteRendererColor = color,
                Color.White, 0.5f * seconds))
            .SetEase(Ease.OutQuad);
        ShowingFeedback.Play();
    }

    private void UpdateBorderColor(bool isBright)
    {
        ShapeSpriteRenderer.Material.SetFloat(FlagProperties.SegmentBorderColorIsBright, isBright ? 1 : 0);
        foreach (var segment in _flagSegments)
            segment.UpdateBorderColor(isBright);
    }

    private void UpdateTutorialHighlight(UpdateFlagTutorialHighlightRequestedSignal signal)
    {
        SortingLayer = _gameDataExpert.GetTutorialHighlightSortingLayerName(signal.ShouldEnableTutorialHighlight);
        foreach (var segment in _flagSegments)
            segment.UpdateSortingLayer(SortingLayer);
    }
}

using Tambrel.Common.Events;
using Tambrel.Data.Structures;
using Tambrel.Engine.Composition;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Rendering;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Tweening;
using Tambrel.Engine.Widgets;
using Tambrel.Gameplay.Coloring;

namespace Tambrel.Gameplay.Flag;

/// <summary>One paintable area of a flag. It lies over the whole flag, and takes presses only inside its own outline.</summary>
public sealed partial class FlagSegment : Node, IPoolable, IDisposable
{
    private Settings _settings = null!;
    private SignalBus _signalBus = null!;
    private PaintParticles.Factory _paintParticlesFactory = null!;
    private IMemoryPool? _memoryPool;
    private Subscriptions? _subscriptions;
    private FlagSegmentData _flagSegmentData = null!;

    public required Image PaintedSpriteRenderer { get; init; }

    public int Id => _flagSegmentData.Id;
    public ShapeSprite Sprite => _flagSegmentData.Sprite;
    public Color RightColor => _flagSegmentData.RightColor;

    private Material Material => PaintedSpriteRenderer.Material;

    public void Construct(Settings settings, SignalBus signalBus, PaintParticles.Factory paintParticlesFactory) =>
        (_settings, _signalBus, _paintParticlesFactory) = (settings, signalBus, paintParticlesFactory);

    public void Dispose()
    {
        _paintTween?.Kill();
        LockedFlagSegmentFeedback.Stop();
        PaintedSpriteRenderer.Sprite = null;
        _subscriptions?.Dispose();
        _memoryPool?.Despawn(this);
    }

    public void OnDespawned() => _memoryPool = null;

    private void OnSpawned(FlagSegmentData flagSegmentData, Sprite paintShapeTexture, IMemoryPool pool)
    {
        (_memoryPool, _flagSegmentData) = (pool, flagSegmentData);
        PaintedColor = ColorSelector.UnpaintedSegmentColor;
        PaintedSpriteRenderer.Sprite = Sprite;
        BackgroundBrightness = 1;
        CalculateMinMaxUVs();
        SetPaintShapeTexture(paintShapeTexture);
        Material.SetFloat(FlagProperties.Alpha, 0);
        Material.SetColor(FlagProperties.OldPaintedColor, PaintedColor);
        Material.SetColor(FlagProperties.NewPaintedColor, PaintedColor);
        UpdateBorderColor(isBright: false);
        UpdateSortingLayer(null);
        PaintPercentage = 1;
        UpdatePolygonCollider();
        (IsPaintable, IsLockedCorrectlyPainted) = (true, false);
        _subscriptions = _signalBus.Listen().To<ColorChoiceSkinSelectedSignal>(signal =>
            SetPaintShapeTexture(signal.SelectedColorChoiceSkinData.PaintShapeTexture));
    }

    /// <summary>Takes segments from their pool.</summary>
    public sealed class Factory(Pool<FlagSegment> pool)
    {
        public FlagSegment Create(FlagSegmentData flagSegmentData, Sprite paintShapeTexture)
        {
            var segment = pool.Take();
            segment.OnSpawned(flagSegmentData, paintShapeTexture, pool);
            return segment;
        }
    }

    /// <summary>How a segment takes paint, how it pulses and how its hit area is made.</summary>
    public sealed class Settings
    {
        public float PaintAnimSecondDuration { get; init; } = 0.75f;
        public Ease PaintAnimEase { get; init; } = Ease.InSine;
        public float UndoPaintAnimSecondDuration { get; init; } = 1.25f;
        public Ease UndoPaintAnimEase { get; init; } = Ease.OutSine;
        public float DrawAttentionTweenSecondDuration { get; init; } = 1;
        public float DelayBetweenFlagSegmentDrawAttentionTweens { get; init; } = 1;
        public float DrawAttentionTweenMinBrightness { get; init; } = 0.55f;
        public Ease BrightToDarkEase { get; init; } = Ease.InOutSine;
        public Ease DarkToBrightEase { get; init; } = Ease.InOutSine;

        /// <summary>The points that an edge as long as the flag gets, so that it can follow the wave.</summary>
        public int MaxInBetweenPolygonColliderPointCount { get; init; } = 20;

        /// <summary>How near the flag's edge a point counts as lying on it, in units of 100 pixels.</summary>
        public float PolygonColliderBorderPointPosTolerance { get; init; } = 0.01f;

        /// <summary>How far beyond the flag's edge a press still counts, in units of 100 screen pixels.</summary>
        public float PolygonColliderBorderPointExtensionMg { get; init; } = 0.5f;
    }
}

/*
 * Keeps the state of one pooled colour of the palette. Factory takes a choice from the pool and
 * OnSpawned sets its colour, toggle group, skin and starting look, so a reused choice shows
 * nothing of its last use. While it lives, a skin signal swaps its sprites, and the palette drives
 * its sorting and its darts effect. Dispose undoes the ties to the group and to listeners and
 * hands the choice back to the pool it came from.
 */
using Tambrel.Common.Events;
using Tambrel.Data;
using Tambrel.Data.Structures;
using Tambrel.Engine.Composition;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Effects;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;

namespace Tambrel.Gameplay.Coloring;

/// <summary>One colour of the palette: a drop of paint that turns into the skin's tool while it is selected.</summary>
public sealed partial class ColorChoice : Node, IPoolable, IDisposable
{
    private Settings _settings = null!;
    private SignalBus _signalBus = null!;
    private GameDataExpert _gameDataExpert = null!;
    private PaintParticles.Factory _paintParticlesFactory = null!;
    /// <summary>
    /// Set from OnSpawned until OnDespawned; null means that there is no pool to return to.
    /// </summary>
    private IMemoryPool? _memoryPool;
    private ColorChoiceSkinData _skinData = null!;

    public required Toggle Toggle { get; init; }
    public required Image SelectionHighlightImage { get; init; }
    public required Image RecoloringImage { get; init; }
    public required Image PaintingItemImage { get; init; }
    public required Image CrosshairsImage { get; init; }
    public required Image DartImage { get; init; }
    public required Node DartImagesCanvasGroup { get; init; }
    public required Node ColorAndPaintingItemTransform { get; init; }
    public required EffectSequence SelectionFeedback { get; init; }
    public required EffectSequence DartsBoosterFeedback { get; init; }

    public Color Color { get; private set; }
    public bool IsSelected => Toggle.IsOn;

    public void Construct(
        Settings settings, SignalBus signalBus, GameDataExpert gameDataExpert, PaintParticles.Factory paintParticlesFactory) =>
        (_settings, _signalBus, _gameDataExpert, _paintParticlesFactory) =
            (settings, signalBus, gameDataExpert, paintParticlesFactory);

    public void Dispose()
    {
        // The listeners go before the effect is stopped, so that stopping it cannot set off their
        // work.
        RemoveAllDartsBoosterFeedbackOnCompleteListeners();
        DartsBoosterFeedback.Stop();
        // The choice leaves the group before it is switched off, because the palette sets
        // AllowSwitchOff to false on that group while a level is played.
        Toggle.Group = null;
        Toggle.IsOn = false;
        TryKillSelectionTween();
        // Once OnDespawned has cleared the field, another Dispose does not return the choice a
        // second time.
        _memoryPool?.Despawn(this);
    }

    public void OnDespawned() => _memoryPool = null;

    public void UpdateCanvasSortingOrder(int sortingOrder) => SortingOrder = sortingOrder;

    public void StartTutorialHighlight() => SortingLayer = _gameDataExpert.GetTutorialHighlightSortingLayerName(true);

    public void StopTutorialHighlight() => SortingLayer = _gameDataExpert.GetTutorialHighlightSortingLayerName(false);

    public void PlayDartsBoosterFeedback() => DartsBoosterFeedback.Play();

    public void AddDartsBoosterFeedbackOnCompleteListener(Action listener) => DartsBoosterFeedback.Completed += listener;

    public void RemoveAllDartsBoosterFeedbackOnCompleteListeners() => DartsBoosterFeedback.RemoveListeners();

    /// <summary>Cuts the darts effect short: a choice that stayed on would hold a cell of the new layout.</summary>
    public void StopDartsFeedbackAndDispose()
    {
        DartsBoosterFeedback.SkipToEnd();
        Dispose();
    }

    protected override void OnCreate() => Own(_signalBus.Listen().To<ColorChoiceSkinSelectedSignal>(UpdateColorChoiceSkin));

    protected override void OnDestroy() => TryKillSelectionTween();

    /// <summary>
    /// Runs on every take from the pool, before the palette adds the choice to its container. The
    /// tuple is assigned first because UpdateSprites reads the skin data.
    /// </summary>
    private void OnSpawned(Color color, ToggleGroup toggleGroup, ColorChoiceSkinData skinData, IMemoryPool pool)
    {
        (_memoryPool, Color, _skinData) = (pool, color, skinData);
        Toggle.Group = toggleGroup;
        UpdateSprites(isSelected: false);
        RecoloringImage.Color = SelectionHighlightImage.Color = DartImage.Color = color;
        SelectionHighlightImage.Enabled = CrosshairsImage.Enabled = false;
        DartImagesCanvasGroup.Alpha = 0;
        (Scale, SortingLayer, SortingOrder) = (Vector2.One, null, _settings.DefaultSortingOrder);
        // A choice that came back through Dispose has its toggle off, so it takes the unselected
        // rotation and colour here.
        ColorAndPaintingItemTransform.Rotation = IsSelected ? _settings.SelectedColorChoiceRotation : 0;
        PaintingItemImage.Color = IsSelected ? _settings.SelectedColor : _settings.UnselectedColor;
    }

    /// <summary>
    /// Redraws with the present selection, so a new skin shows at once on a selected choice as
    /// well.
    /// </summary>
    private void UpdateColorChoiceSkin(ColorChoiceSkinSelectedSignal signal)
    {
        _skinData = signal.SelectedColorChoiceSkinData;
        UpdateSprites(IsSelected);
    }

    /// <summary>
    /// The skin's tool and its recoloring sprite show only in the selected state; an unselected
    /// choice uses the sprite from the settings, whatever the skin.
    /// </summary>
    private void UpdateSprites(bool isSelected)
    {
        PaintingItemImage.Enabled = isSelected;
        PaintingItemImage.Sprite = _skinData.PaintingItemSprite;
        RecoloringImage.Sprite = isSelected ? _skinData.RecoloringSprite : _settings.UnselectedRecoloringSprite;
    }

    /// <summary>Takes choices from their pool.</summary>
    public sealed class Factory(Pool<ColorChoice> pool)
    {
        public ColorChoice Create(Color color, ToggleGroup toggleGroup, ColorChoiceSkinData skinData)
        {
            var choice = pool.Take();
            choice.OnSpawned(color, toggleGroup, skinData, pool);
            return choice;
        }
    }
}

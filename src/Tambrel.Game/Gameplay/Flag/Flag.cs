/*
 * Builds the flag from its data and routes the signals of play to the code that paints, judges,
 * undoes and shows it. Construct must run before OnCreate, which subscribes through the signal
 * bus. UpdateFlagGameplay then replaces the segments, announces their right colours and readies
 * the meshes and the target scale for fitting. The segment array and the paintable status are
 * shared by nearly all of this, and segments are looked up by using their id as the index.
 */
using Tambrel.Common.Events;
using Tambrel.Data;
using Tambrel.Data.Structures;
using Tambrel.Engine.Composition;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;
using Tambrel.Gameplay.Events;
using Tambrel.Utils;

namespace Tambrel.Gameplay.Flag;

/// <summary>The flag being painted, and the rules of play. It hears and answers through signals alone.</summary>
public sealed partial class Flag : Node
{
    /// <summary>Screen pixels to one of the units in which some settings give their lengths.</summary>
    public const float PixelsPerUnitReference = 100;
    /// <summary>
    /// Below every index, so it can stand for no segment found.
    /// </summary>
    public const int InvalidFlagSegmentId = -1;
    /// <summary>
    /// Two painted dark segments are enough to turn the border bright; blank ones do not count.
    /// </summary>
    public const int DarkFlagSegmentCountForBrightBorder = 2;

    private Settings _settings = null!;
    private SignalBus _signalBus = null!;
    private GameDataExpert _gameDataExpert = null!;
    private FlagSegment.Factory _flagSegmentFactory = null!;
    private FlagSegment[] _flagSegments = [];
    /// <summary>
    /// Kept apart from the segments so that newly created ones can take over the current status.
    /// </summary>
    private bool _shouldFlagSegmentsBePaintable = true;

    public required Image ShapeSpriteRenderer { get; init; }
    public required Image UnpaintableSegmentSpriteRenderer { get; init; }
    public required Node SegmentContainer { get; init; }

    /// <summary>Each segment at the index of its id; none until the flag has been built.</summary>
    public IReadOnlyList<FlagSegment> FlagSegments => _flagSegments;

    public void Construct(
        Settings settings, SignalBus signalBus, GameDataExpert gameDataExpert, FlagSegment.Factory flagSegmentFactory) =>
        (_settings, _signalBus, _gameDataExpert, _flagSegmentFactory) = (settings, signalBus, gameDataExpert, flagSegmentFactory);

    /// <summary>
    /// Several signals share a handler: an open modal closes the flag to paint in the same way as
    /// judging does, and the modal's end opens it again.
    /// </summary>
    protected override void OnCreate() => Own(_signalBus.Listen()
        .To<FlagUIContainerUpdatedSignal>(UpdateFlagSizeAndPosition)
        .To<FlagGameplayUpdateRequestedSignal>(UpdateFlagGameplay)
        .To<FlagSegmentPaintedSignal>(CheckPaintedFlagSegments)
        .To<SubmittedPaintedClassicLevelFlagSignal>(CheckPaintedClassicLevelFlagSubmission)
        .To<SubmittedPaintedDailyFlagLevelFlagSignal>(CheckPaintedDailyFlagLevelFlagSubmission)
        .To<PaintCommandAddRequestedSignal>(AddPaintCommand)
        .To<UndoLastPaintRequestedSignal>(UndoLastPaint)
        .To<UnpaintFlagRequestedSignal>(UnpaintFlag)
        .To<CorrectPaintBoosterRequestedSignal>(UseCorrectPaintBooster)
        .To<ActiveModalDetectedSignal>(MakeUnpaintable)
        .To<NoActiveModalDetectedSignal>(MakePaintable)
        .To<FlagPaintableStatusUpdateRequestedSignal>(signal => UpdatePaintableStatus(signal.ShouldBePaintable))
        .To<CorrectlyPaintTheFlagSegmentsRequestedSignal>(CorrectlyPaintTheFlagSegments)
        .To<ColorChoicesRemovedSignal>(RemoveColorsFromFlagAndPaintCommands)
        .To<LevelFailureDetectedSignal>(HandleFailedLevel)
        .To<SelectedColorUpdatedSignal>(UpdateUnpaintedFlagSegmentDrawAttentionTweenStatus)
        .To<WrongFlagSubmitFeedbackEndedSignal>(UnpaintWronglyPaintedFlagSegments)
        .To<CorrectFlagSubmitFeedbackEndedSignal>(ExecuteLevelCompletionCallback)
        .To<FlagCanStartDrawAttentionTweenStatusUpdateRequestedSignal>(UpdateCanStartDrawAttentionTweenStatus)
        .To<UpdateFlagTutorialHighlightRequestedSignal>(UpdateTutorialHighlight));

    /// <summary>
    /// Keeps the unpaintable segment invisible until the rise fades it in.
    /// </summary>
    protected override void OnFirstFrame() => SetupForFlagShowing();

    protected override void OnDestroy()
    {
        // The tweens act on the flag and its segments, so they are stopped before the segments are
        // disposed of.
        _flagShowingSequence?.Kill();
        TryKillUnpaintedFlagSegmentDrawAttentionTween(complete: true);
        if (!QuitUtils.IsQuitting)
            TryDisposeFlagSegments();
    }

    private void UpdateFlagGameplay(FlagGameplayUpdateRequestedSignal signal)
    {
        var data = signal.FlagGameplayData;
        ShapeSpriteRenderer.Sprite = data.FlagShapeSprite;
        UnpaintableSegmentSpriteRenderer.Sprite = data.FlagUnpaintableSegmentSprite;
        // A flag may come without an unpaintable segment; its renderer is then switched off.
        UnpaintableSegmentSpriteRenderer.Enabled = data.FlagUnpaintableSegmentSprite != null;
        // The segments have to exist before the colours, the meshes and the fitting below, which
        // all go through them.
        CreateFlagSegments(data.FlagSegmentDataCollection);
        Size = _gameplayFlagSize = data.GameplayFlagSize;
        var rightColors = new List<Color>(_flagSegments.Length);
        foreach (var segment in _flagSegments)
            rightColors.Add(segment.RightColor);
        // Each colour is named once: a red, white and red flag announces red and white.
        _signalBus.Fire(new CurrentFlagRightColorsUpdatedSignal([.. rightColors.Distinct()]));

        // The meshes use the size of the shape's sprite, while the fitting uses the gameplay size.
        UpdateFlagSpritesVerticesAndTriangles(data.FlagShapeSprite.Size);
        // Each axis gets its own scale: by default a 1200 by 800 flag gets 1.02 across and 1.037
        // up, which evens out the rim.
        _targetShapeSpriteRendererScale = new(
            TransformFromPixelRangeToShapeScaleRange(_gameplayFlagSize.X),
            TransformFromPixelRangeToShapeScaleRange(_gameplayFlagSize.Y));
        // Does nothing if the area has not been laid out yet; the layout signal then finishes the
        // work.
        TryUpdateFlagSizeAndPositionWithUiContainerRect();
    }

    private void CreateFlagSegments(IReadOnlyList<FlagSegmentData> flagSegmentDataCollection)
    {
        TryDisposeFlagSegments();
        var paintShapeTexture = _gameDataExpert.GetSelectedPaintShapeTexture();
        // The order of the data becomes the index, so it must match the ids, or painting and
        // undoing would reach the wrong segments.
        _flagSegments = [.. flagSegmentDataCollection.Select(data => _flagSegmentFactory.Create(data, paintShapeTexture))];

        // Starting from the infinities lets the first segment's bounds replace both corners.
        var (min, max) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
        foreach (var segment in _flagSegments)
        {
            // Measured while the hit areas still end at the flag's edge. Once they are fitted they
            // reach past it, and the border would come out too large.
            var bounds = segment.GetPolygonColliderLocalBorderPositions();
            (min, max) = (Vector2.Min(min, bounds.Min), Vector2.Max(max, bounds.Max));
            SegmentContainer.Add(segment).UpdateRenderDepth();
            // Stays hidden until StartFlagShowingFeedback shows it.
            segment.Hide();
        }

        _borderPositions = new(min, max - min);
        // Hands the current status to the new segments. The status itself does not change, so no
        // signal is fired.
        UpdatePaintableStatus(_shouldFlagSegmentsBePaintable);
    }

    private void TryDisposeFlagSegments()
    {
        foreach (var segment in _flagSegments)
            segment.Dispose();
        // Emptied so that a second call disposes of nothing twice and the checks for an unbuilt
        // flag hold.
        _flagSegments = [];
    }

    private void MakeUnpaintable() => UpdatePaintableStatus(false);

    private void MakePaintable() => UpdatePaintableStatus(true);

    /// <summary>The last request wins, except that a failed flag is never paintable again.</summary>
    private void UpdatePaintableStatus(bool shouldBePaintable)
    {
        var wasPaintable = _shouldFlagSegmentsBePaintable;
        // A request to open the flag is dropped once the level has failed: true and not true gives
        // false.
        _shouldFlagSegmentsBePaintable = shouldBePaintable && !_hasFailed;
        foreach (var segment in _flagSegments)
            segment.IsPaintable = _shouldFlagSegmentsBePaintable;
        // The segments are set every time, but listeners hear only of a real change.
        if (_shouldFlagSegmentsBePaintable != wasPaintable)
            _signalBus.Fire(new FlagPaintableStatusUpdatedSignal(_shouldFlagSegmentsBePaintable));
    }
}

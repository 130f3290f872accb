/*
 * Supplies timings, strengths and spacing for the flag, its segments, the palette and its
 * swatches. Every property builds a new settings object on each read, so changing one that was
 * read earlier does not affect later readers. The properties share their names with gameplay
 * types; in the return types those names still mean the types.
 */
using Tambrel.Authoring.Art;
using Tambrel.Engine.Tweening;
using Tambrel.Gameplay.Coloring;
using Tambrel.Gameplay.Flag;

namespace Tambrel.Authoring.Settings;

/// <summary>How the flag and the palette feel: quick enough never to keep a practised player waiting.</summary>
public static class PaintingSettings
{
    /// <summary>
    /// PlayScreen also reads the wrong-answer duration, to switch off its red flash. That flash
    /// needs 0.75 s to fade, so a shorter duration would cut it off.
    /// </summary>
    public static Flag.Settings Flag => new()
    {
        WronglyPaintedFeedbackSecondDuration = 2,
        CorrectlyPaintedFeedbackScalePunch = new(0.06f),
        CorrectlyPaintedFeedbackSecondDuration = 0.75f,
        CorrectlyPaintedFeedbackVibrato = 4,
        FlagFadeInSecondDuration = 1.1f,
        UnpaintedFlagSegmentDrawAttentionTweenExtraInitialDelay = 0,
        FlagWavingData = new(WavePhaseOffset: 0, XPosWeight: 0.01f, YWaveFrequency: 0.57f, YWaveAmplitude: 20),
        FlagVertexRowCount = 2,
    };

    /// <summary>
    /// Undoing takes slightly less time than painting, 0.5 s against 0.6 s. The brightness minimum
    /// is below 1, so a segment calls for attention by darkening.
    /// </summary>
    public static FlagSegment.Settings FlagSegment => new()
    {
        PaintAnimSecondDuration = 0.6f,
        PaintAnimEase = Ease.OutSine,
        UndoPaintAnimSecondDuration = 0.5f,
        UndoPaintAnimEase = Ease.InOutSine,
        DelayBetweenFlagSegmentDrawAttentionTweens = 0.5f,
        DrawAttentionTweenMinBrightness = 0.78f,
        MaxInBetweenPolygonColliderPointCount = 160,
        PolygonColliderBorderPointExtensionMg = 0.4f,
    };

    public static ColorSelector.Settings ColorSelector => new()
    {
        VerticalPadding = 20,
        MaxHorizontalPadding = 32,
        VerticalSpacing = 16,
        HorizontalSpacingCellWidthProportion = 0.36f,
        ColorSelectorSetupTweenSecondDuration = 1.8f,
    };

    /// <summary>
    /// Durations are in seconds. The selection steps are far shorter than those that draw
    /// attention, so a tap is answered at once.
    /// </summary>
    public static ColorChoice.Settings ColorChoice => new()
    {
        UnselectedRecoloringSprite = SkinArt.Swatch,
        SelectTweenMoveUpSecondDuration = 0.06f,
        SelectTweenScalePunchSecondDuration = 0.2f,
        SelectTweenMoveDownSecondDuration = 0.08f,
        SelectionScalePunch = new(0.22f),
        SelectionYDisplacement = 20,
        DrawAttentionTweenMovementDuration = 0.4f,
        DrawAttentionTweenDelay = 0.6f,
        DrawAttentionScalePunch = new(0.16f),

        // A zone is larger than its cell: these shares cover the whole swatch and about half the gap to the next.
        ToggleFlexibleWidthMinPriorityProportion = 0.93f,
        ToggleFlexibleHeightMinPriorityProportion = 0.76f,
    };
}

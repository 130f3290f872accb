/*
 * Holds the drawn state of a segment, most of it passed on as values of its image's material.
 * PaintPercentage and BackgroundBrightness also keep their value, so that it can be read back; the
 * fill drives the first, and the attention pulse reads and drives the second.
 */
using Tambrel.Data.Structures;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Tweening;
using Tambrel.Utils;

namespace Tambrel.Gameplay.Flag;

public sealed partial class FlagSegment
{
    public float PaintPercentage
    {
        get;
        set => Material.SetFloat(FlagProperties.PaintPercentage, field = value);
    }

    public float BackgroundBrightness
    {
        get;
        set => Material.SetFloat(FlagProperties.BackgroundBrightness, field = value);
    }

    public void Show() => PaintedSpriteRenderer.Enabled = true;

    public void Hide() => PaintedSpriteRenderer.Enabled = false;

    /// <summary>
    /// Spawning sets the alpha to 0, so a segment from the pool needs this call before it can be
    /// seen.
    /// </summary>
    public void ResetAlpha() => Material.SetFloat(FlagProperties.Alpha, 1);

    /// <summary>Goes behind the segments of a higher priority, which are then drawn over it and get presses before it.</summary>
    public void UpdateRenderDepth()
    {
        // Copied to an array because MoveToFront changes the order of the children during the
        // loop. Without a parent there is nothing to move.
        var siblings = Parent?.Children.OfType<FlagSegment>().ToArray() ?? [];
        foreach (var sibling in siblings.Where(it => it._flagSegmentData.RenderPriority > _flagSegmentData.RenderPriority))
            sibling.MoveToFront();
    }

    public void UpdateBorderColor(bool isBright) =>
        Material.SetFloat(FlagProperties.SegmentBorderColorIsBright, isBright ? 1 : 0);

    public void SetPaintShapeTexture(Sprite texture) => Material.SetTexture(FlagProperties.PaintShapeTex, texture);

    public void UpdateSortingLayer(string? layerName) => PaintedSpriteRenderer.SortingLayer = layerName;

    public void UpdateFlagSpritesVerticesAndTriangles(Vector2 fullFlagSize, int rows, int columns, FlagWavingData wave) =>
        PaintedSpriteRenderer.UpdateWavingMesh(fullFlagSize, rows, columns, wave);

    public Tween GetDrawAttentionTween()
    {
        // Half the time goes to darkening and half to brightening: by default 0.5 seconds down to
        // 0.55, 0.5 back to 1, then a pause of 1 second. A kill midway puts the brightness back to
        // 1.
        var seconds = _settings.DrawAttentionTweenSecondDuration / 2;
        return new Sequence()
            .Append(GetBrightnessTween(_settings.DrawAttentionTweenMinBrightness, seconds, _settings.BrightToDarkEase))
            .Append(GetBrightnessTween(1, seconds, _settings.DarkToBrightEase))
            .AppendInterval(_settings.DelayBetweenFlagSegmentDrawAttentionTweens)
            .OnKill(() => BackgroundBrightness = 1);
    }

    private Tween GetBrightnessTween(float brightness, float seconds, Ease ease) =>
        Tween.To(() => BackgroundBrightness, value => BackgroundBrightness = value, brightness, seconds)
            .SetEase(ease)
            .SetLink(this);

    private void CalculateMinMaxUVs() => SpriteUtils.UpdateMinMaxUVs(Sprite, Material);
}

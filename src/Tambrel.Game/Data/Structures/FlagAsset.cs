using Tambrel.Engine.Drawing;

namespace Tambrel.Data.Structures;

/// <summary>One country's flag: what play needs of it and what the screens show.</summary>
public sealed record FlagAsset(string FlagId, string ContinentId, FlagGameplayData FlagGameplayData, FlagUIData FlagUIData)
    : IDisposable
{
    /// <summary>The family that a segment's colour belongs to.</summary>
    public enum ColorIds { Red, White, Blue, YellowAndGold, Green, Black, LightGreen, LightBlue, Orange, Maroon }

    /// <summary>A new list of every segment's right colour, in segment order and with repeats.</summary>
    public List<Color> RightColors
    {
        get
        {
            var segments = FlagGameplayData.FlagSegmentDataCollection;
            var colors = new List<Color>(segments.Count);
            foreach (var segment in segments)
                colors.Add(segment.RightColor);
            return colors;
        }
    }

    /// <summary>Frees the paths of its pictures, which the asset store does once no handle holds the flag.</summary>
    public void Dispose()
    {
        foreach (var segment in FlagGameplayData.FlagSegmentDataCollection)
            segment.Sprite.Dispose();
        FlagGameplayData.FlagShapeSprite.Dispose();
        FlagGameplayData.FlagUnpaintableSegmentSprite?.Dispose();
        (FlagUIData.FlagSprite as IDisposable)?.Dispose();
        (FlagUIData.LocatorMapSprite as IDisposable)?.Dispose();
    }

    public static FlagAsset CreateInstance(string flagId, string continentId, FlagGameplayData gameplayData, FlagUIData uiData) =>
        new(flagId, continentId, gameplayData, uiData);
}

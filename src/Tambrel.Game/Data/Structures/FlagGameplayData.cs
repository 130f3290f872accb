using Tambrel.Engine.Drawing;
using Tambrel.Extension;

namespace Tambrel.Data.Structures;

/// <summary>A flag as it is played.</summary>
/// <param name="FlagSegmentDataCollection">The paintable segments; a segment's id is its index here.</param>
/// <param name="WrongColorsPerDifficulty">The whole set of decoys for each difficulty level.</param>
/// <param name="FlagUnpaintableSegmentSprite">The emblems and details that are never painted, if the flag has any.</param>
public sealed record FlagGameplayData(
    IReadOnlyList<FlagSegmentData> FlagSegmentDataCollection,
    Vector2 GameplayFlagSize,
    IReadOnlyList<ListExtensions.ListWrapper<Color>> WrongColorsPerDifficulty,
    ShapeSprite FlagShapeSprite,
    VectorSprite? FlagUnpaintableSegmentSprite);

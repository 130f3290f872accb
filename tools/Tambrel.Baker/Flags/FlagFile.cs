/*
 * Shapes the JSON of a baked flag: FlagBaker fills these records and serializes them, and
 * FlagPainter draws from them. Property names become the JSON names unless an attribute sets
 * another, so renaming one changes the file format.
 */
using System.Text.Json.Serialization;

namespace Tambrel.Baker.Flags;

/// <summary>A file of content/flags/, under the names that the game reads.</summary>
internal sealed record FlagFile(string FlagId, string ContinentId, GameplayData FlagGameplayData, UIData FlagUIData);

internal sealed record GameplayData(
    SegmentData[] FlagSegmentDataCollection,
    PlaySize GameplayFlagSize,
    ColorList[] WrongColorsPerDifficulty,
    Sprite FlagShapeSprite,
    Picture? FlagUnpaintableSegmentSprite);

internal sealed record UIData(
    string FlagNameLocalizationKey,
    string ContinentNameLocalizationKey,
    string CapitalNameLocalizationKey,
    Picture FlagSprite,
    string LocatorMapSprite);

/// <summary>
/// The family is written as its number, the serializer's default for an enum, so the order of
/// Family matters.
/// </summary>
internal sealed record SegmentData(int Id, Sprite Sprite, int RenderPriority, string RightColor, Family RightColorId);

internal sealed record PlaySize([property: JsonPropertyName("x")] int Width, [property: JsonPropertyName("y")] int Height);

internal sealed record ColorList([property: JsonPropertyName("myList")] string[] Colors);

/// <summary>
/// Without a hit area the key is left out altogether, whereas a flag without detail has its sprite
/// written as null.
/// </summary>
internal sealed record Sprite(
    string Path, [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] string? HitPath = null);

internal sealed record Picture(int Width, int Height, Layer[] Layers);

internal sealed record Layer(string Path, string Fill);

/*
 * Builds the chapter and flag assets from JSON files under the content folder. AssetLoader passes
 * ReadChapters and ReadFlag to the asset store as its read functions. Each opens its document,
 * reads it through the small static helpers and disposes of it on return. A map is handled apart:
 * ReadFlag only wraps its file name, and the file is opened when the LazySprite calls its
 * function.
 */
using System.Text.Json;
using Tambrel.Data.Structures;
using Tambrel.Engine.Drawing;
using Tambrel.Extension;

namespace Tambrel.Data;

/// <summary>Reads the baked chapters, flags and maps. A missing or damaged file raises an error.</summary>
public sealed class ContentReader(string contentFolder)
{
    /// <summary>
    /// A key rather than a file name: ReadChapters takes this label alone and opens chapters.json
    /// for it.
    /// </summary>
    public const string ClassicChaptersLabel = "classic_chapters";

    private static readonly Vector2 MapSize = new(900, 500);

    public ClassicChapterCollectionAsset ReadChapters(string label = ClassicChaptersLabel)
    {
        if (label != ClassicChaptersLabel)
            throw new InvalidDataException($"No chapters carry the label \"{label}\".");

        using var document = Open("chapters.json");
        var chapters = ReadList(document.RootElement, "ClassicChapterDataCollection", chapter =>
            new ClassicChapterData(ReadText(chapter, "ChapterId"), ReadList(chapter, "LevelDataCollection", ReadLevel)));
        return ClassicChapterCollectionAsset.CreateInstance(chapters);
    }

    /// <summary>
    /// The id becomes part of a path, so it is checked before a file is opened: "" and "../x" both
    /// throw.
    /// </summary>
    public FlagAsset ReadFlag(string flagId)
    {
        // Ids also come from the preferences, which anyone can edit.
        if (flagId.Length == 0 || !flagId.All(char.IsAsciiLetterOrDigit))
            throw new InvalidDataException($"\"{flagId}\" is not a flag id.");

        using var document = Open($"flags/{flagId}.json");
        var flag = document.RootElement;
        // The id comes from the file, not from the argument. AssetLoader spares the played flag
        // from eviction by comparing this id with the requested one, so the two must match, case
        // included.
        var (id, continentId) = (ReadText(flag, "FlagId"), ReadText(flag, "ContinentId"));
        var gameplay = ReadGameplay(flag.GetProperty("FlagGameplayData"));
        var ui = flag.GetProperty("FlagUIData");
        var picture = VectorSprite.Read(ui.GetProperty("FlagSprite")).With(gameplay.FlagUnpaintableSegmentSprite);
        var map = Map(ReadText(ui, "LocatorMapSprite"));
        return FlagAsset.CreateInstance(id, continentId, gameplay, new(id, continentId, picture, map)
        {
            FlagNameLocalizationKey = ReadText(ui, "FlagNameLocalizationKey"),
            ContinentNameLocalizationKey = ReadText(ui, "ContinentNameLocalizationKey"),
            CapitalNameLocalizationKey = ReadText(ui, "CapitalNameLocalizationKey"),
        });
    }

    private static ClassicLevelData ReadLevel(JsonElement level) => new(
        ReadText(level, "FlagId"),
        level.GetProperty("LevelIndex").GetInt32(),
        level.GetProperty("CompletedLevelCountToUnlock").GetInt32());

    private static FlagGameplayData ReadGameplay(JsonElement gameplay)
    {
        var sizeFields = gameplay.GetProperty("GameplayFlagSize");
        var size = new Vector2(sizeFields.GetProperty("x").GetSingle(), sizeFields.GetProperty("y").GetSingle());
        // The key must be present even for a flag without an emblem, which holds a JSON null
        // there.
        var emblem = gameplay.GetProperty("FlagUnpaintableSegmentSprite");
        return new(
            ReadList(gameplay, "FlagSegmentDataCollection", segment => ReadSegment(segment, size)),
            size,
            ReadList(gameplay, "WrongColorsPerDifficulty", decoys =>
                new ListExtensions.ListWrapper<Color>(ReadList(decoys, "myList", ReadColor))),
            ReadShape(gameplay.GetProperty("FlagShapeSprite"), size),
            emblem.ValueKind == JsonValueKind.Null ? null : VectorSprite.Read(emblem));
    }

    /// <summary>
    /// RightColorId is stored as the enum's number, so renumbering ColorIds would change what the
    /// baked files mean.
    /// </summary>
    private static FlagSegmentData ReadSegment(JsonElement segment, Vector2 flagSize) => new(
        segment.GetProperty("Id").GetInt32(),
        ReadShape(segment.GetProperty("Sprite"), flagSize),
        segment.GetProperty("RenderPriority").GetInt32(),
        ReadColor(segment.GetProperty("RightColor")),
        (FlagAsset.ColorIds)segment.GetProperty("RightColorId").GetInt32());

    /// <summary>
    /// Path is required, while a HitPath that is absent or null gives null.
    /// </summary>
    private static ShapeSprite ReadShape(JsonElement shape, Vector2 flagSize) =>
        new(flagSize, ReadText(shape, "Path"), shape.TryGetProperty("HitPath", out var hitPath) ? hitPath.GetString() : null);

    private static Color ReadColor(JsonElement color) => Color.Parse(color.GetString() ?? "");

    /// <summary>
    /// A missing key throws KeyNotFoundException from GetProperty; a key that holds null throws
    /// here.
    /// </summary>
    private static string ReadText(JsonElement owner, string key) =>
        owner.GetProperty(key).GetString() ?? throw new InvalidDataException($"\"{key}\" is null.");

    /// <summary>
    /// The list is filled at once, because a lazy query would read the document after its caller
    /// had disposed of it.
    /// </summary>
    private static List<T> ReadList<T>(JsonElement owner, string key, Func<JsonElement, T> readItem) =>
        [.. owner.GetProperty(key).EnumerateArray().Select(readItem)];

    /// <summary>
    /// An error in the map file surfaces when the function runs, not while the flag is read.
    /// </summary>
    private LazySprite Map(string file) => new(MapSize, () =>
    {
        using var document = Open(file);
        return VectorSprite.Read(document.RootElement);
    });

    /// <summary>
    /// Parse reads the stream to its end, so the stream can close here, but the caller must dispose
    /// of the document.
    /// </summary>
    private JsonDocument Open(string file)
    {
        using var stream = File.OpenRead(Path.Combine(contentFolder, file));
        return JsonDocument.Parse(stream);
    }
}

/*
 * Draws a map for each flag's id from one shared atlas, with the framing that map-frames.txt may
 * give it, then writes the maps as JSON and as numbered sheets of pictures.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Tambrel.Baker.Chapters;

namespace Tambrel.Baker.Maps;

/// <summary>Bakes content/maps/: a locator map for every flag.</summary>
internal static class MapBaker
{
    /// <summary>
    /// Null colours and zero widths are left out of the JSON, so a reader must take a missing
    /// property as that default.
    /// </summary>
    private static readonly JsonSerializerOptions Json =
        new() { DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingDefault };

    public static void Bake(Workspace workspace)
    {
        var ids = ChapterTable.FlagIds(workspace);
        var frames = TextTable.Read(workspace, "map-frames.txt");
        if (frames.Keys.Except(ids).FirstOrDefault() is { } unknown)
            throw new BakeException(unknown, "a row of map-frames.txt must name a flag");

        var atlas = new Atlas(workspace);
        // All maps are drawn before the first is written, so a country that fails leaves the old
        // files untouched.
        var maps = Array.ConvertAll(ids, id => (id, LocatorMap.Draw(id, atlas, new(id, atlas, frames.GetValueOrDefault(id)))));
        foreach (var (id, map) in maps)
            File.WriteAllText(workspace.Content($"maps/{id}.json"), JsonSerializer.Serialize(map, Json) + "\n");
        foreach (var (index, page) in maps.Chunk(MapSheet.Capacity).Index())
            MapSheet.Write(workspace, $"maps-{index + 1}.png", page);
    }
}

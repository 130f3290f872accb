/*
 * Loads the chapters in play order and checks them before handing them out. FlagIds goes through
 * Read as well, so both ways in throw a BakeException on a table that breaks a rule.
 */
using System.Text.Json;

namespace Tambrel.Baker.Chapters;

/// <summary>Reads Tables/chapters.json, the one list of the game's flags.</summary>
internal static class ChapterTable
{
    /// <summary>Every flag's id, in alphabetical order.</summary>
    public static string[] FlagIds(Workspace workspace) =>
        [.. Read(workspace).SelectMany(chapter => chapter.FlagIds).Order(StringComparer.Ordinal)];

    public static Chapter[] Read(Workspace workspace)
    {
        // The ordered dictionary keeps the chapters as the file lists them, which sets the level
        // numbers later on.
        var table = JsonSerializer.Deserialize<OrderedDictionary<string, string[][]>>(
            File.ReadAllText(workspace.Table("chapters.json")))!;
        Chapter[] chapters = [.. table.Select(entry => new Chapter(entry.Key, entry.Value))];

        // Counted over all chapters together, so a flag repeated in another chapter is caught too.
        foreach (var (id, count) in chapters.SelectMany(chapter => chapter.FlagIds).CountBy(id => id))
        {
            if (count > 1)
                throw new BakeException(id, "a flag is one level only");
        }

        foreach (var (id, parts) in chapters)
        {
            if (parts.Any(part => part.Length is < 4 or > 8))
                throw new BakeException(id, "a chapter part holds 4 to 8 levels");
            if (parts.SkipLast(1).Any(part => part.Length % 2 != 0))
                throw new BakeException(id, "only a chapter's last part may end in a half-filled row");
        }

        return chapters;
    }
}

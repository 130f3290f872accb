/*
 * Turns the chapter table into the game's level list, trusting ChapterTable.Read to have refused
 * bad input before anything is written.
 */
using System.Text.Json;

namespace Tambrel.Baker.Chapters;

/// <summary>Bakes content/chapters.json: numbers the levels and gives each part its unlock count.</summary>
internal static class ChapterBaker
{
    public static void Bake(Workspace workspace)
    {
        var chapters = new List<object>();
        // Runs on across parts and chapters, so level indices have no gaps.
        var position = 0;
        foreach (var chapter in ChapterTable.Read(workspace))
        {
            var levels = new List<object>();
            foreach (var part in chapter.Parts)
            {
                // Taken before the part's levels advance the position: after a part of 4, a part
                // of 6 holds levels 4 to 9, which all unlock at 4.
                var first = position;
                foreach (var id in part)
                    levels.Add(new { LevelIndex = position++, FlagId = id, CompletedLevelCountToUnlock = first });
            }

            chapters.Add(new { ChapterId = chapter.Id, LevelDataCollection = levels });
        }

        var json = JsonSerializer.Serialize(new { ClassicChapterDataCollection = chapters });
        File.WriteAllText(workspace.Content("chapters.json"), json + "\n");
    }
}

/*
 * Bakes every flag of the chapter table in parallel, writes one JSON file for each and then draws
 * the contact sheets. The outer Bake matches recipes to levels and gathers refusals; the inner one
 * takes a single flag from drawing to segments, hit areas, decoys and layers. Its steps feed one
 * another, so their order matters.
 */
using System.Collections.Concurrent;
using System.Text.Json;
using SkiaSharp;
using Tambrel.Baker.Chapters;

namespace Tambrel.Baker.Flags;

/// <summary>Bakes content/flags/ and the contact sheets on which to check it.</summary>
internal static class FlagBaker
{
    public static void Bake(Workspace workspace)
    {
        var recipes = Recipe.ReadAll(workspace);
        var levels = ChapterTable.Read(workspace)
            .SelectMany(chapter => chapter.FlagIds, (chapter, id) => (FlagId: id, ContinentId: chapter.Id))
            .ToList();
        if (recipes.Keys.Except(levels.Select(level => level.FlagId)).FirstOrDefault() is { } stray)
            throw new BakeException(stray, "it has a recipe but is in no chapter");

        // Each task fills only its own slot, so the sheets keep play order whichever flag finishes
        // first.
        var flags = new FlagFile[levels.Count];
        var refusals = new ConcurrentBag<string>();
        Parallel.For(0, levels.Count, new() { MaxDegreeOfParallelism = Environment.ProcessorCount }, i =>
        {
            var (id, continentId) = levels[i];
            try
            {
                flags[i] = Bake(workspace, id, continentId, recipes.GetValueOrDefault(id) ?? new());
                File.WriteAllText(workspace.Content($"flags/{id}.json"), JsonSerializer.Serialize(flags[i]) + "\n");
            }
            catch (BakeException error)
            {
                // Collected instead of thrown, so that one run reports each refused flag. Other
                // exceptions are not caught here and end the loop.
                refusals.Add(error.Message);
            }
        });

        // By now the flags that passed have their files; only the sheets are held back.
        if (!refusals.IsEmpty)
            throw new BakeException("flags", $"{refusals.Count} refused\n{string.Join('\n', refusals.Order())}");
        ContactSheets.Write(workspace, flags);
    }

    private static FlagFile Bake(Workspace workspace, string id, string continentId, Recipe recipe)
    {
        using var drawing = new Drawing(workspace, id, recipe);
        var shapes = drawing.Shapes;
        // Shapes picked as detail are shown but not painted by the player: they stay out of the
        // segments and the outline and go into a picture of their own.
        var detail = recipe.Detail.SelectMany(selector => drawing.Select(selector, shapes)).ToHashSet();
        var paintable = shapes.FindAll(shape => !detail.Contains(shape));
        var outline = Region.Union(paintable.Select(shape => shape.Region)).Weld(2);
        var segments = Segmenter.Cut(drawing, paintable, recipe);
        SKColor[] colors = [.. segments.Select(segment => segment.Color).Distinct()];
        // Colours are counted once each: a flag of three stripes, two of them red, has 3 segments
        // in 2 colours.
        if (segments.Count > 18 || colors.Length < 2)
            throw new BakeException(id, $"it needs 2 to 18 segments in 2+ colours, not {segments.Count} in {colors.Length}");

        var hitAreas = HitAreas.Find(id, segments, outline);
        // The index ties each visible shape to its source, which relies on Visible giving one
        // result per shape in the same order.
        var visibleDetail = shapes.Visible().Where((_, i) => detail.Contains(shapes[i])).ToList();
        var flag = new FlagFile(
            id,
            continentId,
            new(
                [.. segments.Select((segment, i) => Describe(i, segment, hitAreas[i]))],
                new(drawing.Size.Width, drawing.Size.Height),
                [.. Decoys.Choose(id, colors).Select(list => new ColorList([.. list.Select(color => color.Hex)]))],
                new(PathText.Write(outline)),
                detail.Count == 0 ? null : Layering.Detail(drawing.Size, visibleDetail)),
            new(
                $"FLAG_NAME_{id.ToUpperInvariant()}",
                $"CHAPTER_NAME_{continentId.ToUpperInvariant()}",
                $"CAPITAL_NAME_{id.ToUpperInvariant()}",
                Layering.Field(drawing.Size, segments, outline),
                $"maps/{id}.json"));

        // Runs before the caller writes the file, so a refusal here leaves the flag's file
        // unwritten.
        Likeness.Check(flag, drawing);
        return flag;
    }

    /// <summary>
    /// The id is the segment's place in the list. A segment with a hit area of its own gets
    /// priority 2, above those that are pressed by their own shape.
    /// </summary>
    private static SegmentData Describe(int id, Shape segment, Region? hitArea) => new(
        id,
        new(PathText.Write(segment.Region), hitArea == null ? null : PathText.Write(hitArea, tolerance: 0.2f)),
        RenderPriority: hitArea == null ? 1 : 2,
        segment.Color.Hex,
        segment.Color.Family);
}

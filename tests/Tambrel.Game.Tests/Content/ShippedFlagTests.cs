/*
 * Checks the baked chapters and flag files as raw JSON, so a mistake in them shows up here and not
 * in play. Levels pairs flag ids with chapter ids and feeds them to A_flag_can_be_played, which
 * checks names, counts and ids, then hands the segments to helpers for colours and shapes. Three
 * of those helpers draw outlines into a one-byte-per-pixel mask through LeavesAnything, and decide
 * by whether any pixel is still set at the end. The chapter list is read once into a static field,
 * and the other tests walk it in file order.
 */
using System.Text.Json;
using SkiaSharp;
using Tambrel.Testing;

namespace Tambrel.Game.Tests.Content;

/// <summary>Holds the baked chapters and flags to what play relies on, reading the files without the game's loader.</summary>
public sealed class ShippedFlagTests
{
    /// <summary>
    /// Masks are this many pixels wide whatever the flag's own units are, so widths given in pixels
    /// mean the same on a small flag and a large one.
    /// </summary>
    private const float ShownWidth = 940;
    /// <summary>
    /// Measured in mask pixels. A stroke is centred on its line, so erasing a border this wide
    /// takes 12 pixels from either side, and a pixel survives only where a circle 24 across fits.
    /// </summary>
    private const float FingerWidth = 24;

    private static readonly JsonElement[] Chapters = Items(Read("chapters.json"), "ClassicChapterDataCollection");

    public static TheoryData<string, string> Levels()
    {
        var levels = new TheoryData<string, string>();
        foreach (var chapter in Chapters)
        {
            foreach (var level in Items(chapter, "LevelDataCollection"))
                levels.Add(Text(level, "FlagId"), Text(chapter, "ChapterId"));
        }

        return levels;
    }

    [Fact]
    public void Every_flag_is_one_level_and_parts_unlock_in_whole_rows()
    {
        // Runs on across chapters, so its count is the number of levels that come before the part
        // being checked.
        var ids = new List<string>();
        foreach (var chapter in Chapters)
        {
            // Groups come out in order of first appearance and gather equal keys even when they
            // are apart. A part split by another is caught by the LevelIndex check below, because
            // its indices would not be consecutive.
            var parts = Items(chapter, "LevelDataCollection").GroupBy(level => Number(level, "CompletedLevelCountToUnlock"));
            // Only a chapter's last part may hold an odd number of levels; an earlier one would
            // leave a row half filled before the next part.
            Assert.All(parts.SkipLast(1), part => Assert.Equal(0, part.Count() % 2));
            foreach (var part in parts)
            {
                Assert.InRange(part.Count(), 4, 8);
                // With 6 levels collected so far, the next part must unlock at 6 wins and hold the
                // indices 6, 7 and so on.
                Assert.Equal(ids.Count, part.Key);
                Assert.Equal(Enumerable.Range(ids.Count, part.Count()), part.Select(level => Number(level, "LevelIndex")));
                ids.AddRange(part.Select(level => Text(level, "FlagId")));
            }
        }

        // Both lists are sorted and compared whole, so a file without a level, a level without a
        // file and a flag used twice all fail.
        var files = Directory.GetFiles(ShippedContent.PathOf("flags"), "*.json").Select(Path.GetFileNameWithoutExtension);
        Assert.Equal(ShippedContent.LevelCount, ids.Count);
        Assert.Equal(files.Order(), ids.Order());
    }

    [Fact]
    public void The_first_level_is_the_three_plain_stripes_that_the_tutorial_teaches()
    {
        var id = Text(Items(Chapters[0], "LevelDataCollection")[0], "FlagId");
        var segments = Items(Read($"flags/{id}.json").GetProperty("FlagGameplayData"), "FlagSegmentDataCollection");

        Assert.Equal(3, segments.Length);
        Assert.Equal(3, segments.DistinctBy(segment => Text(segment, "RightColor")).Count());
        Assert.All(segments, segment => Assert.True(Outline(segment).IsRect));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_flag_can_be_played(string id, string chapterId)
    {
        var flag = Read($"flags/{id}.json");
        var (play, display) = (flag.GetProperty("FlagGameplayData"), flag.GetProperty("FlagUIData"));
        var segments = Items(play, "FlagSegmentDataCollection");

        Assert.Equal((id, chapterId), (Text(flag, "FlagId"), Text(flag, "ContinentId")));
        Assert.Equal($"FLAG_NAME_{id.ToUpperInvariant()}", Text(display, "FlagNameLocalizationKey"));
        Assert.Equal($"CAPITAL_NAME_{id.ToUpperInvariant()}", Text(display, "CapitalNameLocalizationKey"));
        Assert.Equal($"CHAPTER_NAME_{chapterId.ToUpperInvariant()}", Text(display, "ContinentNameLocalizationKey"));
        Assert.True(File.Exists(ShippedContent.PathOf(Text(display, "LocatorMapSprite"))));
        Assert.InRange(segments.Length, 2, 18);
        // Ids must equal positions in the array. AssertFingerFits relies on their being distinct,
        // since it tells a segment from its rivals by id.
        Assert.Equal(Enumerable.Range(0, segments.Length), segments.Select(segment => Number(segment, "Id")));
        Assert.All(segments, segment => Assert.True(Number(segment, "RenderPriority") >= 1));

        AssertPalettesAreFair(play, segments);
        AssertSegmentsTileTheFlag(play, segments);
        AssertPictureShowsTheRightColours(play, segments, display.GetProperty("FlagSprite"));
        Assert.All(segments, segment => AssertFingerFits(play, segments, segment));
    }

    private static void AssertPalettesAreFair(JsonElement play, JsonElement[] segments)
    {
        var right = segments.Select(segment => Text(segment, "RightColor")).Distinct().ToList();
        var decoys = Items(play, "WrongColorsPerDifficulty").Select(list => Items(list, "myList")).ToList();

        Assert.True(right.Count >= 2);
        Assert.Equal(4, decoys.Count);
        Assert.InRange(decoys[0].Length, 1, 2);
        // Pairs each list with the one after it, so the decoys must grow with the difficulty:
        // counts of 2, 3, 4, 5 pass, while 2, 3, 3, 5 fail.
        Assert.All(decoys.Zip(decoys.Skip(1)), pair => Assert.True(pair.First.Length < pair.Second.Length));
        // The last list is the longest by the check above, so this bounds the largest palette.
        Assert.InRange(right.Count + decoys[^1].Length, 6, 12);
        foreach (var list in decoys)
        {
            // The right colours are joined with the decoys of one difficulty only; decoys of
            // different difficulties are not compared.
            string[] palette = [.. right, .. list.Select(color => color.GetString()!)];
            // Compares a colour with those before it, so a pair is tested once. The distance is a
            // straight line through red, green and blue from 0 to 255: #FF0000 and #E00000 are 31
            // apart and would be reported.
            Assert.Empty(
                from i in Enumerable.Range(0, palette.Length)
                from other in palette[..i]
                where Vector3.Distance(Channels(SKColor.Parse(palette[i])), Channels(SKColor.Parse(other))) < 50
                select $"{palette[i]} is too like {other}");
        }

        static Vector3 Channels(SKColor color) => new(color.Red, color.Green, color.Blue);
    }

    private static void AssertSegmentsTileTheFlag(JsonElement play, JsonElement[] segments)
    {
        // Exclusive or leaves the gaps and the overlaps; only along a border may there be any.
        Assert.False(LeavesAnything(play, (canvas, paint) =>
        {
            // The flag's shape sets its pixels and a segment drawn over them flips them back. A
            // pixel under one segment ends at zero, one under none stays set, and one under two is
            // flipped on again.
            SKPath[] outlines = [Outline(play.GetProperty("FlagShapeSprite")), .. segments.Select(Outline)];
            paint.BlendMode = SKBlendMode.Xor;
            foreach (var outline in outlines)
                canvas.DrawPath(outline, paint);
            EraseBorders(canvas, outlines, width: 2);
        }), "The segments overlap or leave a gap.");
    }

    private static void AssertPictureShowsTheRightColours(JsonElement play, JsonElement[] segments, JsonElement picture)
    {
        // Groups the outlines, not the segments, by colour, so the key is a colour and the items
        // are the paths that should show it.
        foreach (var color in segments.GroupBy(segment => Text(segment, "RightColor"), Outline))
        {
            Assert.False(LeavesAnything(play, (canvas, paint) =>
            {
                foreach (var layer in Items(picture, "Layers"))
                {
                    // Layers are painted in file order. One of this colour sets its pixels and any
                    // other clears them, so the mask ends as the area where the colour is still
                    // visible after later layers have covered earlier ones.
                    paint.BlendMode = Text(layer, "Fill") == color.Key ? SKBlendMode.Src : SKBlendMode.Clear;
                    canvas.DrawPath(Outline(layer), paint);
                }

                // Flipping the segments of this colour over that area leaves only the pixels where
                // the two disagree.
                paint.BlendMode = SKBlendMode.Xor;
                foreach (var outline in color)
                    canvas.DrawPath(outline, paint);
                EraseBorders(canvas, segments.Select(Outline), width: 2);
            }), $"The finished picture and the segments disagree about {color.Key}.");
        }
    }

    private static void AssertFingerFits(JsonElement play, JsonElement[] segments, JsonElement segment)
    {
        // A segment of equal priority counts as a rival too; those of lower priority take nothing
        // away from this one.
        var rivals = segments
            .Where(other => Number(other, "Id") != Number(segment, "Id"))
            .Where(other => Number(other, "RenderPriority") >= Number(segment, "RenderPriority"))
            .Select(HitArea)
            .ToList();

        Assert.True(LeavesAnything(play, (canvas, paint) =>
        {
            // What stays set is the segment's own hit area, less that of its rivals, less a
            // finger's half width along their borders.
            canvas.DrawPath(HitArea(segment), paint);
            paint.BlendMode = SKBlendMode.Clear;
            rivals.ForEach(rival => canvas.DrawPath(rival, paint));
            EraseBorders(canvas, [HitArea(segment), .. rivals], FingerWidth);
        }), $"Segment {Number(segment, "Id")} has nowhere to press.");
    }

    /// <summary>Draws a mask of the flag at the size it is shown, and tells whether any pixel of it is set.</summary>
    private static bool LeavesAnything(JsonElement play, Action<SKCanvas, SKPaint> draw)
    {
        var size = play.GetProperty("GameplayFlagSize");
        // Lets callers draw in the flag's own units: a size of 470 by 300 gives a scale of 2 and a
        // mask of 940 by 600.
        var scale = ShownWidth / Number(size, "x");
        using var mask = new SKBitmap((int)ShownWidth, (int)(Number(size, "y") * scale), SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(mask);
        using var paint = new SKPaint();
        canvas.Clear();
        canvas.Scale(scale);
        draw(canvas, paint);
        return mask.GetPixelSpan().ContainsAnyExcept((byte)0);
    }

    private static void EraseBorders(SKCanvas canvas, IEnumerable<SKPath> outlines, float width)
    {
        using var eraser = new SKPaint { BlendMode = SKBlendMode.Clear, IsStroke = true, StrokeJoin = SKStrokeJoin.Round };
        // The canvas scale also widens strokes, so the width is divided by it to come out in mask
        // pixels: at a scale of 2, a width of 24 is drawn as 12 units.
        eraser.StrokeWidth = width / canvas.TotalMatrix.ScaleX;
        foreach (var outline in outlines)
            canvas.DrawPath(outline, eraser);
    }

    /// <summary>
    /// A segment may carry a larger or simpler area for touch; without one, its visible outline is
    /// used.
    /// </summary>
    private static SKPath HitArea(JsonElement segment) =>
        segment.GetProperty("Sprite").TryGetProperty("HitPath", out var data) ? Parse(data) : Outline(segment);

    /// <summary>The path of a layer, a sprite or a segment's sprite.</summary>
    private static SKPath Outline(JsonElement owner) =>
        Parse((owner.TryGetProperty("Sprite", out var sprite) ? sprite : owner).GetProperty("Path"));

    /// <summary>
    /// With the even-odd rule an inner contour cuts a hole whichever way it is drawn, so a ring
    /// does not cover what lies inside it.
    /// </summary>
    private static SKPath Parse(JsonElement data)
    {
        var path = SKPath.ParseSvgPathData(data.GetString());
        path.FillType = SKPathFillType.EvenOdd;
        return path;
    }

    private static JsonElement Read(string path) => JsonElement.Parse(File.ReadAllBytes(ShippedContent.PathOf(path)));

    /// <summary>
    /// A missing property throws here, so an incomplete file fails its test and is not taken for an
    /// empty list.
    /// </summary>
    private static JsonElement[] Items(JsonElement owner, string name) => [.. owner.GetProperty(name).EnumerateArray()];

    private static string Text(JsonElement owner, string name) => owner.GetProperty(name).GetString()!;

    private static int Number(JsonElement owner, string name) => owner.GetProperty(name).GetInt32();
}

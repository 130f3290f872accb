/*
 * Compares hit tests with a drawn frame, to show that a press lands on the segment seen under it.
 * FindMisses paints each segment in a key colour made from its id, draws the frame, reads ids back
 * from the pixels and asks SegmentAt what a press there would hit. Other tests probe points beyond
 * the flag's edge and the places of the verdict marks. Points pass through window, world, segment
 * and sprite coordinates, and ToSprite also takes out the wave with which the flag is drawn.
 */
using SkiaSharp;
using Tambrel.Authoring.Art;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Widgets;
using Tambrel.Gameplay.Events;
using Tambrel.Gameplay.Flag;
using Tambrel.Testing;

namespace Tambrel.Game.Tests.Gameplay;

/// <summary>Holds the hit test to the pixels: each segment gets a colour of its own, which the frame gives away.</summary>
public sealed class HitAreaTests
{
    /// <summary>Flags to a case, so that the cases run side by side.</summary>
    private const int Stretch = 25;

    /// <summary>Every shipped flag, a stretch at a time.</summary>
    public static TheoryData<string> AllFlags => [.. Stretches()];

    public static TheoryData<int, int, string> Windows
    {
        get
        {
            var table = new TheoryData<int, int, string>();
            foreach (var flagIds in Stretches())
                table.Add(540, 960, flagIds);
            table.Add(1080, 1920, "gb us br mx np ch qa kr za");
            table.Add(1301, 703, "gb br np qa");
            return table;
        }
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void A_press_lands_on_the_segment_drawn_under_it(int width, int height, string flagIds)
    {
        using var easel = new Easel();
        easel.Game.Stage.Resize(width, height);
        List<string> misses = [];
        foreach (var id in flagIds.Split(' '))
        {
            easel.Show(id);
            // Misses are found lazily, so Take(1) ends a flag's scan at its first one; AddRange
            // runs the scan before the next flag is shown.
            misses.AddRange(FindMisses(easel.Game).Take(1).Select(miss => $"{id}: {miss}"));
        }

        Assert.True(misses is [], string.Join('\n', misses));
    }

    [Theory]
    [InlineData("de")]
    [InlineData("cz")]
    [InlineData("jm")]
    public void A_press_just_beyond_the_waved_edge_counts_and_one_farther_out_does_not(string flagId)
    {
        using var easel = new Easel();
        easel.Show(flagId);
        var flag = easel.Game.Find<Flag>();
        var wave = Wave.Of(flag.ShapeSpriteRenderer.Material);

        for (var x = -flag.Size.X / 2 + 60; x < flag.Size.X / 2 - 60; x += 20)
        {
            // Measured from the waved top edge: 4 below it is on the flag, 20 above must give the
            // same segment, and 80 above must give none.
            var (inside, beyond, far) = (At(-4), At(20), At(80));
            Assert.NotNull(inside);
            Assert.Same(inside, beyond);
            Assert.Null(far);

            FlagSegment? At(float above) => SegmentAt(easel.Game, flag.ToWorld(new(x, flag.Size.Y / 2 + wave.At(x) + above)));
        }
    }

    [Fact]
    public void A_tip_that_only_touches_the_edge_reaches_outwards_on_every_side()
    {
        const string Diamond = "M600 0L1200 400L600 800L0 400z";
        using var easel = new Easel();
        // The diamond meets the flag's edge only with its tips. Half the flag is 600 by 400, so
        // 435 and 635 lie 35 beyond them.
        easel.ShowShapes("RW", [Easel.WholeFlag + Diamond, Diamond]);

        Assert.All(new Vector2[] { new(0, 435), new(0, -435), new(635, 0), new(-635, 0) }, beyond =>
            Assert.Same(easel.Game.Segments[1], SegmentAt(easel.Game, easel.Game.Find<Flag>().ToWorld(beyond))));
    }

    [Theory]
    [MemberData(nameof(AllFlags))]
    public void Every_verdict_mark_stands_inside_its_segment(string flagIds)
    {
        using var easel = new Easel();
        var game = easel.Game;
        foreach (var id in flagIds.Split(' '))
        {
            easel.Show(id);
            // Sent by hand with every id, so that each segment of the flag gets a mark.
            game.Bus.Fire(new SubmittedWronglyPaintedFlagSignal([], [], [.. game.Segments.Select(segment => segment.Id)]));
            foreach (var segment in game.Segments)
            {
                var at = ToSprite(segment, game.Find<Image>($"Mark{segment.Id}").WorldPosition);
                Assert.True(segment.Sprite.Path.Contains(at.X, at.Y), $"The mark of segment {segment.Id} of {id} is astray.");
            }

            game.Bus.Fire<WrongFlagSubmitFeedbackEndedSignal>();
        }
    }

    /// <summary>
    /// Sorted before it is cut, since the order in which files are listed is not guaranteed. The
    /// ids of a stretch are joined by spaces, and the tests split them again.
    /// </summary>
    private static IEnumerable<string> Stretches() =>
        Directory.GetFiles(ShippedContent.PathOf("flags"), "*.json")
            .Select(file => Path.GetFileNameWithoutExtension(file)).Order().Chunk(Stretch)
            .Select(stretch => string.Join(' ', stretch));

    private static IEnumerable<string> FindMisses(GameDriver game)
    {
        var (flag, segments, viewport) = (game.Find<Flag>(), game.Segments, game.Stage.Viewport);
        foreach (var segment in segments)
            segment.PaintWithColor(KeyOf(segment.Id), isRegularPaint: false, shouldUseCenterParticlePos: true);
        // Ids are read from raw pixels, so this renderer is switched off and a second passes
        // before the frame is drawn.
        flag.UnpaintableSegmentSpriteRenderer.Enabled = false;
        game.Wait(1);

        using var frame = game.Draw();
        var pixels = frame.Pixels;
        var area = flag.WorldRect.Grow(40).Transform(viewport.WorldToWindow);
        var unseen = segments.ToHashSet();
        for (var y = (int)area.Y; y < area.Max.Y; y += 3)
        {
            // Rows are 3 apart and samples 7 apart, and y % 7 shifts the start: the offsets run 0,
            // 3, 6, 2, 5, 1, 4, so seven sampled rows cover all columns.
            for (var x = (int)area.X + y % 7; x < area.Max.X; x += 7)
            {
                // Two pixels of a colour in each direction: a blend along a border may resemble any key.
                if (segments.ElementAtOrDefault(IdAt(x, y)) is not { } drawn
                    || IdAt(x + 1, y) != drawn.Id || IdAt(x, y + 1) != drawn.Id)
                {
                    continue;
                }

                unseen.Remove(drawn);
                var world = viewport.ToWorld(new(x + 0.5f, y + 0.5f));
                var hit = SegmentAt(game, world);
                // Another segment may answer only if it is widened, the drawn one is not, and the
                // point lies in its hit path.
                if (hit != drawn && !(hit != null && !IsWidened(drawn) && IsWidened(hit) && IsInHitPath(hit, world)))
                    yield return $"({x}, {y}) shows segment {drawn.Id} and presses {hit?.Id}";
            }
        }

        foreach (var segment in unseen)
            yield return $"segment {segment.Id} is not to be seen";

        int IdAt(int x, int y) => IdOf(pixels[y * (int)viewport.WindowSize.X + x]);
    }

    private static FlagSegment? SegmentAt(GameDriver game, Vector2 world) =>
        game.Stage.Input.HitTest(world)?.FindAbove<FlagSegment>();

    /// <summary>A segment too thin for a finger is meant to take the presses close round it.</summary>
    private static bool IsWidened(FlagSegment segment) => segment.Sprite.HitPath != segment.Sprite.Path;

    /// <summary>
    /// Tries one unit to each side, since a point on the border may fall just outside the path.
    /// </summary>
    private static bool IsInHitPath(FlagSegment segment, Vector2 world) =>
        new Vector2[] { new(1, 0), new(-1, 0), new(0, 1), new(0, -1) }
            .Select(slack => ToSprite(segment, world) + slack)
            .Any(at => segment.Sprite.HitPath.Contains(at.X, at.Y));

    /// <summary>
    /// Local y points up from the segment's centre, while sprite y points down from the top left
    /// corner. The wave's lift at that x is taken out, so local (0, lift) gives the sprite's
    /// centre.
    /// </summary>
    private static Vector2 ToSprite(FlagSegment segment, Vector2 world)
    {
        var local = segment.ToLocal(world);
        var lift = Wave.Of(segment.PaintedSpriteRenderer.Material).At(local.X);
        return segment.Sprite.Size / 2 + new Vector2(local.X, lift - local.Y);
    }

    // Keys are full red with five steps each of green and blue: far from ink, and far enough apart for the light on the folds.
    private static Color KeyOf(int id) => new(1, id % 5 / 4f, id / 5 / 4f);

    /// <summary>
    /// Reverses KeyOf: id 7 has green 2/4 and blue 1/4, which read back as 2 + 5 * 1 = 7. A pixel
    /// with too little red, or with green or blue between two steps, gives -1 and so no segment.
    /// Five steps each make room for ids 0 to 24.
    /// </summary>
    private static int IdOf(SKColor pixel)
    {
        var (green, blue) = (pixel.Green * 4 / 255f, pixel.Blue * 4 / 255f);
        var isKey = pixel.Red > 232 && Math.Abs(green - MathF.Round(green)) < 0.35f && Math.Abs(blue - MathF.Round(blue)) < 0.35f;
        return isKey ? (int)(MathF.Round(green) + 5 * MathF.Round(blue)) : -1;
    }
}

/*
 * Draws the game's sprites and characters into bitmaps and judges the pixels. PicturesOf collects
 * sprites by reflection, and Render draws one with a transparent margin around it, so that
 * anything outside its box can be seen. The tests check that pictures are neither empty nor cut
 * off, that paint patterns tile, that a character keeps to the bounds given for its pose, and that
 * drawing one leaves no garbage.
 */
using System.Reflection;
using SkiaSharp;
using Tambrel.Authoring.Art;
using Tambrel.Authoring.Art.Characters;
using Tambrel.Authoring.Theme;
using Tambrel.Engine.Drawing;

namespace Tambrel.Game.Tests.Authoring.Art;

public sealed class ArtTests
{
    private const int Margin = 20;

    [Fact]
    public void Every_picture_shows_something_and_stays_inside_its_box()
    {
        // A type stands for its public static fields and an object for its public properties, so a
        // sprite added to one of these is tested without a change here. The coin piles are a
        // collection, which PicturesOf passes over, so they are added by hand.
        object[] owners =
        [
            typeof(Icons), typeof(Panels), typeof(Brand), typeof(SkinArt), ButtonStyle.Sun, Portraits.Geo, Portraits.Brushy,
            .. SkinArt.All,
        ];
        var pictures = owners.SelectMany(PicturesOf).Concat(Icons.CoinPiles.Select((pile, i) => ($"Pile {i}", pile)));

        Assert.All(pictures, picture =>
        {
            using var bitmap = Render(picture.Item2, Margin);
            var box = new SKRectI(Margin, Margin, bitmap.Width - Margin, bitmap.Height - Margin);
            // Only pixels with an alpha above 64 count, so a faint edge may cross the box.
            var inked = bitmap.Pixels.Index().Where(pixel => pixel.Item.Alpha > 64).Select(pixel => pixel.Index).ToList();

            Assert.NotEmpty(inked);
            Assert.True(inked.All(i => box.Contains(i % bitmap.Width, i / bitmap.Width)), $"{picture.Item1} is cut off.");
        });
    }

    [Fact]
    public void Paint_patterns_are_opaque_and_tile_without_a_seam()
    {
        Assert.All(SkinArt.All, skin =>
        {
            using var tile = Render(skin.PaintShapeTexture, 0);
            var pixels = tile.Pixels;
            Assert.All(pixels, pixel => Assert.Equal(255, pixel.Alpha));

            // The pixels lie row after row, 256 to a row. With (1, 256) a line is a column, with
            // (256, 1) it is a row, so both pairs of edges are tested.
            foreach (var (across, along) in new[] { (1, 256), (256, 1) })
            {
                int Grey(int line, int i) => pixels[line % 256 * across + i * along].Red;
                int StepAfter(int line) => Enumerable.Range(0, 256).Sum(i => Math.Abs(Grey(line, i) - Grey(line + 1, i)));

                Assert.InRange(StepAfter(255), 0, Enumerable.Range(0, 255).Max(StepAfter) * 1.1);
            }
        });
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(150, -0.1f, 0)]
    [InlineData(0, 0.3f, 0)]
    [InlineData(0, -0.1f, 25)]
    [InlineData(-10, 0.1f, -16)]
    public void A_character_stays_within_the_bounds_of_its_pose(float bob, float squash, float lean)
    {
        // Wide enough that ink beyond the bounds lands on the bitmap instead of being clipped
        // unseen.
        const int Room = 300;
        var reaching = Poses.Cheering with { LeftArm = new(90), RightArm = new(120, 0, Point: 1) };
        var pose = reaching with { Bob = bob, Squash = squash, Lean = lean };

        Assert.All([Rig.Geo, Rig.Brushy], rig =>
        {
            using var bitmap = Render(rig.Portrait(pose), Room);
            var bounds = rig.BoundsOf(pose);

            // Here even the faintest pixel counts. Taking Room away turns bitmap positions into
            // the rig's own: column 300 is x = 0.
            Assert.DoesNotContain(bitmap.Pixels.Index(), pixel =>
                pixel.Item.Alpha > 0 && !bounds.Contains(pixel.Index % bitmap.Width - Room, pixel.Index / bitmap.Width - Room));
        });
    }

    [Fact]
    public void Drawing_a_character_allocates_nothing()
    {
        using var surface = SKSurface.Create(new SKImageInfo(260, 340));
        var canvas = surface.Canvas;
        var pose = Poses.Waving with { Opacity = 0.5f };

        long Draw()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Rig.Geo.Draw(canvas, pose);
            Rig.Brushy.Draw(canvas, pose);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first call is not judged, as whatever is created on first use would be counted. The
        // second has to allocate no managed memory at all.
        Draw();
        Assert.Equal(0, Draw());
    }

    /// <summary>
    /// The index is the owner's place in the list and tells apart pictures of the same name, as in
    /// "Happy (5)" for Portraits.Geo.
    /// </summary>
    private static IEnumerable<(string, Sprite)> PicturesOf(object owner, int index)
    {
        var members = owner is Type type
            ? type.GetFields(BindingFlags.Public | BindingFlags.Static).Select(field => (field.Name, Value: field.GetValue(null)))
            : owner.GetType().GetProperties().Select(property => (property.Name, Value: property.GetValue(owner)));
        return members.Where(member => member.Value is Sprite)
            .Select(member => ($"{member.Name} ({index})", (Sprite)member.Value!));
    }

    private static SKBitmap Render(Sprite sprite, int margin)
    {
        // A sprite that stretches is drawn at a size chosen here, others at their own size cut to
        // whole pixels. The caller disposes the bitmap.
        var size = sprite.Stretches ? new SKSizeI(400, 160) : new SKSizeI((int)sprite.Size.X, (int)sprite.Size.Y);
        var bitmap = new SKBitmap(size.Width + 2 * margin, size.Height + 2 * margin);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        sprite.Draw(canvas, SKRect.Create(margin, margin, size.Width, size.Height));
        return bitmap;
    }
}

/*
 * Draws a plain red sprite through the waving material and checks, column by column, that the red
 * stays as tall as the sprite and is centred where Wave says the picture is.
 */
using SkiaSharp;
using Tambrel.Authoring.Art;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;
using Tambrel.Testing;
using Tambrel.Utils;

namespace Tambrel.Game.Tests.Authoring.Art;

public sealed class WavingMaterialTests
{
    [Fact]
    public void A_picture_is_drawn_whole_and_where_the_wave_puts_its_hit_areas()
    {
        using var driver = new Driver();
        var sprite = new DrawnSprite(600, 200, canvas => new Pen(canvas).Fill(Shape.Box(0, 0, 600, 200), SKColors.Red));
        var image = driver.Add(new Image { Sprite = sprite, Material = new WavingMaterial(), Frame = Frame.Sized(600, 200) });
        SpriteUtils.UpdateFlagSpriteVerticesAndTriangles(sprite, image.Material, sprite.Size, 10, 20, 1, 0.01f, 1, 30);
        driver.Step();

        using var frame = driver.Draw();

        // Eleven columns from -290 to 290, just inside the edges at -300 and 300.
        for (var x = -290; x < 300; x += 58)
        {
            var middle = driver.Stage.Viewport.ToWindow(new(x, Wave.Of(image.Material).At(x)));
            // Only pure red counts, so blended edge pixels drop out; the tolerances below make up
            // for them.
            var rows = Enumerable.Range(0, frame.Height).Where(y => frame.GetPixel((int)middle.X, y) == SKColors.Red).ToList();
            Assert.Equal(200 * driver.Stage.Viewport.Scale, rows.Count, tolerance: 2f);
            Assert.Equal(middle.Y, rows.Average(), tolerance: 1.5);
        }
    }
}

/*
 * Puts labels on a driven stage and checks their size, their fitted font size and the pixels they
 * draw. Sizes that a layout gives are read after a step, while a label's fit to its own box is
 * read directly after the change. The colour test draws the whole stage to a bitmap and keeps only
 * the colours that cover many pixels.
 */
using SkiaSharp;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Layouts;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Text;
using Tambrel.Engine.Widgets;
using Tambrel.Testing;

namespace Tambrel.Engine.Tests.Text;

public sealed class LabelTests : IDisposable
{
    private static readonly FontMaterial BlueOutline = new("Blue", new(0, 0, 1), OutlineWidth: 0.1f, LipDepth: 0.07f);

    private readonly Driver _driver = new();

    [Fact]
    public void A_layout_gives_a_label_the_lines_that_its_text_needs()
    {
        var label = new Label { Text = "Paint the flags of the world", FontSize = 50, FontMaterial = BlueOutline };
        var column = _driver.Add(new Node
        {
            Frame = Frame.Sized(450, 0),
            FitsHeight = true,
            Layout = new VerticalLayout(),
            Children = [label],
        });
        _driver.Step();
        // The height is twice the 60 of the single line below, and the font size is still 50: the
        // text was wrapped and not shrunk.
        Assert.Equal((120, 50), (MathF.Round(column.Size.Y), label.FittedFontSize));

        label.Text = "Play";
        _driver.Step();
        Assert.Equal((60, 50), (MathF.Round(column.Size.Y), label.FittedFontSize));
    }

    [Fact]
    public void A_label_refits_when_its_box_changes()
    {
        var label = _driver.Add(new Label { Text = "Liechtenstein", Frame = Frame.Sized(100, 60) });
        // Read without a step in between, so the fit must be up to date whenever it is asked for.
        Assert.True(label.Overflows);

        label.Size = new(200, 60);
        Assert.False(label.Overflows);
        Assert.InRange(label.FittedFontSize, 24, 40);
    }

    [Fact]
    public void Labels_of_one_group_shrink_together_and_a_hidden_one_holds_the_rest_back_no_longer()
    {
        var group = new TextSizeGroup();
        var (terms, privacy) = (Caption("Nutzungsbedingungen", 60), Caption("Datenschutz", 40));
        _driver.Add(new Node { Layout = new HorizontalLayout(), Frame = Frame.Sized(600, 60), Children = [terms, privacy] });
        _driver.Step();

        Assert.True(terms.FittedFontSize < 40);
        // The group shares one scale and not one size: a factor of 0.6, for example, would turn 60
        // and 40 into 36 and 24.
        Assert.Equal(terms.FittedFontSize / 60, privacy.FittedFontSize / 40, precision: 3);

        // An inactive label no longer counts in its group, so the shorter caption returns to its
        // full 40.
        terms.Active = false;
        _driver.Step();
        Assert.Equal(40, privacy.FittedFontSize);

        Label Caption(string text, float size) =>
            new() { Text = text, FontSize = size, Wrap = false, SizeGroup = group, Frame = Frame.Sized(300, 60) };
    }

    [Fact]
    public void Letters_outline_and_sprites_keep_their_own_colours_and_fade_as_one()
    {
        var green = new DrawnSprite(10, 10, canvas => canvas.DrawRect(0, 0, 10, 10, new() { Color = SKColors.Lime }));
        var label = _driver.Add(new Label { Text = "<sprite=0> H", FontSize = 300, FontMaterial = BlueOutline });
        label.InlineSprites = [green];
        // In ascending order: the black background, the blue outline, the green sprite and the
        // white letters.
        Assert.Equal([0xFF000000, 0xFF0000FF, 0xFF00FF00, 0xFFFFFFFF], MainColors());

        // An alpha of 0.4 over black turns 255 into 102, or 0x66. Only the letters take the red;
        // outline and sprite take just the alpha. Faded one by one, the outline would shine
        // through the letters and give about 0xFF66003D instead of a plain 0xFF660000.
        label.Color = new(1, 0, 0, 0.4f);
        Assert.Equal([0xFF000000, 0xFF000066, 0xFF006600, 0xFF660000], MainColors());
    }

    [Fact]
    public void Drawing_an_unchanged_label_allocates_nothing()
    {
        _driver.Add(new Label { Text = "Play", FontMaterial = BlueOutline, FitsWidth = true });
        // The first drawing does the work that is done once per text, so that the one measured
        // below finds everything ready.
        using var bitmap = _driver.Draw();
        using var canvas = new SKCanvas(bitmap);

        // Counts this thread only, so allocations by other threads cannot disturb the comparison.
        var before = GC.GetAllocatedBytesForCurrentThread();
        _driver.Stage.Draw(canvas);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    public void Dispose() => _driver.Dispose();

    // Leaves out the blends along edges.
    private uint[] MainColors()
    {
        using var bitmap = _driver.Draw();
        var counts = bitmap.Pixels.CountBy(pixel => (uint)pixel);
        // Sorted, so that the result does not depend on where in the picture a colour comes first.
        return [.. counts.Where(count => count.Value > 1000).Select(count => count.Key).Order()];
    }
}

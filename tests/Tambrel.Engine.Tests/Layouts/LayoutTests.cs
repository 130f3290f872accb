/*
 * Checks where frames and layouts put their nodes, in units of a screen 1080 wide and 1920 high.
 * The origin is in the middle, y points up, and a rectangle is given by its lower left corner.
 * Nodes are added to the driver's stage, and layouts are brought up to date by a step or a direct
 * call before they are read.
 */
using Tambrel.Engine.Layouts;
using Tambrel.Engine.Scenes;
using Tambrel.Testing;

namespace Tambrel.Engine.Tests.Layouts;

public sealed class LayoutTests : IDisposable
{
    private readonly Driver _driver = new();

    public void Dispose() => _driver.Dispose();

    [Fact]
    public void Frames_follow_their_parents_edges()
    {
        var corner = new Node { Frame = Frame.At(Anchor.TopRight, 100, 50, x: -10, y: -20) };
        var band = new Node { Frame = Frame.Bottom(80, inset: 5, sides: 30) };
        _driver.Add(new Node { Frame = Frame.Fill(left: 40, top: 60), Children = [corner, band] });

        // The parent's right edge is at 540 and its top at 960 - 60 = 900. So the corner starts at
        // 540 - 10 - 100 = 430 and 900 - 20 - 50 = 830.
        Assert.Equal(new Rect(430, 830, 100, 50), corner.WorldRect);
        Assert.Equal(new Rect(-470, -955, 980, 80), band.WorldRect);
    }

    [Theory]
    [InlineData(1000, 200, 275, 525)]
    [InlineData(350, 200, 112.5f, 37.5f)]
    [InlineData(200, 150, 50, 0)]
    public void A_line_gives_spare_room_to_the_flexible_and_shrinks_towards_the_minimum(float room, float a, float b, float c)
    {
        // The extra 30 are two gaps of 10 and a padding of 5 at each side, so the children share
        // exactly the given room.
        var row = _driver.Add(new Node
        {
            Frame = Frame.Sized(room + 30, 100),
            Layout = new HorizontalLayout { Spacing = 10, Padding = Insets.All(5) },
            Children =
            [
                new Node { LayoutElement = { MinWidth = 100, PreferredWidth = 200 } },
                new Node { LayoutElement = { PreferredWidth = 100, FlexibleWidth = 1 } },
                new Node { LayoutElement = { FlexibleWidth = 3 } },
            ],
        });

        row.UpdateLayout();

        // With 1000, the preferred 300 leave 700, split 1 to 3 into 175 and 525. With 200, halfway
        // between the minimum of 100 and the preferred 300, each child ends halfway between its
        // own two widths.
        Assert.Equal([new(a, 90), new(b, 90), new Vector2(c, 90)], row.Children.Select(child => child.Size));
    }

    [Fact]
    public void A_fitted_column_follows_a_change_deep_inside_it()
    {
        var cells = Enumerable.Range(0, 5).Select(_ => new Node()).ToList();
        var footer = new Node { Frame = Frame.Sized(100, 40) };
        var grid = new GridLayout { CellSize = new(100), Spacing = new(20), Columns = 2 };
        var column = _driver.Add(new Node
        {
            Frame = Frame.Sized(400, 0),
            FitsHeight = true,
            Layout = new VerticalLayout(),
            Children = [new Node { Layout = grid, Children = cells }, footer],
        });
        _driver.Step();
        // Five cells make three rows: 3 x 100 + 2 x 20 + 40 for the footer.
        Assert.Equal(380, column.Size.Y);

        cells[0].Active = false;
        _driver.Step();

        // Four cells are left in two rows, so the column is 260 high and its top is at 130. The
        // second cell moves up into the first place.
        Assert.Equal(new Rect(-110, 30, 100, 100), cells[1].WorldRect);
        Assert.Equal(new Rect(10, -90, 100, 100), cells[4].WorldRect);
        Assert.Equal(new Rect(-50, -130, 100, 40), footer.WorldRect);
    }
}

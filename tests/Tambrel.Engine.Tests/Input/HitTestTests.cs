/*
 * Checks which widget gets a press when several lie on top of each other, and when a press counts
 * as a click. Buttons write their names into a list, so its order shows who was hit. The driver
 * presses at points of the scene, whose origin is the middle of the screen.
 */
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;
using Tambrel.Testing;

namespace Tambrel.Engine.Tests.Input;

public sealed class HitTestTests : IDisposable
{
    private readonly Driver _driver = new();
    private readonly List<string> _clicks = [];

    public void Dispose() => _driver.Dispose();

    [Fact]
    public void Layers_beat_orders_and_orders_beat_the_tree()
    {
        // Front comes later in the list and so lies above Default, which lets an order of -5 there
        // beat an order of 1.
        _driver.Stage.SortingLayers = ["Default", "Front"];
        var lifted = _driver.Add(new Node { SortingLayer = "Front", SortingOrder = -5, Children = [Button("layer")] });
        var ordered = _driver.Add(new Node { SortingOrder = 1, Children = [Button("order")] });
        _driver.Add(new Node { Children = [Button("under"), Button("tree")] });

        _driver.PressAt(Vector2.Zero);
        lifted.Active = false;
        _driver.PressAt(Vector2.Zero);
        // Ignoring the pointer covers the button inside the node as well. The press falls through
        // to the last node, where the later child beats the earlier.
        ordered.IgnoresPointer = true;
        _driver.PressAt(Vector2.Zero);

        Assert.Equal(["layer", "order", "tree"], _clicks);
    }

    [Theory]
    [InlineData(405, 720)]
    [InlineData(1900, 700)]
    public void A_press_respects_holes_scale_and_clipping_at_any_window_size(int width, int height)
    {
        _driver.Stage.Resize(width, height);
        var ring = Button("ring");
        ring.Scale = new(2);
        ring.HitArea = new() { Paths = { Square(100), Square(50) } };
        _driver.Add(Button("behind"));
        _driver.Add(new Node { ClipsChildren = true, Frame = Frame.Sized(1000, 250), Children = [ring] });

        // Scaled by 2, the ring reaches from 100 to 200 units from the middle, and its parent
        // clips it at 125 above and below. So (0, 0) falls through the hole, (210, 0) misses the
        // ring, (0, 110) hits it, and (0, 150) would hit it but is clipped away.
        foreach (var point in new Vector2[] { new(0, 0), new(-190, 0), new(210, 0), new(0, 110), new(0, 150) })
            _driver.PressAt(point);

        Assert.Equal(["behind", "ring", "behind", "ring", "behind"], _clicks);

        static Vector2[] Square(float half) => [new(-half, -half), new(half, -half), new(half, half), new(-half, half)];
    }

    [Fact]
    public void A_press_that_is_covered_before_its_release_is_no_click()
    {
        _driver.Add(Button("button"));
        var middle = _driver.Stage.Viewport.ToWindow(Vector2.Zero);

        _driver.Stage.Input.PressPointer(middle);
        // The image comes up between press and release, so the release no longer finds the button
        // on top.
        _driver.Add(new Image { BlocksPointer = true });
        _driver.Stage.Input.ReleasePointer(middle);

        Assert.Empty(_clicks);
    }

    [Fact]
    public void A_group_keeps_one_toggle_on_and_reports_the_old_one_first()
    {
        var group = new ToggleGroup();
        var left = _driver.Add(new Toggle { Group = group, Frame = Frame.At(Anchor.Left, 100, 100) });
        var right = _driver.Add(new Toggle { Group = group, Frame = Frame.At(Anchor.Right, 100, 100) });
        left.ValueChanged += isOn => _clicks.Add($"left {isOn}");
        right.ValueChanged += isOn => _clicks.Add($"right {isOn}");

        _driver.Press(left);
        _driver.Press(right);
        _driver.Press(right);

        // The second press turns left off before right comes on. The third finds right already on,
        // and neither changes it nor reports anything.
        Assert.Equal(["left True", "left False", "right True"], _clicks);
    }

    private Button Button(string name) => new() { Action = () => _clicks.Add(name) };
}

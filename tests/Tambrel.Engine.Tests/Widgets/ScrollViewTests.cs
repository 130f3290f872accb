/*
 * Drags, flings and wheels a scroll view 1000 high with content 5000 high, which leaves a range
 * from 0 to 4000. The content is a single button, so _clicks tells whether a press was taken as a
 * click or as scrolling.
 */
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;
using Tambrel.Testing;

namespace Tambrel.Engine.Tests.Widgets;

public sealed class ScrollViewTests : IDisposable
{
    private readonly Driver _driver = new();
    private readonly ScrollView _view;
    private int _clicks;

    public ScrollViewTests() => _view = _driver.Add(new ScrollView
    {
        Frame = Frame.Sized(800, 1000),
        Content = new Button { Frame = Frame.Top(5000), Action = () => _clicks++ },
    });

    /// <summary>
    /// How far the content's top edge stands above the view's: 0 at the start, negative when pulled
    /// past it.
    /// </summary>
    private float Scrolled => _view.Content.WorldRect.Max.Y - _view.WorldRect.Max.Y;

    public void Dispose() => _driver.Dispose();

    [Fact]
    public void A_drag_follows_the_pointer_and_is_no_click()
    {
        _driver.Drag(new(0, -200), new(50, 100));
        _driver.Wait(1);

        Assert.Equal((300, 0), (MathF.Round(Scrolled), _clicks));
    }

    [Fact]
    public void A_fling_flies_on_and_the_press_that_catches_it_is_no_click()
    {
        _driver.Drag(new(0, -200), new(0, 200), fling: true);
        _driver.Wait(0.2f);
        // The first press only stops the fling; the second finds the view at rest and clicks.
        _driver.PressAt(Vector2.Zero);
        var caught = Scrolled;
        _driver.PressAt(Vector2.Zero);

        Assert.InRange(caught, 600, 4000);
        Assert.Equal((caught, 1), (Scrolled, _clicks));
    }

    [Fact]
    public void The_ends_spring_back_from_a_drag_and_stop_the_wheel()
    {
        _driver.Drag(new(0, 300), new(0, -300));
        // The pointer moves 600 past the start, but the content follows by at most half of that.
        Assert.InRange(Scrolled, -300, -50);
        _driver.Wait(1);
        Assert.Equal(0, Scrolled, tolerance: 0.1);

        _driver.TurnWheel(Vector2.Zero, -100);
        _driver.Wait(1);
        Assert.Equal(4000, Scrolled, tolerance: 0.1);
    }
}

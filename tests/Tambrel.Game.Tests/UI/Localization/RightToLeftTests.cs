/*
 * Checks that switching to a right-to-left language moves no part of a screen and only turns round
 * the order of title and date in the daily header. The tour calls Compare at each stop, which
 * measures the screen in English first and then in the three other languages. Faults are gathered
 * across the whole tour and asserted once at the end, so one run reports all of them. A counter
 * proves that the header was met at all.
 */
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;
using Tambrel.Testing;

namespace Tambrel.Game.Tests.UI.Localization;

/// <summary>
/// A right-to-left language changes how a text reads, never where things stand: every screen keeps its sides and its
/// order, and only a line made of several texts follows the reading.
/// </summary>
public sealed class RightToLeftTests
{
    private static readonly string[] RightToLeftLocales = ["ar", "fa", "he"];

    private readonly SortedSet<string> _faults = [];
    private int _dailyHeadersSeen;

    [Fact]
    public void Every_screen_keeps_its_sides_and_the_daily_header_reads_title_then_date()
    {
        new ScreenTour(Compare).Run();

        Assert.True(_faults.Count == 0, string.Join('\n', _faults));
        Assert.True(_dailyHeadersSeen > 0, "the tour showed no daily header");
    }

    private void Compare(GameDriver game, string stop)
    {
        var locale = game.Stage.Localizer.SelectedLocale;
        game.Stage.Localizer.TrySelect("en");
        game.Step(seconds: 0);
        var header = game.TryFind<Label>("DateHeader")?.Parent;
        // The list must be built here: a lazy query would run again in the next language and
        // compare that layout with itself. The header's own children are left out because
        // CheckHeader expects them to swap.
        var pairs = SideBySide(game).Where(pair => pair.Left.Parent != header).ToList();
        CheckHeader(game, "en", stop);

        foreach (var rightToLeft in RightToLeftLocales)
        {
            game.Stage.Localizer.TrySelect(rightToLeft);
            game.Step(seconds: 0);
            // A node shown in English may be hidden by now, and its place then says nothing.
            foreach (var (left, right) in pairs.Where(pair => pair.Left.IsShown && pair.Right.IsShown))
            {
                if (left.WorldRect.Center.X >= right.WorldRect.Center.X)
                    _faults.Add($"{rightToLeft}: {left} no longer stands left of {right} (at {stop})");
            }

            CheckHeader(game, rightToLeft, stop);
        }

        // The tour goes on from here, so it gets its own language back.
        game.Stage.Localizer.TrySelect(locale);
        game.Step(seconds: 0);
    }

    // Siblings that stand clear of each other, the left one first.
    private static IEnumerable<(Node Left, Node Right)> SideBySide(GameDriver game)
    {
        foreach (var parent in game.All<Node>())
        {
            var children = parent.Children.Where(child => child is { IsShown: true, WorldRect.Width: > 1 }).ToList();
            foreach (var left in children)
            {
                // The gap must exceed one unit: a left sibling ending at 100 pairs with one
                // starting at 102, not 101.
                foreach (var right in children.Where(right => left.WorldRect.Max.X + 1 < right.WorldRect.X))
                    yield return (left, right);
            }
        }
    }

    private void CheckHeader(GameDriver game, string locale, string stop)
    {
        if (game.TryFind<Label>("DateHeader") is not { } date)
            return;

        _dailyHeadersSeen++;
        var title = game.Find<Label>("TopHeader");
        var dateIsLeft = date.WorldRect.Max.X <= title.WorldRect.X;
        var dateIsRight = date.WorldRect.X >= title.WorldRect.Max.X;
        if (!(RightToLeftLocales.Contains(locale) ? dateIsLeft : dateIsRight))
            _faults.Add($"{locale}: the date \"{date.Text}\" does not follow the title \"{title.Text}\" (at {stop})");
    }
}

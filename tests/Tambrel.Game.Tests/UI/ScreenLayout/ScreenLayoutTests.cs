/*
 * Checks the frame around the screens: which of header, navigation bar and footer each scene
 * shows, and how the header's buttons behave. The tests launch a whole game, move through it by
 * presses and signals, and read the layout manager's containers. Launching with saved progress
 * leads from the play button to the level select, and launching without it leads straight into the
 * tutorial level.
 */
using Tambrel.Common;
using Tambrel.Common.Events;
using Tambrel.Data.Structures;
using Tambrel.Engine.Widgets;
using Tambrel.Testing;
using Tambrel.UI.ScreenLayout;

namespace Tambrel.Game.Tests.UI.ScreenLayout;

public sealed class ScreenLayoutTests
{
    [Fact]
    public void Each_screen_has_its_bands_and_the_quit_button_leads_back()
    {
        using var game = GameDriver.Launch(new());
        var layout = game.Find<ScreenLayoutManager>();
        // Bands reads the containers afresh at each call, in the order header, navigation bar,
        // footer.
        Assert.Equal((false, false, true), Bands());

        game.Press("PlayButton");
        game.WaitForScene(SceneNames.ClassicLevelSelectMenu);
        Assert.Equal((true, true, true), Bands());

        game.Bus.Fire<PlayClassicGameRequestedSignal>();
        game.WaitForScene(SceneNames.ClassicInGame);
        Assert.Equal((true, false, true), Bands());

        game.Press("QuitButton");
        game.WaitForScene(SceneNames.ClassicLevelSelectMenu);
        // The signal alone must hide all three bands, with no change of scene.
        game.Bus.Fire<LoadingScreenOpenedSignal>();
        Assert.Equal((false, false, false), Bands());

        (bool Header, bool Navbar, bool Footer) Bands() =>
            (layout.HeaderContainer.IsShown, layout.NavbarContainer.IsShown, layout.FooterContainer.IsShown);
    }

    [Fact]
    public void The_header_offers_nothing_to_press_during_the_tutorial()
    {
        using var game = GameDriver.Launch();
        game.Press("PlayButton");
        game.WaitForScene(SceneNames.ClassicInGame);

        // Searches everything below the layout manager, so a button added to any band later is
        // covered too.
        Assert.DoesNotContain(game.Find<ScreenLayoutManager>().SelfAndDescendants(), node => node is Button { IsShown: true });
    }

    [Fact]
    public void There_is_one_shop_at_most_and_a_second_request_still_scrolls_it()
    {
        using var game = GameDriver.Launch(new());
        // Recording has to start before the first request.
        var scrolls = game.Record<ScrollToShopCurrencyRequestedSignal>();
        game.Press("PlayButton");
        game.Press("CoinsCounter");
        game.Press("GemsCounter");
        game.Bus.Fire(new ShowShopModalRequestedSignal(CurrencyTypes.Coins));
        // Three requests leave one shop open and cause a single scroll, to the coins.
        Assert.Single(game.DialogIds);
        Assert.Equal([new(CurrencyTypes.Coins)], scrolls);

        // A dialog refuses presses until it has settled, so the quit button has to wait.
        game.WaitForOverlaysToSettle();
        game.Press("QuitButton");
        game.WaitForClosingDialogs();
        Assert.Empty(game.DialogIds);

        // Once closed, the shop must open again: the limit holds only while one is up.
        game.Press("GemsCounter");
        Assert.Single(game.DialogIds);
    }
}

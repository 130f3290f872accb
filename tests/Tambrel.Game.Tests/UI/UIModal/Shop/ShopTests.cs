/*
 * Plays the shop through a headless game and checks what its tabs, tiles and packs show. Each test
 * starts its own GameDriver, opens the shop by a button or a signal on the bus, presses widgets by
 * name, then compares texts, counts and positions. Progress, coins and gems are set at launch, so
 * the expected prices and purchases depend on those starting amounts. The layout checks read world
 * rectangles, in which Y grows upwards and Max is the top right corner. Wherever signals are
 * recorded, recording has to begin before the presses that cause them.
 */
using System.Numerics;
using Tambrel.Common.Events;
using Tambrel.Data.Structures;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;
using Tambrel.Services.Local;
using Tambrel.Testing;
using Tambrel.UI.UIModal;
using Tambrel.UI.UIModal.Shop;

namespace Tambrel.Game.Tests.UI.UIModal.Shop;

public sealed class ShopTests
{
    [Fact]
    public void Both_shops_show_a_notice_until_the_economy_loads_and_then_open_by_themselves()
    {
        using var game = new GameDriver();
        // The failed configuration keeps the economy from loading, so both shops are asked for
        // while they have nothing to sell.
        game.Network.Fail(ServiceCall.SyncConfiguration);
        game.ReachMainMenu();
        game.Bus.Fire(new ShowShopModalRequestedSignal());
        game.Resolve<ModalManager>().ShowDartsBoosterShopModal();
        game.Wait(1);
        Assert.Equal((2, 0, 0), Shown());

        game.WaitForEconomy();
        // Nothing is pressed between the two checks, so the notices must give way to the packs
        // without the player's help.
        Assert.Equal((0, 4, 3), Shown());

        (int Notices, int CoinPacks, int BoosterPacks) Shown() => (
            game.All<Label>().Count(label => label.Name == "OfflineMessage"),
            game.All<CoinShopItem>().Count(),
            game.All<BuyBoosterButton>().Count());
    }

    // Coins are bought with gems, which no tab sells: the tab opens on where they are earned, above the coins.
    [Fact]
    public void The_shop_opens_on_where_gems_come_from_and_returns_to_the_coin_packs_when_asked_for_them()
    {
        using var game = GameDriver.Launch(new());
        game.OpenShop();
        Assert.Equal(
            [("Handful", "100", "2"), ("Pouch", "300", "5"), ("Chest", "700", "10"), ("Treasury", "1 500", "20")],
            game.All<CoinShopItem>().Select(tile =>
                (tile.Find<Label>()!.Text, tile.RewardDisplay.CurrencyCountText.Text, tile.PriceCurrencyCountText.Text)));
        // Both top right corners must lie inside the view: the gems card and at least the
        // beginning of the first coin tile are visible without scrolling.
        var view = game.Find<ScrollView>();
        Assert.True(view.WorldRect.Contains(game.Find<Node>("GemsCard").WorldRect.Max), "the gems are not explained at the top");
        Assert.True(view.WorldRect.Contains(game.All<CoinShopItem>().First().WorldRect.Max));

        // Leaving for the skins first makes the signal prove two things: it switches the tab back,
        // which leaves no skin tiles, and it scrolls to the coins.
        game.PressEach("SkinTab");
        game.Bus.Fire(new ShowShopModalRequestedSignal(CurrencyTypes.Coins));
        Assert.Equal((4, 0), (game.All<CoinShopItem>().Count(), game.All<SkinShopItem>().Count()));
        var coins = game.Find<CurrencyShopManager>();
        var marker = coins.CoinShopItemScrollTargetRect.WorldPosition;
        Assert.Equal(CurrencyShopManager.ScrollTargetMargin, view.WorldRect.Max.Y - marker.Y, tolerance: 0.5f);

        // A player short of gems, as after a pack too dear, is taken back to where they come from.
        game.Bus.Fire(new ShowShopModalRequestedSignal(CurrencyTypes.Gems));
        // The top edge of the grid meets the top edge of the view, so the list is back at its very
        // beginning.
        Assert.Equal(view.WorldRect.Max.Y, coins.ShopItemGridLayout.Owner.WorldRect.Max.Y, tolerance: 0.5f);

        // The shop is closed on the skins and opened again, and must start on the coins: the last
        // tab is not remembered.
        game.PressEach("SkinTab");
        game.PressBack();
        game.Wait(1);
        game.OpenShop();
        Assert.Equal((4, 0), (game.All<CoinShopItem>().Count(), game.All<SkinShopItem>().Count()));
    }

    // A short screen, such as a tablet's, leaves the lower coin packs below the view, so the scroll has somewhere to go.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_request_for_the_coins_scrolls_them_back_into_view_even_from_a_fling(bool stillMoving)
    {
        using var platform = new HeadlessPlatform { Screen = new(1080, 1440, 320, new(0, 0, 1080, 1440)) };
        using var game = GameDriver.Launch(new(), platform);
        game.OpenShop();
        var coins = game.All<CurrencyShopManager>().Single();
        var view = coins.ShopItemScrollView;
        // Guards the test itself: with less than 200 units to scroll, the position checks below
        // could pass without any scrolling.
        Assert.True(view.Content.Size.Y > view.Size.Y + 200, $"{view.Content.Size.Y} in a view of {view.Size.Y}");

        var (middle, up) = (view.WorldRect.Center, new Vector2(0, view.Size.Y / 3));
        // The pointer travels from a third of the view's height below the centre to a third above
        // it, which pushes the list up and brings the normalized position down from 1 at the top.
        game.Drag(middle - up, middle + up, frames: 3, fling: stillMoving);
        if (!stillMoving)
            game.Wait(1);
        Assert.True(view.VerticalNormalizedPosition < 0.9f);
        // Confirms that each case is what it claims: the fling is still running when the request
        // arrives, and the plain drag has come to rest.
        Assert.Equal(stillMoving, view.IsMoving);

        game.Bus.Fire(new ShowShopModalRequestedSignal(CurrencyTypes.Coins));
        game.Wait(1);

        var marker = coins.CoinShopItemScrollTargetRect.WorldPosition.Y;
        // A fling that went on after the request would carry the marker away from this spot during
        // the wait.
        Assert.Equal(view.WorldRect.Max.Y - CurrencyShopManager.ScrollTargetMargin, marker, precision: 1);
        Assert.InRange(coins.CoinShopItems[0].WorldRect.Max.Y, view.WorldRect.Min.Y, view.WorldRect.Max.Y);
        Assert.InRange(coins.CoinShopItems[1].WorldRect.Min.Y, view.WorldRect.Min.Y, view.WorldRect.Max.Y);
    }

    [Fact]
    public void A_locked_booster_hides_its_count_and_its_packs_and_an_unlocked_one_counts_what_is_bought()
    {
        // Four levels unlock the darts booster but not the other one, and 90 coins are exactly the
        // price of the smallest darts pack bought at the end.
        using var game = GameDriver.Launch(new(CompletedLevels: 4) { Coins = 90 });
        game.OpenShop();
        game.PressEach("BoosterTab", "BuyCorrectPaintBoosters");
        var tiles = game.All<BoosterShopItem>().ToArray();
        // The press on the locked booster's button opened nothing over the shop.
        Assert.Equal(["shop"], game.DialogIds);
        Assert.Equal(
            [("3", false), ("0", true)], tiles.Select(tile => (tile.CurrencyAmountText.Text, tile.PadlockImage.IsShown)));
        Assert.Contains("8 levels", tiles[1].CompleteLevelsToUnlockLocalizedText.Text);

        game.PressEach("BuyDartsBoosters");
        // The first pack sets the unit price, 90 / 3 = 30. Ten would cost 300 at that rate, so 240
        // is 20% less; twenty-five would cost 750, so 525 is 30% less. The first pack has nothing
        // to be compared with and shows no discount.
        Assert.Equal(
            [("x3", "90", null), ("x10", "240", "-20%"), ("x25", "525", "-30%")],
            game.All<BuyBoosterButton>().Select(pack => (
                pack.RewardedBoosterCount.Text,
                pack.PriceCountText.Text,
                pack.Discount.Active ? pack.DiscountPercentageText.Text : null)));

        game.PressEach("BuyPack0", "CollectButton");
        // The tile was fetched before the purchase, so the same object must go from 3 to 3 + 3 = 6
        // without being rebuilt.
        Assert.Equal("6", tiles[0].CurrencyAmountText.Text);
    }

    /// <summary>
    /// At 2 for one, 4 cost 8 and 8 cost 16. Paying 7 instead of 8 saves 12.5%, a tie that goes to
    /// the even 12 and not to 13; 13 instead of 16 saves 18.75%, which gives 19; 9 instead of 8 is
    /// 12.5% dearer, which gives -12.
    /// </summary>
    [Theory]
    [InlineData(7, 4, 12)]
    [InlineData(13, 8, 19)]
    [InlineData(9, 4, -12)]
    public void A_discount_is_rounded_with_ties_going_to_the_even_number(long price, long count, int percentage) =>
        Assert.Equal(percentage, BuyBoosterButton.GetRoundedDiscount(firstUnitPrice: 2, price, count));

    [Fact]
    public void Exactly_one_owned_skin_is_selected_and_the_tiles_say_so_each_time_they_are_rebuilt()
    {
        using var game = GameDriver.Launch(new() { Gems = 12 });
        // Skin 5 is saved as selected without being owned. Showing the skins must put the
        // selection back to skin 0, in the tiles and in the saved data.
        game.Data.SaveSelectedColorChoiceSkinId(5);
        game.OpenShop();
        game.PressEach("SkinTab");
        Assert.Equal(["Selected", "12", "20", "25", "35", "40", "50", "55", "70"], Captions());
        Assert.Equal(0, game.Data.GetSelectedColorChoiceSkinId());

        // The 12 gems given at launch pay for skin 1 exactly. Buying it also selects it, which
        // takes the selection from skin 0.
        game.PressEach("BuySkin1", "CollectButton");
        Assert.Equal(["Select", "Selected", "20"], Captions().Take(3));

        // The second press lands on a skin that is already selected and must not deselect it, or
        // no skin would be selected. Going to the boosters and back rebuilds the tiles from the
        // saved selection.
        game.PressEach("EquipSkin0", "EquipSkin0", "BoosterTab", "SkinTab");
        Assert.Equal(["Selected", "Select", "20"], Captions().Take(3));
        Assert.Equal(0, game.Data.GetSelectedColorChoiceSkinId());
        Assert.Same(game.Data.GetColorChoiceSkinData(1).ShopItemGrayscaleSprite, game.SkinTile(1).SkinPreviewImage.Sprite);

        // A tile has either a buy button, whose caption is the price, or a toggle that says
        // whether the owned skin is selected.
        IEnumerable<string> Captions() => game.All<SkinShopItem>()
            .Select(tile => tile.BuyButton.Active ? tile.PriceDisplay.PriceText.Text : tile.SelectionToggle.Find<Label>()!.Text);
    }

    [Fact]
    public void Skin_names_shrink_together_within_a_game_and_not_for_another_games_translation()
    {
        using HeadlessPlatform inEnglish = new() { SystemLocale = "en-GB" }, inRussian = new() { SystemLocale = "ru-RU" };
        using var english = Skins(inEnglish);
        var alone = Sizes(english);
        using var russian = Skins(inRussian);
        // Gives the English game time to fit its names again while the Russian one is running, so
        // that a font size shared between games would show up.
        english.Wait(1);

        Assert.Equal([42], alone);
        Assert.Equal(alone, Sizes(english));
        // The pattern asks for exactly one size below 32, so all the names have shrunk to the same
        // size.
        Assert.True(Sizes(russian) is [< 32], "Russian names shrink together.");

        static GameDriver Skins(HeadlessPlatform device)
        {
            var game = GameDriver.Launch(new(), device);
            game.OpenShop();
            game.PressEach("SkinTab");
            game.Wait(1);
            return game;
        }

        static float[] Sizes(GameDriver game) =>
        [
            .. game.All<SkinShopItem>().SelectMany(tile => tile.SelfAndDescendants().OfType<Label>())
                .Where(label => label.Name == "Name").Select(label => label.FittedFontSize).Distinct(),
        ];
    }

    [Fact]
    public void Analytics_hears_what_was_looked_at_chosen_and_paid()
    {
        using var game = GameDriver.Launch(new(CompletedLevels: 10) { Coins = 400 });
        game.OpenShop();
        // Recording starts once the shop is open, which keeps its first tab out of the lists and
        // items counted below.
        var (lists, items) = (game.Record<ViewItemListSignal>(), game.Record<ViewItemSignal>());
        var (choices, spending) = (game.Record<SelectItemSignal>(), game.Record<SpendVirtualCurrencySignal>());

        game.PressEach("BoosterTab", "BuyCorrectPaintBoosters", "BuyPack1");
        Assert.Equal(["booster_shop", "correct_paint_booster_shop"], lists.Select(list => list.ItemListId));
        // Five items are two booster tiles and then three packs. Pack ids count from 0, so the
        // last one seen ends in 2, while BuyPack1 chooses the one ending in 1.
        Assert.Equal((5, new("correct_paint_booster_2", "Correct paint booster 2", "", "")), (items.Count, items[^1]));
        Assert.Equal(
            [
                new("booster_shop", "Booster shop", "correct_paint_booster_shop_item", "Correct paint booster shop item"),
                new("correct_paint_booster_shop", "Correct paint booster shop",
                    "correct_paint_booster_1", "Correct paint booster 1"),
            ],
            choices);
        Assert.Equal(
            [(CurrencyTypes.Coins, 320, "BUY_CORRECT_PAINT_BOOSTERS_1")],
            spending.Select(spent => (spent.CurrencyType, spent.Value, spent.ItemName)));
    }
}

/*
 * Tests the rating request that appears on arrival at the level selection while a rating is
 * pending. The constructor launches a game with an unrated save, marks the rating as pending and
 * waits for the dialog, so a test starts with it open and unanswered. From there the tests follow
 * the star display, the way to the store or the feedback request, and whether the dialog returns
 * at the next arrival.
 */
using Tambrel.Common.Events;
using Tambrel.Engine.Widgets;
using Tambrel.Testing;
using Tambrel.UI.UIModal;

namespace Tambrel.Game.Tests.UI.UIModal;

public sealed class RatingDialogTests : IDisposable
{
    private readonly GameDriver _game = GameDriver.Launch(new SavedProgress { HasRatedApp = false });

    public RatingDialogTests()
    {
        // The pending flag has to be saved before the level selection opens, because the dialog is
        // expected on that arrival.
        _game.Data.SetAndSaveHasPendingAppRating(true);
        _game.OpenLevelSelect();
        _game.WaitForDialog("rate_request");
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_stars_follow_the_latest_press_and_the_first_one_wakes_the_button()
    {
        var rateUs = _game.Find<Button>("RateUsButton");
        Assert.Equal((".....", false), (Stars(), _game.CanPress(rateUs)));

        _game.PressEach("Star4");
        Assert.Equal(("****.", true), (Stars(), _game.CanPress(rateUs)));

        // The second press comes while the stars are still answering the first.
        _game.Press("Star5");
        _game.PressEach("Star2");
        Assert.Equal("**...", Stars());
        Assert.DoesNotContain(_game.All<StarRatingButton>(), star => star.DrawAttentionFeedbackPlayer.IsPlaying);

        // Draws the stars as text by their scale: 0 is empty, 1 is full, and a star caught between
        // the two becomes "?", so an unfinished animation fails the comparison.
        string Stars() => string.Concat(_game.All<StarRatingButton>()
            .Select(star => star.StarContainerTransform.Scale.X switch { 0 => '.', 1 => '*', _ => '?' }));
    }

    /// <summary>
    /// Three stars lead to the feedback request and leave the game unrated; four open the store
    /// page and mark it as rated. The pending flag is cleared in both cases.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void Rating_closes_the_dialog_and_leads_to_the_feedback_request_or_the_store(int stars, bool toStore)
    {
        var selections = _game.Record<SelectContentSignal>();
        _game.Press($"Star{stars}");
        _game.PressEach("RateUsButton");

        Assert.Equal([new("store_rating", $"{stars}_star_rating")], selections);
        Assert.Equal(toStore ? [] : ["email_feedback_request"], _game.DialogIds);
        Assert.Equal(toStore ? ["store.html"] : [], _game.Platform.OpenedUrls.Select(Path.GetFileName));
        Assert.Equal((toStore, false), (_game.Data.GetHasRatedApp(), _game.Data.GetHasPendingAppRating()));
    }

    [Fact]
    public void Declined_with_the_cross_it_does_not_ask_at_the_next_arrival()
    {
        _game.PressEach("CloseButton", "QuitButton", "PlayButton");

        Assert.Empty(_game.DialogIds);
        Assert.False(_game.Data.GetHasRatedApp());
    }

    [Fact]
    public void Dismissed_unanswered_it_sends_nothing_and_asks_afresh_at_the_next_arrival()
    {
        var selections = _game.Record<SelectContentSignal>();
        _game.Press("Star5");
        // The back key must leave the dialog open; the press beside it is what closes it.
        _game.PressBack();
        _game.WaitForDialog("rate_request");
        _game.PressBesideDialog();
        _game.WaitForClosingDialogs();
        Assert.Empty(selections);

        _game.PressEach("QuitButton", "PlayButton");
        _game.WaitForDialog("rate_request");
        // The fifth star pressed earlier is forgotten, so the button is asleep again until a new
        // choice.
        Assert.False(_game.Find<Button>("RateUsButton").Interactable);
    }
}

/*
 * Takes a star rating and decides where it leads. OnCreate wires the stars and turns the rate
 * button off; a click on a star stores the rating and turns the button on. The rate button then
 * clears the pending request, reports the rating and fires one of two signals, for the review or
 * for the feedback dialog that ModalManager shows.
 */
using Tambrel.Common.Events;
using Tambrel.Data;
using Tambrel.Engine.Composition;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;

namespace Tambrel.UI.UIModal;

/// <summary>The row of stars. It sends a happy player to the store's review, and an unhappy one to the feedback mail.</summary>
public sealed class RateRequestModalAddOn : Node
{
    /// <summary>
    /// Inclusive: 4 stars lead to the review, 3 to the feedback dialog.
    /// </summary>
    public const int MinStarRatingForReviewPrompt = 4;

    private SignalBus _signalBus = null!;
    private GameDataExpert _gameDataExpert = null!;
    /// <summary>
    /// Stays at -1 until a star is clicked, and the rate button is off for that time.
    /// </summary>
    private int _starRating = -1;

    public required Button RateUsButton { get; init; }

    public required IReadOnlyList<StarRatingButton> StarRatingButtons { get; init; }

    public void Construct(SignalBus signalBus, GameDataExpert gameDataExpert) =>
        (_signalBus, _gameDataExpert) = (signalBus, gameDataExpert);

    public void UpdateStarRating(int starRating)
    {
        RateUsButton.Interactable = true;
        _starRating = starRating;
        foreach (var (index, star) in StarRatingButtons.Index())
        {
            star.TryStopDrawAttentionFeedback();
            // The index counts from 0 and the rating from 1, so a rating of 3 lights stars 0, 1
            // and 2 and puts out the rest.
            if (index < starRating)
                star.TryShowRatingStar();
            else
                star.TryHideRatingStar();
        }
    }

    public void HandleRateUsButtonClick()
    {
        _gameDataExpert.SetAndSaveHasPendingAppRating(false);
        _signalBus.Fire(new SelectContentSignal("store_rating", $"{_starRating}_star_rating"));
        if (_starRating < MinStarRatingForReviewPrompt)
            _signalBus.Fire<ShowEmailFeedbackModalRequestedSignal>();
        else
            _signalBus.Fire<ShowInAppReviewRequestedSignal>();
    }

    /// <summary>A plain "no" is an answer too: left pending, the request would follow every level.</summary>
    public void Decline() => _gameDataExpert.SetAndSaveHasPendingAppRating(false);

    protected override void OnCreate()
    {
        // Each pass has its own index variable, so each listener keeps its own star's number.
        foreach (var (index, star) in StarRatingButtons.Index())
            star.AddOnClickListener(() => UpdateStarRating(index + 1));
        RateUsButton.Interactable = false;
        RateUsButton.Clicked += HandleRateUsButtonClick;
    }

    protected override void OnDestroy()
    {
        foreach (var star in StarRatingButtons)
            star.RemoveOnClickListener();
    }
}

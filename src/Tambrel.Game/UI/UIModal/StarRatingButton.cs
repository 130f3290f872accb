/*
 * Plays the effects of one star that can be filled or emptied. It begins scaled to nothing and
 * pulses from its first frame until TryStopDrawAttentionFeedback is called. A click changes
 * nothing here by itself: it goes to the handler given to AddOnClickListener, and filling or
 * emptying is up to the callers of TryShowRatingStar and TryHideRatingStar.
 */
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Effects;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;

namespace Tambrel.UI.UIModal;

/// <summary>One star of the rating dialog. It pulses until any star has been pressed, then fills and empties.</summary>
public sealed class StarRatingButton : Node
{
    private static readonly Color RestingBackgroundColor = new(0.625f, 0.625f, 0.625f, 1);

    private Action? _onClickHandler;
    private bool _isRatingStarDisplayed;

    public required Button Button { get; init; }

    /// <summary>The filled star, which is scaled to nothing while it is not shown.</summary>
    public required Node StarContainerTransform { get; init; }

    public required Image StarBackground { get; init; }

    public required EffectSequence DrawAttentionFeedbackPlayer { get; init; }

    public required EffectSequence ShowRatingStarFeedbackPlayer { get; init; }

    public required EffectSequence HideRatingStarFeedbackPlayer { get; init; }

    /// <summary>
    /// Only the latest handler is remembered for removal, so call RemoveOnClickListener before
    /// adding another.
    /// </summary>
    public void AddOnClickListener(Action handler) => Button.Clicked += _onClickHandler = handler;

    public void RemoveOnClickListener()
    {
        Button.Clicked -= _onClickHandler;
        _onClickHandler = null;
    }

    public void TryStopDrawAttentionFeedback()
    {
        if (!DrawAttentionFeedbackPlayer.IsPlaying)
            return;

        DrawAttentionFeedbackPlayer.Stop();
        // The pulse may be stopped at any point, so the colour is set back by hand.
        StarBackground.Color = RestingBackgroundColor;
    }

    public void TryShowRatingStar() => TrySetDisplayed(true, HideRatingStarFeedbackPlayer, ShowRatingStarFeedbackPlayer);

    public void TryHideRatingStar() => TrySetDisplayed(false, ShowRatingStarFeedbackPlayer, HideRatingStarFeedbackPlayer);

    protected override void OnCreate() => StarContainerTransform.Scale = Vector2.Zero;

    protected override void OnFirstFrame() => DrawAttentionFeedbackPlayer.Play();

    private void TrySetDisplayed(bool isDisplayed, EffectSequence toStop, EffectSequence toPlay)
    {
        // A star already in the wanted state does not replay its effect, for example the first
        // three when a rating goes from 3 to 4.
        if (_isRatingStarDisplayed == isDisplayed)
            return;

        _isRatingStarDisplayed = isDisplayed;
        toStop.Stop();
        toPlay.Play();
    }
}

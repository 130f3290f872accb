/*
 * Builds the dialog that asks for a rating: Geo, a message, a row of five stars and a button. Star
 * makes each star with its button and its three animations, and the stars share one Geo, whose
 * gesture changes with the star pressed. The stars and the rate button then go to the add-on. Both
 * the corner button and the rate button close the modal, but the corner one also tells the add-on
 * that the player declined.
 */
using Tambrel.Authoring.Art;
using Tambrel.Authoring.Art.Characters;
using Tambrel.Authoring.Theme;
using Tambrel.Engine.Layouts;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Tweening;
using Tambrel.Engine.Widgets;
using Tambrel.UI.UIModal;

namespace Tambrel.Authoring.Templates.Dialogs;

/// <summary>Asks for up to five stars, and Geo takes each answer to heart.</summary>
public static class RateRequestModalTemplate
{
    private const int StarCount = 5;

    public static BodyAndSpriteModal Create()
    {
        var geo = new GeoFigure { Gesture = Gestures.Greet };
        var message = new BodyText { Name = "Message" };
        var rateUs = new TextButton { Name = "RateUsButton", Frame = Frame.Sized(560, 150) };
        // Ratings run from 1 to 5, not from 0, because Star uses the number as it is for the name,
        // the pitch, the delays and the comparison with the add-on's threshold.
        StarRatingButton[] stars = [.. Enumerable.Range(1, StarCount).Select(rating => Star(rating, geo))];
        var shell = new DialogShell(880)
        {
            Ribbon = { Key = "RATE_TITLE" },
            Content =
            [
                Medallion.Of(geo),
                message,
                new Image
                {
                    Sprite = Panels.Well,
                    Frame = Frame.Sized(768, 196),
                    Layout = new HorizontalLayout { Spacing = 10 },
                    Children = stars,
                },
                rateUs,
            ],
        };

        var modal = shell.ToModal("RateRequestModal", texts: [message, rateUs.Caption]);
        var addOn = modal.Add(new RateRequestModalAddOn { RateUsButton = rateUs, StarRatingButtons = stars });
        shell.CloseButton.Action = rateUs.Action = modal.Close;
        // Decline hangs on Clicked beside the closing Action, so the rate button can share that
        // Action without counting as a refusal.
        shell.CloseButton.Clicked += addOn.Decline;
        return modal;
    }

    private static StarRatingButton Star(int rating, GeoFigure geo)
    {
        var (empty, filled) = (new Image { Sprite = Icons.EmptyStar }, new Image { Name = "FilledStar", Sprite = Icons.Star });
        var button = new Button
        {
            Name = $"Star{rating}",
            HitMargin = 6,
            PressDepth = 6,
            TargetGraphic = empty,
            Children = [empty, filled],
            Action = () =>
            {
                // Each star sounds a whole tone above the one before: star 1 plays at about 0.79,
                // star 3 at 1 and star 5 at about 1.26. The 6f matters, since whole-number
                // division would give 0 and the same pitch for all five.
                Sounds.Star.Play(pitch: MathF.Pow(2, (rating - 3) / 6f));
                // The limit is the add-on's own constant, so Geo's mood changes at the same rating
                // as the add-on's rule.
                geo.Gesture = rating >= RateRequestModalAddOn.MinStarRatingForReviewPrompt ? Gestures.Cheer : Gestures.Think;
            },
        };

        // The two pauses of the attention loop cancel out: star 1 waits 0.5 and 1.2 seconds, star
        // 5 waits 0.9 and 0.8, and with 0.4 of movement both take 2.1. The pulse therefore keeps
        // running along the row without drifting, as long as the loops start together. A change to
        // one pause needs the opposite change to the other.
        return new()
        {
            Frame = Frame.Sized(132, 132),
            Button = button,
            StarContainerTransform = filled,
            StarBackground = empty,
            Children = [button],
            DrawAttentionFeedbackPlayer = new()
            {
                Loops = true,
                Rest = () => empty.Scale = Vector2.One,
                Steps = steps => steps
                    .AppendInterval(0.4f + 0.1f * rating)
                    .Append(empty.ScaleTo(1.18f, 0.16f).SetEase(Ease.OutQuad))
                    .Append(empty.ScaleTo(1, 0.24f).SetEase(Ease.InOutQuad))
                    .AppendInterval(1.3f - 0.1f * rating),
            },
            ShowRatingStarFeedbackPlayer = new()
            {
                Steps = steps => steps.AppendInterval(0.03f * rating).Append(filled.ScaleTo(1, 0.28f).SetEase(Ease.OutBack)),
            },
            HideRatingStarFeedbackPlayer = new() { Steps = steps => steps.Append(filled.ScaleTo(0, 0.16f).SetEase(Ease.InQuad)) },
        };
    }
}

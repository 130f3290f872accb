/*
 * Assembles the full-screen advert from one HouseAdvert, picked by number. Create first makes the
 * parts that the AdvertCard must drive (countdown, notice, buttons), then places those same nodes
 * in the card's tree, and lastly ties both buttons to the finished card. The effects are prepared
 * here as sequences, which the card receives as its intro, tick and reward feedback.
 */
using Tambrel.Audio;
using Tambrel.Authoring.Art;
using Tambrel.Authoring.Art.Characters;
using Tambrel.Authoring.Theme;
using Tambrel.Engine.Effects;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Tweening;
using Tambrel.Engine.Widgets;
using Tambrel.Mobile;

namespace Tambrel.Authoring.Templates.Adverts;

/// <summary>The full-screen advert: the logo, a picture in rays, a pitch from Geo and Brushy, and the way out.</summary>
public static class AdvertCardTemplate
{
    /// <summary>
    /// Passed to the AdvertPresenter as its CardTemplate, so each call must return a fresh card
    /// with nodes of its own.
    /// </summary>
    public static AdvertCard Create(int number)
    {
        // The remainder makes the adverts rotate: with four of them, numbers 0 to 3 take each in
        // turn, and 5 gives index 1, SKINS. The number must not be negative, since the remainder
        // would be negative too and miss the list.
        var advert = HouseAdvert.All[number % HouseAdvert.All.Count];
        // Relies on each advert having at least three pictures: the first is the large one in the
        // middle, the other two lean to either side of it.
        Image[] pictures =
        [
            new() { Sprite = advert.Pictures[0], Frame = Frame.Sized(440, 440) },
            new() { Sprite = advert.Pictures[1], Rotation = 12, Frame = Frame.At(Anchor.Center, 230, 230, x: -350, y: 70) },
            new() { Sprite = advert.Pictures[2], Rotation = -12, Frame = Frame.At(Anchor.Center, 230, 230, x: 350, y: 70) },
        ];
        // Kept in variables because the card updates them while they sit deep inside the
        // countdown's tree.
        var seconds = new Heading { Name = "SecondsLeft", FontSize = TextSizes.Button };
        var bar = CountdownBar();
        var countdown = Countdown(seconds, bar);
        // Stands exactly where the waiting notice inside the countdown stands, so the two texts
        // would overlap if both were shown.
        var earned = Notice("ADVERT_REWARD_EARNED");
        var proceed = new TextButton { Name = "AdvertContinueButton", Key = "CONTINUE", Frame = Frame.Bottom(160, 90, 240) };
        var close = new IconButton
        {
            Name = "AdvertCloseButton",
            Icon = Icons.Close,
            Sound = Sounds.Back,
            Frame = Frame.At(Anchor.TopRight, 120, 126, x: -32, y: -32),
        };

        // The backdrop blocks the pointer, and the Overlays layer puts the card in front of
        // everything else, MouseBlocker included.
        var card = new AdvertCard
        {
            Countdown = countdown,
            CountdownText = seconds,
            CountdownBar = bar,
            ContinueButton = proceed,
            CloseButton = close,
            RewardEarnedMessage = earned,
            IntroFeedback = PopUp(pictures),
            TickFeedback = Punch(seconds, Sounds.CountdownTick),
            RewardEarnedFeedback = Punch(proceed, Sounds.Unlock),
            SortingLayer = SortingLayers.Overlays,
            ClipsChildren = true,
            Children =
            [
                new Image { Color = advert.Color, BlocksPointer = true },
                new Node { Frame = Frame.At(Anchor.Center, 0, 0, y: 230), Children = [Rays(), .. pictures] },
                new Image { Sprite = Brand.Logo, Frame = Frame.At(Anchor.Top, 680, 230, y: -170) },
                Pitch(advert),
                AdvertLabel(),
                countdown,
                earned,
                proceed,
                close,
            ],
        };
        // Set last because the card's initialiser needs the buttons, while the buttons need the
        // card. Both ways out run the same Close.
        close.Action = proceed.Action = card.Close;
        return card;
    }

    /// <summary>
    /// Nearly three times as wide as the 440 main picture, so the rays show all round it; they come
    /// first among their siblings to lie behind the pictures.
    /// </summary>
    private static Rays Rays() => new() { Color = Palette.Gloss, DegreesPerSecond = 10, Frame = Frame.Sized(1300, 1300) };

    /// <summary>
    /// The figures come before the card, so it covers their feet: Geo is 270 tall and raised by
    /// 256, Brushy 312 and raised by 298, which leaves 14 of each behind the card's upper edge.
    /// </summary>
    private static Node Pitch(HouseAdvert advert) => new()
    {
        Frame = Frame.Bottom(330, inset: 410, sides: 70),
        Children =
        [
            new GeoFigure { Gesture = Gestures.Greet, Frame = Frame.At(Anchor.TopLeft, 270, 270, x: 10, y: 256) },
            new BrushyFigure { Gesture = Gestures.Idle, Phase = 1.3f, Frame = Frame.At(Anchor.TopRight, 220, 312, -20, 298) },
            new Card
            {
                Children =
                [
                    new Subheading { Key = advert.TitleKey, FontSize = TextSizes.Title, Frame = Frame.Top(100, 36, 48) },
                    new BodyText { Key = advert.LineKey, FontSize = TextSizes.Subtitle, Frame = Frame.Fill(64, 140, 64, 44) },
                ],
            },
        ],
    };

    private static Image AdvertLabel() => new()
    {
        Sprite = Panels.InkPill,
        Frame = Frame.At(Anchor.TopLeft, 210, 68, x: 32, y: -56),
        Children = [new CaptionText { Key = "ADVERT_LABEL", Color = Palette.White, Frame = Frame.Fill(left: 18, right: 18) }],
    };

    /// <summary>
    /// Shared by the waiting and the earned notice, which is what keeps them in one place.
    /// </summary>
    private static Heading Notice(string key) =>
        new() { Key = key, FontSize = TextSizes.Body, Frame = Frame.Bottom(120, inset: 268, sides: 60) };

    /// <summary>
    /// One parent for the notice, the bar, the badge and the gift, so that the card can treat the
    /// whole wait as a single node.
    /// </summary>
    private static Node Countdown(Heading seconds, Slider bar) => new()
    {
        Children =
        [
            Notice("ADVERT_REWARD_WAIT"),
            new Image
            {
                Sprite = Panels.InkPill,
                Frame = Frame.Bottom(76, inset: 134, sides: 170),
                Children =
                [
                    bar,
                    new Image { Sprite = Panels.BlueBadge, Frame = Frame.At(Anchor.Left, 132, 132, -50), Children = [seconds] },
                    new Image { Sprite = Icons.Gift, Frame = Frame.At(Anchor.Right, 150, 150, x: 66, y: 10) },
                ],
            },
        ],
    };

    /// <summary>
    /// The fill must be both the slider's Fill, which it drives, and its child, without which it
    /// would not be in the tree.
    /// </summary>
    private static Slider CountdownBar()
    {
        var fill = new Image { Color = Palette.Sun };
        return new() { Fill = fill, Frame = Frame.Fill(left: 60, top: 14, right: 60, bottom: 14), Children = [fill] };
    }

    /// <summary>
    /// The pictures grow one after another but overlap in time: they start at 0, 0.15 and 0.3, and
    /// each takes 0.45, so the last is done at 0.75.
    /// </summary>
    private static EffectSequence PopUp(Image[] pictures) => new()
    {
        Steps = steps =>
        {
            foreach (var (index, picture) in pictures.Index())
            {
                // Hidden as the steps are built, not when its own tween starts; otherwise the
                // later pictures would stand at full size while waiting their turn.
                picture.Scale = Vector2.Zero;
                steps.Insert(index * 0.15f, picture.ScaleTo(1, 0.45f).SetEase(Ease.OutBack));
            }
        },
    };

    /// <summary>
    /// The sound is played from a callback, so it is heard when the sequence runs and not when it
    /// is built. The punch follows at once.
    /// </summary>
    private static EffectSequence Punch(Node node, Sound sound) =>
        new() { Steps = steps => steps.AppendCallback(() => sound.Play()).Append(node.PunchScale(new(0.2f), 0.3f)) };
}

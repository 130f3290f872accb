/*
 * Builds the reward dialog for both free rewards and purchases, so the card holds the texts and
 * ribbons of both cases at once. RewardDisplayManager gets them in two groups, along with the four
 * tiles, the double button and the effects, and it also handles the closing of the modal. Reveal
 * pops up the tiles that are active when its steps are built, while Doubling punches the amounts
 * once the reward has been doubled. Both set off the same confetti.
 */
using Tambrel.Authoring.Art;
using Tambrel.Authoring.Art.Characters;
using Tambrel.Authoring.Theme;
using Tambrel.Engine.Effects;
using Tambrel.Engine.Layouts;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Tweening;
using Tambrel.UI.UIModal;

namespace Tambrel.Authoring.Templates.Dialogs;

/// <summary>The reward dialog: Geo and Brushy cheer on top of it while the prizes pop up one by one.</summary>
public static class RewardModalTemplate
{
    /// <summary>
    /// This is the most prizes the dialog can show at once. Tiles without a prize have to be
    /// inactive, or Reveal will pop them up too.
    /// </summary>
    private const int TileCount = 4;
    private const float Gap = 28;
    /// <summary>
    /// Pops start at 0.35, 0.57, 0.79 and 1.01 seconds when all four tiles are active. Doubling
    /// uses the same figure for its opening pause.
    /// </summary>
    private const float FirstPopSeconds = 0.35f;
    private const float SecondsBetweenPops = 0.22f;

    public static BodyAndSpriteModal Create()
    {
        RewardDisplay[] tiles = [.. Enumerable.Range(0, TileCount).Select(_ => RewardTileTemplate.Create())];
        var confetti = Confetti();
        var earned = Message("EarnedMessage", "REWARD_MESSAGE");
        // It has no key of its own, because the manager receives its StringEvent to supply the
        // text of the purchase.
        var bought = Message("PurchaseMessage", key: null);
        var watchToTheEnd = Message("WatchToTheEndMessage", "REWARD_MESSAGE_WATCH_TO_END");
        watchToTheEnd.Color = Palette.CoralDark;
        var thanks = new Ribbon { Key = "REWARD_TITLE_PURCHASE", Sprite = Panels.GreenRibbon };
        var x2 = DoubleButton();
        // The row of buttons has no spacing in its layout, so this node alone keeps the two apart.
        // As a node it can be handed to the manager and leave the row together with the double
        // button, which lets the collect button stand in the middle.
        var gap = new Node { LayoutElement = { MinWidth = Gap } };
        var collect = new TextButton { Name = "CollectButton", Sound = Sounds.RewardCollect, Frame = Frame.Sized(480, 150) };
        var shell = new DialogShell(920, 1010)
        {
            Ribbon = { Key = "REWARD_TITLE", Sprite = Panels.GemRibbon },
            Content =
            [
                thanks,
                earned,
                watchToTheEnd,
                bought,
                new Node
                {
                    Frame = Frame.Top(490, inset: 240, sides: 52),
                    Layout = new HorizontalLayout { Spacing = Gap },
                    Children = tiles,
                },
                new Node
                {
                    Frame = Frame.Bottom(150, inset: 66, sides: 52),
                    Layout = new HorizontalLayout(),
                    Children = [x2, gap, collect],
                },
                confetti,
            ],
        };
        // Lowering the card makes room for the cheering figures, whose frame is centred 640 above
        // the middle of the body.
        shell.Card.AnchoredPosition = new(0, -110);
        shell.Body.Add(Cheering());
        // The figures were added after the card and would be drawn over it, so the card is brought
        // forward again to stand in front of them.
        shell.Card.MoveToFront();

        var modal = shell.ToModal("RewardModal", [collect], texts: [collect.Caption]);
        // The manager is added before its handler is taken, and that handler becomes the modal's
        // close event, so the manager has its say when the dialog closes.
        modal.CloseModalEvent = modal.Add(new RewardDisplayManager
        {
            FreeRewardVisuals = [shell.Ribbon, earned],
            PurchaseVisuals = [thanks, bought],
            SuccessfulPurchaseLocalizeStringEvent = bought.StringEvent,
            RewardDisplays = tiles,
            X2RewardButton = x2,
            X2RewardFiller = gap,
            EarnedMessage = earned,
            WatchToTheEndMessage = watchToTheEnd,
            RevealFeedback = Reveal(tiles, confetti, thanks),
            DuplicatedFeedback = Doubling(tiles, confetti),
            WatchToTheEndFeedback = new() { Steps = steps => steps.Append(watchToTheEnd.PunchScale(new(0.12f), 0.4f)) },
        }).HandleModalClosing;
        return modal;
    }

    /// <summary>
    /// The three messages share one frame and would print over each other, so no two of them should
    /// be active together.
    /// </summary>
    private static BodyText Message(string name, string? key) =>
        new() { Name = name, Key = key, Frame = Frame.Top(116, inset: 112, sides: 60) };

    private static TextButton DoubleButton() => new()
    {
        Name = "DoubleButton",
        Key = "DOUBLE_REWARD",
        Style = ButtonStyle.Green,
        Icon = Icons.PlayVideo,
        FontSize = TextSizes.Subtitle,
        Frame = Frame.Sized(520, 150),
        Children = [new Badge { Text = "×2", Frame = Frame.At(Anchor.TopRight, 96, 72, x: 14, y: 36) }],
    };

    private static Node Cheering() => new()
    {
        Frame = Frame.At(Anchor.Center, 560, 380, y: 640),
        Children =
        [
            new Rays
            {
                // These rays turn against the ones in the tiles, which have a positive speed.
                Color = Palette.SunLight.WithAlpha(0.8f),
                DegreesPerSecond = -12,
                Frame = Frame.At(Anchor.Center, 1100, 1100, y: -220),
            },
            new GeoFigure { Gesture = Gestures.Cheer, Frame = Frame.At(Anchor.BottomLeft, 300, 300) },
            new BrushyFigure { Gesture = Gestures.Cheer, Phase = 0.3f, Frame = Frame.At(Anchor.BottomRight, 250, 354) },
        ],
    };

    private static ParticleSystem Confetti() => new()
    {
        Frame = Frame.At(Anchor.Center, 500, 100),
        Burst = 70,
        Lifetime = new(1.6f, 2.4f),
        Speed = new(900, 2300),
        Direction = new(35, 145),
        Gravity = 1500,
        Drag = 2.2f,
        StartSize = new(24, 38),
        Spin = new(-360, 360),
        Flutter = new(1, 2.5f),
        StartColors = [Palette.Sun, Palette.Coral, Palette.Green, Palette.Gem, Palette.Sky],
    };

    private static EffectSequence Reveal(RewardDisplay[] tiles, ParticleSystem confetti, Node thanks) => new()
    {
        Steps = steps =>
        {
            // Active is read when the steps are built, not when Reveal is called, so the manager
            // must have chosen between free reward and purchase, and set the tiles, before it
            // plays this.
            if (thanks.Active)
                steps.AppendCallback(() => Sounds.Purchase.Play());
            // Counting comes after the filter, so hidden tiles leave no hole in the rhythm: if
            // only the first and third are active, they pop at 0.35 and 0.57 seconds, with pitches
            // 1 and 1.25.
            foreach (var (index, tile) in tiles.Where(tile => tile.Active).Index())
            {
                var at = FirstPopSeconds + index * SecondsBetweenPops;
                // The tile shrinks at once, outside the sequence, or it would stand there at full
                // size until its turn came.
                tile.Scale = Vector2.Zero;
                // Insert takes an absolute time, which lets the pops overlap: each lasts 0.4
                // seconds but the next begins after 0.22.
                steps.Insert(at, tile.ScaleTo(1, 0.4f).SetEase(Ease.OutBack));
                steps.InsertCallback(at, () => Sounds.Star.Play(pitch: 1 + index * 0.25f));
            }

            // It stands outside the loop so that the confetti bursts once, with the first pop, and
            // not again for each tile.
            steps.InsertCallback(FirstPopSeconds, confetti.Play);
        },
    };

    // The pause lets the advert's loading dialog get out of the way first.
    private static EffectSequence Doubling(RewardDisplay[] tiles, ParticleSystem confetti) => new()
    {
        Steps = steps =>
        {
            steps.AppendInterval(FirstPopSeconds).AppendCallback(() =>
            {
                Sounds.Confetti.Play();
                confetti.Play();
            });
            // Join makes the amounts jump together with the burst, where Append would run them one
            // after another.
            foreach (var tile in tiles)
                steps.Join(tile.CurrencyCountText.PunchScale(new(0.5f), 0.5f));
        },
    };
}

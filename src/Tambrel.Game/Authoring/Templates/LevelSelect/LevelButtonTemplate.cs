/*
 * Builds a level button that holds three cards at once, locked, open and completed, and gives each
 * to ClassicLevelSelectBt under its own property. The cards are created inactive, so nothing here
 * decides which one is seen. Create also wires behaviour: a click plays a sound and goes on to the
 * level button, and the end of the picture's fade calls for the name text. The two drawn sprites
 * are static and shared between buttons.
 */
using Tambrel.Authoring.Art;
using Tambrel.Authoring.Theme;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Layouts;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;
using Tambrel.UI.UIScreen.UIScreenWIthHeader.UIScreenWithHeaderAndFooter.ClassicLevelSelectUIScreen;
using Tambrel.Utils;

namespace Tambrel.Authoring.Templates.LevelSelect;

/// <summary>A level's card: grey with a padlock, yellow with a blank flag, or white with the flag and its name.</summary>
public static partial class LevelButtonTemplate
{
    private static readonly Sprite BlankCloth = Sketch.Picture(270, 176, pen =>
    {
        pen.Fill(Shape.Box(4, 4, 262, 168, 8), Palette.Cream);
        pen.Fill(Shape.Box(110, 4, 62, 168), Palette.CreamDark.WithAlpha(0.35f));
        pen.Line(Shape.Box(4, 4, 262, 168, 8));
    }, Sketch.PanelOutline);

    private static readonly Sprite FlagPlaceholder =
        Sketch.Picture(300, 200, pen => pen.Fill(Shape.Box(0, 0, 300, 200, 12), Palette.Mist));

    public static ClassicLevelSelectBt Create()
    {
        var padlock = new Image { Sprite = Icons.Padlock, Frame = Frame.At(Anchor.Center, 136, 136, y: 54) };
        var lockedNumber = new Heading { FontSize = TextSizes.Button, Frame = Frame.At(Anchor.Center, 300, 84, y: -72) };
        var hintText = new BodyText { Key = "COMPLETE_LEVELS_TO_UNLOCK", FontSize = 42, Frame = Frame.Fill(26, 14, 26, 14) };
        // Covers most of the locked card, so it stays inactive until UnlockHint switches it on.
        var hint = new Image { Sprite = Panels.Tray, Frame = Frame.Fill(22, 40, 22, 54), Active = false, Children = [hintText] };
        var lockedCard = Card(ButtonStyle.Disabled.Sprite, padlock, lockedNumber, hint);

        var cloth = new Image { Sprite = BlankCloth, Material = Waving(), Frame = Frame.At(Anchor.Center, 290, 190, y: 10) };
        var openNumber = new Subheading { FontSize = 92, Wrap = false, Frame = Frame.At(Anchor.Center, 230, 120, y: 10) };
        var openCard = Card(ButtonStyle.Sun.Sprite, cloth, openNumber);

        var picture = new Image { Sprite = FlagPlaceholder };
        var outline = new Image { Material = new OutlineMaterial(width: 5) };
        // Picture and outline share one parent so that Reveal can scale them together.
        var flag = new Node { Frame = Frame.Fill(82, 36, 82, 112), Children = [picture, outline] };
        var name = new Subheading { FontSize = 44, Frame = Frame.Bottom(84, inset: 24, sides: 32) };
        // With the badge's side padding of 15 + 15, a minimum of 58 gives 88, the badge's height,
        // so a short number sits on a round disc and a longer one widens it.
        var number = new Heading { FontSize = 40, Wrap = false, LayoutElement = { MinWidth = 58 } };
        var badge = NumberBadge(number);
        var sparkles = Sparkles();
        var completedCard = Card(Panels.WhiteCard, flag, name, badge, sparkles);

        // The cards share one button, so a press behaves the same whichever of them is active.
        var button = new Button { PressDepth = 10, Children = [lockedCard, openCard, completedCard] };
        var level = new ClassicLevelSelectBt
        {
            Button = button,
            Locked = new(lockedCard, lockedNumber, lockedCard),
            UnlockedNotCompleted = new(openCard, openNumber, openCard),
            UnlockedNotCompletedFlagImage = cloth,
            Completed = new(completedCard, number, completedCard),
            CompletedFlagImage = picture,
            CompletedFlagOutlineImage = outline,
            CompletedFeedbackPlayers = [FadeIn(picture)],
            LevelNameText = name,
            CompleteLevelsToUnlockLocalizedText = hintText,
            CompleteLevelsToUnlockFeedback = UnlockHint(padlock, hint),
            JustCompletedLevelFeedbackPlayer = Reveal(flag, badge, sparkles),
            Children = [button],
        };
        // Needs the finished level object, so it cannot go in the initializer. Index 0 is the
        // FadeIn set there; putting another effect before it would change when the name appears.
        level.CompletedFeedbackPlayers[0].Completed += level.TryShowLevelNameText;
        // The level is read at the click, not while building, so it must be assigned before the
        // button can be pressed. A locked level also reaches HandleButtonClick; the check here
        // picks the sound and blocks nothing.
        button.Action = () =>
        {
            (level.Level.IsUnlocked ? Sounds.Press : Sounds.Denied).Play();
            level.HandleButtonClick();
        };
        return level;
    }

    private static Image Card(Sprite sprite, params Node[] content) =>
        new() { Sprite = sprite, Active = false, Children = content };

    /// <summary>A disc that stretches to a pill as the numbers run on through the difficulty levels.</summary>
    private static Image NumberBadge(Label number) => new()
    {
        Sprite = Panels.GreenBadge,
        Frame = Frame.At(Anchor.TopLeft, 88, 88, x: -18, y: 14),
        FitsWidth = true,
        Layout = new HorizontalLayout { Padding = new(15, 0, 15, 4) },
        Children = [number],
    };

    /// <summary>
    /// Dividing a full turn by the sprite's width fits one wave across the cloth. Each call makes a
    /// new material, so a value set on one card's cloth leaves the others alone.
    /// </summary>
    private static WavingMaterial Waving()
    {
        var material = new WavingMaterial();
        material.SetFloat(SpriteUtils.XPosWeight, 1);
        material.SetFloat(SpriteUtils.YWaveFrequency, MathF.Tau / BlankCloth.Size.X);
        material.SetFloat(SpriteUtils.YWaveAmplitude, 11);
        return material;
    }
}

/*
 * Builds the dialog that ends a level, won or not, on a fixed-size DialogShell card. Create
 * assembles the modal itself instead of calling ToModal, so the dimmer gets no action and merely
 * stops presses. The mood is not known here: a handler on the intro picks ribbon, gesture and rays
 * each time the intro plays. Hilltop and ZoomableMap build the two pictures, using nodes that the
 * modal also holds.
 */
using Tambrel.Authoring.Art;
using Tambrel.Authoring.Art.Characters;
using Tambrel.Authoring.Theme;
using Tambrel.Engine.Layouts;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Tweening;
using Tambrel.Engine.Widgets;
using Tambrel.UI.Common;
using Tambrel.UI.UIModal;

namespace Tambrel.Authoring.Templates.Dialogs;

/// <summary>The end of a level. Its dimmer closes nothing: only the continue button leads away from a finished flag.</summary>
public static class LevelCompletedModalTemplate
{
    /// <summary>
    /// Kept free on both sides of each row, which leaves 780 of the card's 900 for content.
    /// </summary>
    private const float Margin = 60;

    public static BodyAndSpriteModal Create()
    {
        // Made first because the modal needs the flagpole, its rect and its flag image as well as
        // the tree that shows them.
        var flagpole = FlagpoleTemplate.Create(Frame.Bottom(378, inset: 22, sides: 104));
        var rays = new Rays { Frame = Frame.At(Anchor.Center, 900, 900, y: 20) };
        var geo = new GeoFigure { Frame = Frame.At(Anchor.BottomRight, 156, 156, x: -34, y: 14) };
        var name = new Subheading
        {
            Name = "FlagName",
            FontSize = TextSizes.Title,
            Wrap = false,
            Frame = Frame.Top(100, inset: 626, sides: Margin),
        };
        var capital = new BodyText
        {
            Name = "CapitalName",
            Color = Palette.Muted,
            Wrap = false,
            InlineSprites = [Icons.MapPin],
            Frame = Frame.Top(60, inset: 724, sides: Margin),
        };
        // Has no sprite of its own: it is the second of the modal's Images, after the flag.
        var map = new Image { Name = "Map", PreservesAspect = false };
        var share = new IconButton { Name = "ShareButton", Sound = null, Frame = Frame.Sized(156, 150) };
        // Takes the width that the share button leaves: 780 - 156 - 28 = 596 when both are shown.
        var next = new TextButton { Name = "ContinueButton", Key = "CONTINUE", LayoutElement = { FlexibleWidth = 1 } };
        // The rows are placed by hand from the top: scene 128 to 608, name 626 to 726, capital 724
        // to 784, map 810 to 1243. The buttons fill 1274 to 1424 of the 1480, so a taller row
        // means moving those below it.
        var shell = new DialogShell(900, 1480)
        {
            Content =
            [
                Hilltop(Frame.Top(480, inset: 128, sides: Margin), rays, flagpole, geo),
                name,
                capital,
                ZoomableMap(Frame.Top(433, inset: 810, sides: Margin), map),
                new Node
                {
                    Frame = Frame.Bottom(150, inset: 56, sides: Margin),
                    Layout = new HorizontalLayout { Spacing = 28 },
                    Children = [share, next],
                },
            ],
        };

        // Only a win can be shared, so the share button tells which mood the dialog is in.
        var intro = DialogShell.IntroSound();
        // Reads share.Active when the intro plays, so the button must be switched on or off before
        // that. Every value is set in both cases, which lets a dialog shown again change its mood.
        intro.Played += () => (shell.Ribbon.Sprite, geo.Gesture, rays.Active) =
            share.Active ? (Panels.GreenRibbon, Gestures.Cheer, true) : (Panels.CoralRibbon, Gestures.Sulk, false);

        // The order within the lists counts: flag before map, and title, name, capital.
        return new LevelCompletedModal
        {
            BodyContainerTransform = shell.Body,
            BackgroundImage = shell.Dimmer,
            Buttons = [share, next],
            Images = [flagpole.FlagImage, map],
            Texts = [shell.Ribbon.Title, name, capital],
            IntroFeedback = intro,
            OutroFeedback = DialogShell.OutroSound(),
            FlagAndFlagpoleUIDisplay = flagpole,
            FlagpoleRect = flagpole.FlagpoleRect,
            FlagImageRect = flagpole.FlagImage,
            Children = [shell],
        };
    }

    /// <summary>
    /// The clipped scene holds the rays, which at 900 are wider than the frame. The mount comes
    /// after it to cover its edge, and Geo comes last and outside the clip, so he can stand over
    /// the frame.
    /// </summary>
    private static Node Hilltop(Frame frame, Node rays, Node flagpole, Node geo) => new()
    {
        Frame = frame,
        Children =
        [
            new Image
            {
                Color = Palette.SkyLight,
                Frame = Frame.Fill(3),
                ClipsChildren = true,
                Children =
                [
                    rays,
                    new Image { Sprite = DialogArt.Clouds },
                    new Image { Sprite = DialogArt.Hills, PreservesAspect = false, Frame = Frame.Bottom(130) },
                    flagpole,
                ],
            },
            new Image { Sprite = DialogArt.Mount },
            geo,
        ],
    };

    /// <summary>
    /// The map is at once the scroll view's content and the image that the manager zooms, so all
    /// three work on one node. The sea lies behind it and shows wherever the map does not cover the
    /// view.
    /// </summary>
    private static ImageZoomManager ZoomableMap(Frame frame, Image map)
    {
        var sea = new Image { Color = Palette.Ocean, Frame = Frame.Fill(3) };
        var view = new ScrollView { Frame = Frame.Fill(3), Content = map };
        var icon = new Image { Frame = Frame.Fill(17) };
        var lens = new Button
        {
            Name = "ZoomButton",
            Sprite = Panels.WhitePill,
            Frame = Frame.At(Anchor.BottomRight, 84, 84, x: -24, y: 24),
            Children = [icon],
        };
        // Rest sets the lens back to full size, so that a punch cut short cannot leave it swollen.
        var zoom = new ImageZoomManager
        {
            Name = "MapZoom",
            Frame = frame,
            ImageRect = map,
            ZoomableImage = map,
            ZoomIcon = icon,
            ContainerScrollView = view,
            PointerClickFeedback = new()
            {
                Steps = steps => steps.AppendCallback(() => Sounds.MapZoom.Play()).Append(lens.PunchScale(new(0.2f), 0.2f)),
                Rest = () => lens.Scale = Vector2.One,
            },
            Children = [sea, view, new Image { Sprite = DialogArt.Mount }, lens],
        };

        // The country is near the middle of its map, not in the corner where the lens lies.
        lens.Action = zoom.ZoomAtCenter;
        // Clicked is used beside Action, so the press both zooms and plays the sound with the
        // punch.
        lens.Clicked += zoom.PointerClickFeedback.Play;
        return zoom;
    }
}

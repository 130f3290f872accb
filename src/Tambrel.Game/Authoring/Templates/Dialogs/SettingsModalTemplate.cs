/*
 * Builds the settings dialog, whose first page is a column of three toggles, three rows, the legal
 * links and a footer. Two further panels lie on the same card and hide that page while they are
 * shown. Create makes the controls first, then the shell and modal, and last the
 * SettingsModalAddOn, which receives them all and supplies the actions for closing and for opening
 * the panels. Helpers such as Option and Reminder attach looks and sounds to a toggle through its
 * ValueChanged event, so these follow the value without the add-on's help.
 */
using Tambrel.Authoring.Art;
using Tambrel.Authoring.Theme;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Layouts;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;
using Tambrel.UI.Common;
using Tambrel.UI.UIModal;
using Tambrel.UI.UIModal.SettingsModal;
using static Tambrel.Engine.Text.TextAlignment;

namespace Tambrel.Authoring.Templates.Dialogs;

/// <summary>The settings dialog: three big switches, a row for each way onward, and the small print.</summary>
public static partial class SettingsModalTemplate
{
    /// <summary>
    /// The panels use the same side margin as the column, so all pages line up.
    /// </summary>
    private const float Margin = 56;
    private const float TileRadius = 48;

    /// <summary>
    /// The face is white so that a tint laid on it shows in its own colour. It carries no outline,
    /// which each tile adds as a child of its own.
    /// </summary>
    private static readonly Sprite TintableButton = Panels.Card(Palette.White, Color.Parse("#D9CFC4"), TileRadius, lipHeight: 16);

    // The tint would turn the button's own outline black.
    private static readonly Sprite TileOutline = Panels.Outline(TileRadius);
    private static readonly Sprite Slash = Sketch.Icon(pen => pen.Tube("M12 88 L88 12", Palette.Red, 8), outline: 4);

    public static BodyAndSpriteModal Create()
    {
        // The toggles are made up front because each is needed twice, in its Option on the page
        // and in the add-on.
        var (music, sounds, vibration) = (Tile("MusicToggle"), Tile("SoundsToggle"), Tile("VibrationToggle"));
        var flag = new Image { Name = "LocaleFlag" };
        var reminders = Row("RemindersButton", "SETTINGS_REMINDERS", new Image { Sprite = Icons.Bell });
        var language = Row("LanguageButton", "SETTINGS_LANGUAGE", flag);
        var feedback = Row("SendFeedbackButton", "SETTINGS_SEND_FEEDBACK", new Image { Sprite = Icons.Mail });
        // The filler takes the height that is left over. Padding of 182, contents of 1032 and six
        // gaps of 24 come to 1358 of the card's 1600, which leaves it 242. The add-on gets it
        // together with the card.
        var filler = new Node { LayoutElement = { FlexibleHeight = 1 } };
        var column = new Node
        {
            Layout = new VerticalLayout { Spacing = 24, Padding = new(Margin, 146, Margin, 36) },
            Children =
            [
                new Node
                {
                    Frame = Frame.Sized(0, 316),
                    Layout = new HorizontalLayout { Spacing = 24 },
                    Children =
                    [
                        Option(music, "SETTINGS_MUSIC", Icons.Music),
                        Option(sounds, "SETTINGS_SOUNDS", Icons.Sound),
                        Option(vibration, "SETTINGS_VIBRATION", Icons.Vibration),
                    ],
                },
                reminders,
                language,
                feedback,
                LegalLinks(),
                Footer(),
                filler,
            ],
        };

        var shell = new DialogShell(920, 1600) { Ribbon = { Key = "SETTINGS" }, Content = [column] };
        var modal = shell.ToModal("SettingsModal", [shell.CloseButton, reminders, language, feedback]);
        // A panel brings its own ribbon and back button, so the ribbon and close button must
        // vanish along with the column.
        Node[] firstPage = [column, shell.Ribbon, shell.CloseButton];
        // The panels join the card while this initializer runs, after the column, and so are drawn
        // above it. Their back button calls the modal's Close, the same call that the add-on's
        // Close is attached to below.
        var addOn = modal.Add(new SettingsModalAddOn
        {
            SettingsBackgroundRect = shell.Card,
            SettingsModal = modal,
            MusicToggle = music,
            SfxToggle = sounds,
            VibrationToggle = vibration,
            NotificationSettingsPanel = shell.Card.Add(new Panel("SETTINGS_REMINDERS", Reminders(), firstPage, modal.Close)),
            LocaleSelectorPanel = shell.Card.Add(new Panel("SETTINGS_LANGUAGE", Languages(), firstPage, modal.Close)),
            LocaleFlagImage = flag,
            EmptySpaceFillerRect = filler,
        });
        modal.CloseModalEvent = addOn.Close;
        // The rows were built before the add-on existed, so their actions can be set no earlier
        // than this.
        reminders.Action = addOn.ShowNotificationSettings;
        language.Action = addOn.ShowLocaleSelectorSettings;

        // Later siblings are shown later, so the toggles find the values that the add-on has given them.
        shell.MoveToFront();
        return modal;
    }

    private static Toggle Tile(string name) => new()
    {
        Name = name,
        Sprite = TintableButton,
        PressDepth = 8,
        Frame = Frame.Top(240),
        Children = [new Image { Sprite = TileOutline }],
    };

    /// <summary>
    /// The tile takes the upper 240 of the 316 and the caption the lowest 68, which leaves 8
    /// between them.
    /// </summary>
    private static Node Option(Toggle tile, string key, Sprite icon)
    {
        var iconFrame = Frame.At(Anchor.Center, 156, 156, y: 8);
        // The tile is passed twice because it is both the switch and the image that gets tinted.
        var look = new IconToggle
        {
            Toggle = tile,
            BackgroundImage = tile,
            ToggledOnIconImage = tile.Add(new Image { Sprite = icon, Frame = iconFrame }),
            ToggledOffIconImage = tile.Add(StruckOut(icon, iconFrame)),
        };
        // The look subscribes before SoundOf does, and before the tile is given its value, so it
        // hears of that change too.
        tile.ValueChanged += look.HandleOnValueChanged;
        var caption = new Subheading { Key = key, FontSize = 42, Wrap = false, Frame = Frame.Bottom(64, inset: 4) };
        return new() { LayoutElement = { FlexibleWidth = 1 }, Children = [tile, look, SoundOf(tile), caption] };
    }

    /// <summary>
    /// The slash marks the off state by shape as well as by paleness, for tiles and reminders
    /// alike.
    /// </summary>
    private static Image StruckOut(Sprite icon, Frame frame) => new()
    {
        Sprite = icon,
        Color = Color.White.WithAlpha(0.4f),
        Frame = frame,
        Children = [new Image { Sprite = Slash }],
    };

    /// <summary>
    /// It subscribes the sound and returns it, and the caller has to place it among its children.
    /// Calling it twice for one toggle would play the sound twice.
    /// </summary>
    private static ToggleWithSound SoundOf(Toggle toggle)
    {
        var sound = new ToggleWithSound
        {
            ToggleOnFeedback = Sounds.ToggleOn.ToEffect(),
            ToggleOffFeedback = Sounds.ToggleOff.ToEffect(),
        };
        toggle.ValueChanged += sound.HandleOnValueChanged;
        return sound;
    }

    /// <summary>
    /// It replaces the icon's frame, so callers need not set one. The action is left to Create.
    /// </summary>
    private static StyledButton Row(string name, string key, Image icon)
    {
        // The icon ends at 154, and the caption begins at 184 and stops 110 short of the right
        // edge, clear of the arrow, which takes 94.
        icon.Frame = Frame.At(Anchor.Left, 120, 100, x: 34, y: 7);
        return new()
        {
            Name = name,
            Style = ButtonStyle.White,
            Frame = Frame.Sized(0, 156),
            Children =
            [
                icon,
                new Subheading { Key = key, Alignment = Left, Wrap = false, Frame = Frame.Fill(184, 10, 110, 24) },
                new Image { Sprite = Icons.Forward, Frame = Frame.At(Anchor.Right, 60, 60, x: -34, y: 7) },
            ],
        };
    }
}

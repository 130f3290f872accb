/*
 * Builds the language and reminder pages of the settings dialog, and the Panel that puts such a
 * page in place of the first one. Languages prepares an empty grid in a scroll view, and
 * CreateLocaleToggle makes one cell for it. Reminders stacks three rows from Reminder, each tying
 * a switch to a notification type and to a pair of icons. A Panel starts hidden, switches the
 * first page's nodes off when it is shown, and switches them on again when it is hidden.
 */
using Tambrel.Authoring.Art;
using Tambrel.Authoring.Art.Characters;
using Tambrel.Authoring.Theme;
using Tambrel.Data.Structures;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Layouts;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Tweening;
using Tambrel.Engine.Widgets;
using Tambrel.UI.UIModal.SettingsModal;
using static Tambrel.Engine.Text.TextAlignment;

namespace Tambrel.Authoring.Templates;

public static partial class SettingsModalTemplate
{
    /// <summary>
    /// Makes one cell with neither flag nor name set; both stay reachable through the returned
    /// LocaleToggle, so they can be filled in for a language. The name starts at 158, clear of the
    /// flag's end at 24 + 120 = 144.
    /// </summary>
    public static LocaleToggle CreateLocaleToggle()
    {
        var flag = new Image { Frame = Frame.At(Anchor.Left, 120, 84, x: 24, y: 7) };
        var name = new Label { Color = Palette.Ink, FontSize = 40, Wrap = false, Frame = Frame.Fill(158, 10, 22, 24) };
        var toggle = new StyledToggle { OffStyle = ButtonStyle.White, Children = [flag, name] };

        // Only a press makes a sound, not the grid marking the selected language as it opens.
        toggle.ValueChanged += isOn =>
        {
            if (isOn && toggle.IsHovered)
                Sounds.Tab.Play();
        };
        return new() { Toggle = toggle, FlagImage = flag, NameText = name, Children = [toggle] };
    }

    /// <summary>
    /// The grid and its cells start empty. The selector gets the toggle group, the container, the
    /// grid and the scroll view, which is what it takes to add cells and keep one language
    /// selected.
    /// </summary>
    private static LocaleSelector Languages()
    {
        var grid = new GridLayout { CellSize = new(392, 146), Spacing = new(24, 20) };
        var cells = new Node { Layout = grid };
        var scrollView = new ScrollView { Content = cells };
        return new()
        {
            LocaleToggleGroup = new(),
            LocaleToggleContainerRect = cells,
            LocaleToggleGridLayout = grid,
            LocaleToggleContainerScrollView = scrollView,
            Children = [scrollView],
        };
    }

    /// <summary>
    /// The list's height of 618 is exactly three rows of 190 and two gaps of 24: 570 + 48. Another
    /// reminder needs a taller frame or smaller rows.
    /// </summary>
    private static Node Reminders() => new()
    {
        Children =
        [
            new Image { Sprite = Panels.Capsule, Color = Palette.SkyLight, Frame = Frame.At(Anchor.Top, 310, 310, y: -14) },
            new GeoFigure { Gesture = Gestures.Wave, Frame = Frame.At(Anchor.Top, 320, 320, y: 6) },
            new BodyText { Key = "SETTINGS_REMINDERS_NOTE", Frame = Frame.Top(180, inset: 336, sides: 16) },
            new Node
            {
                Frame = Frame.Bottom(618, inset: 6),
                Layout = new VerticalLayout { Spacing = 24 },
                Children =
                [
                    Reminder(NotificationType.Morning, "SETTINGS_REMINDER_MORNING", Icons.MorningSun),
                    Reminder(NotificationType.DailyFlag, "SETTINGS_REMINDER_DAILY_FLAG", Icons.Calendar),
                    Reminder(NotificationType.Night, "SETTINGS_REMINDER_NIGHT", Icons.NightMoon),
                ],
            },
        ],
    };

    /// <summary>
    /// The key serves twice: as it stands for the title, and with "_HINT" added for the line below,
    /// so SETTINGS_REMINDER_NIGHT also needs a text under SETTINGS_REMINDER_NIGHT_HINT.
    /// </summary>
    private static Image Reminder(NotificationType type, string key, Sprite icon)
    {
        var iconFrame = Frame.At(Anchor.Left, 116, 116, x: 32, y: 6);
        // Both icons share one frame, so the struck-out one takes the exact place of the plain one
        // when the switch turns.
        var (on, off) = (new Image { Sprite = icon, Frame = iconFrame }, StruckOut(icon, iconFrame));
        var toggle = new Switch { Name = $"{type}Switch", Frame = Frame.At(Anchor.Right, 168, 92, x: -32, y: 6) };
        var look = new VisualsToggle { Toggle = toggle, ToggledOnVisuals = on, ToggledOffVisuals = off };
        // Without this subscription the switch would still turn, but the icons would not follow
        // it.
        toggle.ValueChanged += look.HandleOnValueChanged;
        // The texts keep between icon and switch: the icon ends at 32 + 116 = 148, before their
        // left inset of 172, and the switch takes up 32 + 168 = 200 on the right, within their
        // inset of 224.
        return new()
        {
            Sprite = Panels.WhiteCard,
            Frame = Frame.Sized(0, 190),
            Children =
            [
                new NotificationSetting { NotificationType = type, Toggle = toggle },
                look,
                SoundOf(toggle),
                on,
                off,
                new Subheading { Key = key, FontSize = 50, Alignment = Left, Wrap = false, Frame = Frame.Fill(172, 30, 224, 94) },
                new CaptionText { Key = $"{key}_HINT", FontSize = 32, Alignment = Left, Frame = Frame.Fill(172, 90, 224, 32) },
                toggle,
            ],
        };
    }

    /// <summary>Takes the place of the first page on the card, with a way back where that has its cross.</summary>
    private sealed class Panel : Node
    {
        private readonly Node _content;
        /// <summary>
        /// The nodes this panel covers. They must not include the panel itself, or showing it would
        /// switch it off.
        /// </summary>
        private readonly Node[] _firstPage;

        /// <summary>
        /// Starts inactive, so that the first page stays in view until something activates the
        /// panel. The content's frame is overwritten here, so a frame set by the caller has no
        /// effect.
        /// </summary>
        public Panel(string titleKey, Node content, Node[] firstPage, Action back)
        {
            (_content, _firstPage, Active) = (content, firstPage, false);
            content.Frame = Frame.Fill(Margin, 132, Margin, 56);
            Children =
            [
                content,
                new Ribbon { Key = titleKey },
                new IconButton
                {
                    Name = "PanelBackButton",
                    Icon = Icons.Back,
                    Sound = Sounds.Back,
                    Frame = DialogShell.CornerButtonFrame,
                    Action = back,
                },
            ];
        }

        protected override void OnShown()
        {
            Array.ForEach(_firstPage, node => node.Active = false);
            // Set back to 0.92 on each showing, so that the pop to full size plays every time and
            // not just the first.
            _content.Scale = new(0.92f);
            _content.ScaleTo(1, 0.22f).SetEase(Ease.OutBack);
        }

        /// <summary>
        /// Activates all the nodes whatever their state was before, so the list suits only nodes
        /// that belong in view whenever the first page is.
        /// </summary>
        protected override void OnHidden() => Array.ForEach(_firstPage, node => node.Active = true);
    }
}

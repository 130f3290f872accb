/*
 * Builds the two pages that open over the first page of the settings, one for languages and one
 * for reminders. Panel gives either page its ribbon and back button, and swaps it with the first
 * page as it is shown and hidden. The language page starts with an empty grid, whose cells have
 * the form made by CreateLocaleToggle. Each reminder row ties one switch to a setting, a pair of
 * icons and a sound.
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

namespace Tambrel.Authoring.Templates.Dialogs;

public static partial class SettingsModalTemplate
{
    /// <summary>
    /// The flag and name sit inside the toggle, so a press anywhere on the cell counts. The flag
    /// ends at 144 from the left and the name starts at 162.
    /// </summary>
    public static LocaleToggle CreateLocaleToggle()
    {
        var flag = new Image { Frame = Frame.At(Anchor.Left, 120, 84, x: 24, y: 7) };
        var name = new Label
        {
            Color = Palette.Ink,
            FontSize = 38,
            Alignment = Left,
            Wrap = false,
            Frame = Frame.Fill(162, 10, 22, 24),
        };
        var toggle = new StyledToggle { OffStyle = ButtonStyle.White, Sound = Sounds.Tab, Children = [flag, name] };
        return new() { Toggle = toggle, FlagImage = flag, NameText = name, Children = [toggle] };
    }

    private static LocaleSelector Languages()
    {
        // Two cells of 392 and a gap of 24 make 808, which is the shell's 920 less Margin on both
        // sides. Wider cells would no longer fit two to a row.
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

    private static Node Reminders()
    {
        // One size group goes to all three rows, so that a long name in some language does not
        // leave its row with smaller type than the others. The rows fill their node exactly: three
        // times 182 plus two gaps of 24 is 594, so a fourth row would need a taller node.
        var names = new TextSizeGroup();
        return new()
        {
            Children =
            [
                new Node
                {
                    Frame = Frame.Top(330, inset: 4),
                    Children = [Medallion.Of(new GeoFigure { Gesture = Gestures.Wave })],
                },
                new BodyText { Key = "SETTINGS_REMINDERS_NOTE", Frame = Frame.Top(184, inset: 344) },
                new Node
                {
                    Frame = Frame.Bottom(594, inset: 6),
                    Layout = new VerticalLayout { Spacing = 24 },
                    Children =
                    [
                        Reminder(NotificationType.Morning, "SETTINGS_REMINDER_MORNING", Icons.MorningSun, names),
                        Reminder(NotificationType.DailyFlag, "SETTINGS_REMINDER_DAILY_FLAG", Icons.Calendar, names),
                        Reminder(NotificationType.Night, "SETTINGS_REMINDER_NIGHT", Icons.NightMoon, names),
                    ],
                },
            ],
        };
    }

    /// <summary>
    /// The key serves twice: as it is for the name, and with _HINT added for the line below, so a
    /// new reminder needs both translations.
    /// </summary>
    private static Image Reminder(NotificationType type, string key, Sprite icon, TextSizeGroup names)
    {
        var iconFrame = Frame.At(Anchor.Left, 116, 116, x: 32, y: 6);
        // Both icons share one frame and take each other's place, with VisualsToggle choosing
        // between them.
        var (on, off) = (new Image { Sprite = icon, Frame = iconFrame }, StruckOut(icon, iconFrame));
        // The switch takes 200 from the right edge, 168 plus its offset of 32, and the texts stop
        // at 224 to stay clear of it.
        var toggle = new Switch { Name = $"{type}Switch", Frame = Frame.At(Anchor.Right, 168, 92, x: -32, y: 6) };
        var look = new VisualsToggle { Toggle = toggle, ToggledOnVisuals = on, ToggledOffVisuals = off };
        // The look hears of changes through this subscription, and it must also be among the row's
        // children to be part of the scene.
        toggle.ValueChanged += look.HandleOnValueChanged;
        return new()
        {
            Sprite = Panels.WhiteCard,
            Frame = Frame.Sized(0, 182),
            Children =
            [
                new NotificationSetting { NotificationType = type, Toggle = toggle },
                look,
                SoundOf(toggle),
                on,
                off,
                new Subheading
                {
                    Key = key,
                    FontSize = 50,
                    Alignment = Left,
                    Wrap = false,
                    SizeGroup = names,
                    Frame = Frame.Fill(172, 26, 224, 90),
                },
                new CaptionText { Key = $"{key}_HINT", FontSize = 32, Alignment = Left, Frame = Frame.Fill(172, 86, 224, 28) },
                toggle,
            ],
        };
    }

    /// <summary>Takes the place of the first page on the card, with a way back to it.</summary>
    private sealed class Panel : Node
    {
        private readonly Node _content;
        /// <summary>
        /// These nodes belong to the card, not to the panel, and both panels hold the same array.
        /// </summary>
        private readonly Node[] _firstPage;

        /// <summary>
        /// The panel starts out inactive, so the dialog opens on its first page. It overwrites
        /// whatever frame the content had.
        /// </summary>
        public Panel(string titleKey, Node content, Node[] firstPage, Action back)
        {
            (_content, _firstPage, Active) = (content, firstPage, false);
            // The 132 at the top leaves room for the ribbon and the back button.
            content.Frame = Frame.Fill(Margin, 132, Margin, 56);
            Children =
            [
                content,
                new Ribbon { Key = titleKey, Sprite = Panels.BluePlate },
                new IconButton
                {
                    Name = "PanelBackButton",
                    Icon = Icons.Back,
                    Sound = Sounds.Back,
                    Frame = DialogShell.OnCorner(Anchor.TopLeft),
                    Action = back,
                },
            ];
        }

        /// <summary>
        /// The first page is hidden here rather than by the caller, so whoever activates the panel
        /// gets the whole swap.
        /// </summary>
        protected override void OnShown()
        {
            Array.ForEach(_firstPage, node => node.Active = false);
            // The scale is set back before each tween, or a second showing would start at full
            // size and not move.
            _content.Scale = new(0.92f);
            _content.ScaleTo(1, 0.22f).SetEase(Ease.OutBack);
        }

        /// <summary>
        /// All the first page's nodes come back on, whatever state they were in before the panel
        /// opened.
        /// </summary>
        protected override void OnHidden() => Array.ForEach(_firstPage, node => node.Active = true);
    }
}

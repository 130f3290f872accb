/*
 * Asks the player to pick a social profile on a card that slides up from the bottom edge, and
 * returns the pick as a task's result. Construct hands the sheet to the login service, and each
 * ChooseAsync call builds a dimmer and a card with a row for every known profile and one for a new
 * one. Rows, close button, dimmer and back key all end in Choose, which completes _choice, with
 * null for a cancel. ChooseAsync waits on that task, slides the card out again, destroys both
 * nodes and only then returns.
 */
using Tambrel.Authoring.Art;
using Tambrel.Authoring.Theme;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Layouts;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Text;
using Tambrel.Engine.Tweening;
using Tambrel.Engine.Widgets;
using Tambrel.Services.Social;
using static Tambrel.Utils.LocalizationUtils;

namespace Tambrel.Authoring.Templates;

/// <summary>The social login's sheet, which slides up over the paused game and lets the player pick a profile.</summary>
public sealed class SignInSheet : Node, ISignInSheet
{
    private const float SlideSeconds = 0.3f;
    private const float HeaderHeight = 360;
    private const float FooterHeight = 110;
    private const float RowHeight = 164;
    private const float RowSpacing = 18;
    /// <summary>
    /// With five rows or more the view is 4.5 * 182 = 819 high, so 91 of the fifth row's 164 show
    /// and hint at more below.
    /// </summary>
    private const float MostRowsInView = 4.5f;

    // The card reaches below the screen, so that it has no bottom corners.
    private const float HiddenHeight = 80;

    private readonly ArrivalGuard _arrivalGuard = new() { ComingInSeconds = SlideSeconds };
    /// <summary>
    /// Replaced by each ChooseAsync call and null before the first. It holds a single pending
    /// choice, so calls must not overlap.
    /// </summary>
    private TaskCompletionSource<SocialProfile?>? _choice;

    public void Construct(ISocialLoginService socialLogin) => socialLogin.Sheet = this;

    public async Task<SocialProfile?> ChooseAsync(IReadOnlyList<SocialProfile> profiles, SocialProfile newProfile)
    {
        _choice = new();
        // Held until the method returns, so the back key stays captured during the slide out as
        // well.
        using var backKey = Stage.Input.CaptureBackKey(() => Choose(null));
        var dimmer = Add(new Button { Color = Palette.Dimmer, HoverBrightness = 1, Alpha = 0, Action = () => Choose(null) });
        var card = Add(BuildCard([.. profiles.Select(ProfileRow), NewProfileRow(Translate(newProfile))]));
        Add(_arrivalGuard).Arm();
        // Both places are worked out before the card moves. Y grows upwards, so taking away the
        // card's whole height puts it just out of sight.
        var (shown, hidden) = (card.AnchoredPosition, card.AnchoredPosition - new Vector2(0, card.Size.Y));

        card.AnchoredPosition = hidden;
        Sounds.DialogIn.Play();
        var intro = Slide(shown, dimmerAlpha: 1, Ease.OutCubic);
        var chosen = await _choice.Task;

        // Both slides drive the card's position and the dimmer's alpha, so the first must stop
        // before the second starts.
        intro.Kill();
        card.IgnoresPointer = true;
        Slide(hidden, dimmerAlpha: 0, Ease.InCubic);
        // The nodes have to outlive the slide that moves them, so they are destroyed only after
        // its full length.
        await Stage.Delay(SlideSeconds);
        dimmer.Destroy();
        card.Destroy();
        return chosen;

        // Moves the card and fades the dimmer together, in real time because the game underneath
        // is paused.
        Sequence Slide(Vector2 position, float dimmerAlpha, Ease ease) => new Sequence()
            .Append(card.MoveTo(position, SlideSeconds).SetEase(ease))
            .Join(dimmer.FadeTo(dimmerAlpha, SlideSeconds))
            .InRealTime();
    }

    /// <summary>The service makes names up from an English colour and calling; the player gets one in their language.</summary>
    private static SocialProfile Translate(SocialProfile suggested)
    {
        // The name needs at least two words, colour first: "Red Baker" would look up
        // PROFILE_COLOR_RED and PROFILE_CALLING_BAKER. Invariant capitals keep the keys the same
        // whatever the device's language.
        var words = suggested.Name.ToUpperInvariant().Split(' ');
        var color = GetUIStringTableLocalizedString($"PROFILE_COLOR_{words[0]}");
        var calling = GetUIStringTableLocalizedString($"PROFILE_CALLING_{words[1]}");
        var name = ReplaceParameter(GetUIStringTableLocalizedString("PROFILE_NAME"), "color", color);
        return suggested with { Name = ReplaceParameter(name, "calling", calling), ShortName = color };
    }

    // The guard takes the presses while the sheet comes up; the back key is the one way out that it does not cover.
    private void Choose(SocialProfile? profile)
    {
        // The first choice stands: TrySetResult ignores a later one, such as the back key pressed
        // while the card slides out.
        if (_arrivalGuard.IsSettled)
            _choice?.TrySetResult(profile);
    }

    private Card BuildCard(Node[] rows)
    {
        var listHeight = Math.Min(rows.Length, MostRowsInView) * (RowHeight + RowSpacing);
        var list = new Node
        {
            Frame = Frame.Top(rows.Length * (RowHeight + RowSpacing)),
            Layout = new VerticalLayout { Spacing = RowSpacing },
            Children = rows,
        };
        // With three rows the height is 360 + 546 + 110 + 80 = 1096, and the negative inset puts
        // the lowest 80 below the screen.
        return new()
        {
            Name = "SignInSheet",
            Frame = Frame.Bottom(HeaderHeight + listHeight + FooterHeight + HiddenHeight, inset: -HiddenHeight),
            Children =
            [
                new Subheading { Key = "SIGN_IN_TITLE", FontSize = TextSizes.Button, Frame = Frame.Top(100, 52, sides: 170) },
                new IconButton
                {
                    Name = "CancelSignInButton",
                    Style = ButtonStyle.Coral,
                    Icon = Icons.Close,
                    Sound = Sounds.Back,
                    Frame = Frame.At(Anchor.TopRight, 108, 114, x: -44, y: -44),
                    Action = () => Choose(null),
                },
                new BodyText { Key = "SIGN_IN_NOTICE", FontSize = TextSizes.Caption, Frame = Frame.Top(170, 170, sides: 64) },
                new ScrollView { Frame = Frame.Top(listHeight, inset: HeaderHeight, sides: 56), Content = list },
            ],
        };
    }

    private Node ProfileRow(SocialProfile profile) =>
        Row(profile.Name, profile, new Subheading { Text = profile.Name }, ButtonStyle.White, Icons.Forward);

    private Node NewProfileRow(SocialProfile profile)
    {
        var caption = new Subheading { Key = "SIGN_IN_NEW_PROFILE", FontSize = TextSizes.Body };
        caption.AddConstParamReplace("name", profile.Name);
        return Row("NewProfileButton", profile, caption, ButtonStyle.Sun, Icons.Plus);
    }

    private StyledButton Row(string name, SocialProfile profile, Label caption, ButtonStyle style, Sprite icon)
    {
        caption.Alignment = TextAlignment.Start;
        caption.Frame = Frame.Fill(left: 170, top: 14, right: 120, bottom: 28);
        return new()
        {
            Name = name,
            Style = style,
            Frame = Frame.Sized(0, RowHeight),
            Action = () => Choose(profile),
            Children =
            [
                new Avatar(112)
                {
                    // Raised by 7, like the icon, because the button's lip takes up the lowest
                    // 16.4 of its 164.
                    Frame = Frame.At(Anchor.Left, 112, 112, x: 30, y: 7),
                    Picture = { Sprite = Avatar.Silhouette(profile.Color) },
                },
                caption,
                new Image { Sprite = icon, Frame = Frame.At(Anchor.Right, 68, 68, x: -36, y: 7) },
            ],
        };
    }
}

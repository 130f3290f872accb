using Tambrel.Authoring.Art;
using Tambrel.Authoring.Theme;
using Tambrel.Engine.Effects;
using Tambrel.Engine.Layouts;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;
using Tambrel.UI.UIModal;

namespace Tambrel.Authoring.Templates.Dialogs;

/// <summary>What all dialogs share: a dimmer, a cream card with a ribbon and perhaps a close button, and the sounds.</summary>
public sealed class DialogShell : Node
{
    /// <summary>A card of this size, on which the content places itself.</summary>
    public DialogShell(float width, float height) : this(new Card { Frame = Frame.Sized(width, height) })
    {
    }

    /// <summary>A card that stacks its content under the ribbon, and grows with the texts of the language.</summary>
    public DialogShell(float width) : this(new Card
    {
        Frame = Frame.Sized(width, 0),
        FitsHeight = true,
        Layout = new VerticalLayout { Spacing = 44, Padding = new(56, 136, 56, 66) },
    })
    {
    }

    private DialogShell(Card card)
    {
        Card = card;
        Card.Add(Ribbon);
        Body.Add(Card);
        Children = [Dimmer, Body];
    }

    /// <summary>Stops every press that misses the card.</summary>
    public Button Dimmer { get; } = new() { Name = "Dimmer", Color = Palette.Dimmer, HoverBrightness = 1 };

    /// <summary>The whole screen's worth that flies in and out.</summary>
    public Node Body { get; } = new() { Name = "Body" };

    public Card Card { get; }

    public Ribbon Ribbon { get; } = new();

    /// <summary>What lies on the card. The ribbon covers its top 104 pixels.</summary>
    public IReadOnlyList<Node> Content
    {
        init
        {
            foreach (var node in value)
                Card.Add(node);
        }
    }

    /// <summary>The cross on the card's corner, which is there once it has been asked for.</summary>
    public IconButton CloseButton => field ??= AddCloseButton();

    /// <summary>Where a button sits astride one of the card's top corners.</summary>
    public static Frame OnCorner(Vector2 corner) => Frame.At(corner, 108, 114, x: corner == Anchor.TopLeft ? -30 : 30, y: 38);

    public static EffectSequence IntroSound() => Sounds.DialogIn.ToEffect();

    public static EffectSequence OutroSound() => Sounds.DialogOut.ToEffect();

    /// <summary>Makes the dialog, with a press on the dimmer closing it wherever its data allow.</summary>
    public BodyAndSpriteModal ToModal(
        string name, IReadOnlyList<Button>? buttons = null, IReadOnlyList<Image>? images = null,
        IReadOnlyList<Label>? texts = null)
    {
        var modal = new BodyAndSpriteModal
        {
            Name = name,
            BodyContainerTransform = Body,
            BackgroundImage = Dimmer,
            Buttons = buttons ?? [],
            Images = images ?? [],
            Texts = texts ?? [],
            IntroFeedback = IntroSound(),
            OutroFeedback = OutroSound(),
            Children = [this],
        };
        Dimmer.Action = modal.TryCloseViaBgButton;
        return modal;
    }

    private IconButton AddCloseButton()
    {
        // The ribbon's tail would lie under the cross.
        Ribbon.Sprite = Panels.BluePlate;
        return Card.Add(new IconButton
        {
            Name = "CloseButton",
            Style = ButtonStyle.Coral,
            Icon = Icons.Close,
            Sound = Sounds.Back,
            Frame = OnCorner(Anchor.TopRight),
            LayoutElement = { IgnoreLayout = true },
        });
    }
}

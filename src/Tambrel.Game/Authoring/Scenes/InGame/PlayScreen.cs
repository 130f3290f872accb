/*
 * Builds the node tree of the play screen and wires it to its manager. Field initialisers make the
 * long-lived nodes, then the constructor installs bindings, arranges the nodes in a column and
 * passes the same instances to InGameUIManager, which therefore works on the very nodes that are
 * shown. The flag, the character and the cannon hang beside the column, not in it, and the column
 * only reserves places for them. Verdict animations come from AnswerWrongFlag and Celebrate, which
 * use these fields.
 */
using Tambrel.Authoring.Art;
using Tambrel.Authoring.Templates.InGame;
using Tambrel.Authoring.Theme;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Layouts;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;
using Tambrel.Gameplay.Confetti;
using Tambrel.Gameplay.Flag;
using Tambrel.Installers;
using Tambrel.UI.UIScreen.UIScreenWIthHeader.InGameUIScreen;

namespace Tambrel.Authoring.Scenes.InGame;

/// <summary>The screen that both play scenes share: headers, flag, palette and buttons, one below the other.</summary>
public sealed partial class PlayScreen
{
    /// <summary>
    /// Keeps 36 units free above and below the flag's room. PaintingSettings gives the waving flag
    /// an amplitude of 20, so look at both values when changing either.
    /// </summary>
    private const float WavePadding = 36;

    private readonly Node _flagRoom = new() { Name = "FlagRoom", Frame = Frame.Fill(top: WavePadding, bottom: WavePadding) };
    /// <summary>
    /// Sits directly under the content and not in the column, so that the shake in AnswerWrongFlag
    /// moves the flag without moving the rows around it.
    /// </summary>
    private readonly Node _flagHolder = new() { Name = "FlagHolder" };
    private readonly Node _palette = PaletteTemplate.Create();
    /// <summary>
    /// Reserves the character's corner in the bottom row. The character itself is a child of the
    /// content, while its speech bubble and legend are children of this place.
    /// </summary>
    private readonly Node _geoPlace = new() { Frame = Frame.At(Anchor.BottomLeft, 256, 256, y: 4) };
    /// <summary>
    /// Reserves the cannon's corner in the same way: the manager gets this node as the container,
    /// and the cannon is a child of the content.
    /// </summary>
    private readonly Node _cannonPlace = new() { Frame = Frame.At(Anchor.BottomRight, 216, 216, x: -20, y: 4) };
    private readonly ConfettiParticles _confetti = ConfettiTemplate.CreateParticles();
    private readonly CelebratingCharacterWithFlags _celebration = CelebrationTemplate.Create();

    public PlayScreen(Context context)
    {
        InGameInstaller.InstallBindings(context.SignalBus);
        InGameSettingsInstaller.InstallBindings(context.Container);
        // Field initialisers have run by now, so the instance exists. It is bound by its
        // interfaces and not by its class, and is put into the tree separately, in the bottom row.
        context.Container.BindInstance(_celebration).InterfacesOnly();

        var background = new Image { Name = "Background", Color = Palette.Sky };
        var pattern = new Image
        {
            Color = Color.Clear,
            Frame = Frame.Fill(bottom: 640), // Ends between two rows, and leaves a clear sky behind the horizon.
            PreservesAspect = false,
            Material = new StrewnMaterial(),
        };
        var horizon = new Horizon { Background = background, Pattern = pattern };
        var flagArea = new Node { Name = "FlagArea", Children = [_rays, _flagRoom] };
        var separator = new Node { LayoutElement = { MinHeight = 8 } };
        // One filler goes above the flag area and one below the palette. With equal weights
        // neither side is favoured when spare height is shared out. The manager gets the same two
        // nodes.
        Node[] fillers = [Filler(), Filler()];
        var submit = CreateSubmitButton();
        var bottomRow = new Node { LayoutElement = { MinHeight = 214 }, Children = [_geoPlace, _cannonPlace, submit] };
        var (undo, unpaint, darts, correctPaint) = CreateTools();

        var content = new Node
        {
            Name = "Content",
            Children =
            [
                new Node
                {
                    Frame = Frame.Fill(left: 30, right: 30),
                    Layout = new VerticalLayout(),
                    Children =
                    [
                        ScreenBands.Header(),
                        Headers,
                        fillers[0],
                        flagArea,
                        separator,
                        _palette,
                        fillers[1],
                        _tools,
                        bottomRow,
                        ScreenBands.Footer(),
                    ],
                },
                _flagHolder,
                ConfettiTemplate.CreateCannon(),
                GeoTemplate.Create(),
            ],
        };
        // The flag goes into the holder, not into the flag room. The room only marks the space and
        // is passed to the manager as the padded container.
        _flagHolder.Add(Flag);
        bottomRow.Add(_celebration);
        _geoPlace.Add(GeoTemplate.CreateSpeechBubble());
        _geoPlace.Add(GeoTemplate.CreateLegend());
        // Creating the spots adds zero-sized marker nodes to these five parents, so all of them
        // must exist by now. The markers then follow their parents when the layout moves them.
        Spots = new(bottomRow, Headers, _flagRoom, separator, submit);

        // The feedbacks receive methods and not finished animations. Celebrate reads
        // Manager.SubmitButton only when it is played, by which time this assignment is done.
        // Background, flash and confetti are siblings of the content, so fading the content group
        // leaves them as they are.
        Manager = new()
        {
            BackgroundImage = background,
            BackgroundTilingImage = pattern,
            ContentCanvasGroup = content,
            TopHeaderLocalizeStringEvent = Headers.Top.StringEvent,
            TopHeaderLocalizedText = Headers.Top,
            TopHeaderSuffixText = Headers.Date,
            TopHeaderFillerText = Headers.DateCounterweight,
            BottomHeaderText = Headers.Bottom,
            BottomHeaderLocalizeStringEvent = Headers.Bottom.StringEvent,
            ConfettiParticlesContainerRect = background,
            InGameCharacterContainerRect = _geoPlace,
            ConfettiCannonContainerRect = _cannonPlace,
            FullFlagContainerLayoutElement = flagArea.LayoutElement,
            FlagContainerWithPaddingRect = _flagRoom,
            GameplayVerticalFillerRects = fillers,
            FlagAndColorSelectorSeparatorLayoutElement = separator.LayoutElement,
            SubmitButton = submit,
            UndoPaintButton = undo,
            UnpaintFlagButton = unpaint,
            DartsBoosterButton = darts,
            CorrectPaintBoosterButton = correctPaint,
            WrongSubmitFeedback = new() { Steps = AnswerWrongFlag },
            CorrectSubmitFeedback = new() { Steps = Celebrate },
            LevelFailedFeedback = new() { Steps = _ => Sounds.LevelFailed.Play() },
            Children = [background, pattern, horizon, _flash, content, _confetti],
        };
    }

    /// <summary>The root of the screen.</summary>
    public InGameUIManager Manager { get; }

    public PlayHeaders Headers { get; } = new();

    public Flag Flag { get; } = FlagTemplate.Create();

    public TutorialSpots Spots { get; }

    /// <summary>
    /// Makes a new node on every call, because the two fillers take two different positions in the
    /// column.
    /// </summary>
    private static Node Filler() => new() { Name = "Filler", LayoutElement = { FlexibleHeight = 1 } };
}

/*
 * Sets up a small scene with a flag and a palette, for tests to drive by signals, presses and
 * letters. The constructor registers Install as a scene, loads it and then announces the flag's
 * area. The public Show and ShowShapes both end in the private Show, which sends the flag and its
 * colours to the game. Install records the listed signals in _heard, and Heard picks out those of
 * one type. ColorOf and Spell translate between letters and colours.
 */
using Tambrel.Authoring.Settings;
using Tambrel.Authoring.Templates.InGame;
using Tambrel.Data.Structures;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Layouts;
using Tambrel.Engine.Scenes;
using Tambrel.Gameplay.Coloring;
using Tambrel.Gameplay.Events;
using Tambrel.Installers;
using Tambrel.Testing;

namespace Tambrel.Game.Tests.Gameplay;

/// <summary>The flag and the palette without the screen round them. Colours are written as letters, and "." is blank.</summary>
internal sealed class Easel : IDisposable
{
    public const string WholeFlag = "M0 0h1200v800h-1200z";

    /// <summary>
    /// Runs parallel to Colors: a letter's place is its colour's index, so both must change
    /// together. "." at 0 is the unpainted colour, and R at 1 is the first of the hex list.
    /// </summary>
    private const string Letters = ".RWBGYKOPCMTL";

    private static readonly Color[] Colors =
    [
        ColorSelector.UnpaintedSegmentColor,
        .. "#CE1126 #FFFFFF #002266 #009A44 #FCD116 #000000 #FF8200 #662288 #55BBEE #881538 #008888 #99DD44"
            .Split(' ').Select(Color.Parse),
    ];

    private readonly List<object> _heard = [];
    private readonly Node _flagArea = new() { Frame = Frame.At(Anchor.Center, 980, 680, y: 250) };

    public Easel()
    {
        Game.Stage.Scenes.Register(nameof(Easel), Install);
        Game.Stage.Scenes.LoadAsync(nameof(Easel));
        Game.WaitForScene(nameof(Easel));
        Game.Bus.Fire(new FlagUIContainerUpdatedSignal(_flagArea));
    }

    /// <summary>A flag of upright stripes in the given right colours.</summary>
    public Easel(string stripes, string decoys = "") : this()
    {
        // Whole units: three stripes are 400 wide, and the second is drawn as "M400
        // 0h400v800h-400z". A count that does not divide 1200 leaves a gap at the right edge.
        var width = 1200 / stripes.Length;
        ShowShapes(stripes, [.. stripes.Select((_, id) => $"M{id * width} 0h{width}v800h{-width}z")], decoys);
    }

    public GameDriver Game { get; } = GameDriver.Launch();

    public string Paint => Spell(Game.Segments.Select(segment => segment.PaintedColor));
    public string Locks => string.Concat(Game.Segments.Select(segment => segment.IsLockedCorrectlyPainted ? 'x' : '.'));

    /// <summary>
    /// A letter that is not in Letters gives index -1 and throws.
    /// </summary>
    public static Color ColorOf(char letter) => Colors[Letters.IndexOf(letter)];

    public static string Spell(IEnumerable<Color> colors) =>
        string.Concat(colors.Select(it => Letters[Array.IndexOf(Colors, it)]));

    public void Show(string flagId)
    {
        var flag = ShippedContent.ReadFlag(flagId).FlagGameplayData;
        Show(flag, flag.WrongColorsPerDifficulty[0].MyList);
    }

    public void ShowShapes(string rightColors, string[] paths, string decoys = "")
    {
        var size = new Vector2(1200, 800);
        FlagSegmentData[] segments =
            [.. paths.Select((path, id) => new FlagSegmentData(id, new(size, path), 1, ColorOf(rightColors[id]), default))];
        Show(new(segments, size, [], new(size, WholeFlag), null), [.. decoys.Select(ColorOf)]);
    }

    /// <summary>Paints each segment in its letter's colour.</summary>
    public void PaintAll(string colors)
    {
        // A letter's position is the segment's id: "W.B" paints 0 and 2 and leaves 1 alone.
        foreach (var (id, letter) in colors.Index().Where(stroke => stroke.Item != '.'))
            Game.PaintSegment(id, ColorOf(letter));
    }

    /// <summary>
    /// Signals gather in the order heard and are not cleared, so counts include those sent while
    /// the flag was first shown.
    /// </summary>
    public T[] Heard<T>() => [.. _heard.OfType<T>()];

    public void Dispose() => Game.Dispose();

    private void Show(FlagGameplayData flag, List<Color> decoys)
    {
        Game.Bus.Fire(new FlagGameplayUpdateRequestedSignal(flag));
        // The flag goes first, because the right colours are read back from the segments that it
        // brings.
        Game.Bus.Fire(new ColorSelectorUpdateRequestedSignal([.. Game.Segments.Select(it => it.RightColor)], decoys));
        Game.Wait(2);
    }

    private Node Install(Context context)
    {
        InGameInstaller.InstallBindings(context.SignalBus);
        context.Container.BindInstance(PaintingSettings.Flag);
        context.SignalBus.Listen()
            .To<CurrentFlagRightColorsUpdatedSignal>(_heard.Add).To<ColorSelectorSizeUpdatedSignal>(_heard.Add)
            .To<FlagCompletelyPaintedSignal>(_heard.Add).To<FlagNotCompletelyPaintedSignal>(_heard.Add)
            .To<FlagSegmentsShareSameColorsStatusUpdatedSignal>(_heard.Add)
            .To<FlagCompletelyPaintedWithSameColorStatusUpdatedSignal>(_heard.Add)
            .To<PrevPaintCommandDetectedSignal>(_heard.Add).To<EmptyPrevPaintCommandsDetectedSignal>(_heard.Add)
            .To<PaintAttemptedWithNoColorSignal>(_heard.Add).To<NoWrongColorChoiceDetectedSignal>(_heard.Add)
            .To<SubmittedWronglyPaintedFlagSignal>(_heard.Add).To<SubmittedCorrectlyPaintedFlagSignal>(_heard.Add)
            .To<CorrectlyPaintedDailyFlagFeedbackFinishedSignal>(_heard.Add)
            .To<LastWronglyPaintedFlagFeedbackFinishedSignal>(_heard.Add)
            .To<CorrectlyPaintedFlagMessageModalRequestedSignal>(_heard.Add);
        var tray = new Node { Frame = Frame.At(Anchor.Center, 1032, 300, y: -350), Layout = new VerticalLayout() };
        tray.Add(PaletteTemplate.Create());
        return new() { Children = [_flagArea, FlagTemplate.Create(), tray] };
    }
}

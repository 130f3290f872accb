using Tambrel.Engine.Drawing;
using Tambrel.Gameplay.Coloring;
using Tambrel.Gameplay.Flag;
using Tambrel.UI.UIModal;

namespace Tambrel.Testing;

public sealed partial class GameDriver
{
    /// <summary>The level's segments by id, once its flag has been built.</summary>
    public IReadOnlyList<FlagSegment> Segments
    {
        get
        {
            var flag = Find<Flag>();
            WaitUntil(() => flag.FlagSegments.Count > 0, what: "the flag to be built");
            return flag.FlagSegments;
        }
    }

    /// <summary>The palette's colours: the right ones, then the decoys.</summary>
    public List<Color> PaletteColors => Find<ColorSelector>().GetColorChoices().ConvertAll(choice => choice.Color);

    /// <summary>Presses a colour's swatch, as soon as it can be pressed.</summary>
    public void SelectColor(Color color)
    {
        WaitUntil(() => PaletteColors.Contains(color), what: $"{color} to be on the palette");
        Press(All<ColorChoice>().Single(choice => choice.Color == color).Toggle);
    }

    /// <summary>Presses a segment where it is drawn, once the flag stands still and nothing covers that place.</summary>
    public void PressSegment(int id)
    {
        var (segment, flag) = (Segments[id], Find<Flag>());
        WaitUntil(
            () => !flag.IsRising && Stage.Input.HitTest(segment.ToWorld(segment.Center))?.FindAbove<FlagSegment>() == segment,
            what: $"segment {id} to be pressable");
        PressAt(segment.ToWorld(segment.Center));
    }

    /// <summary>Selects a colour, by default the right one, and paints a segment with it.</summary>
    public void PaintSegment(int id, Color? color = null)
    {
        var (segment, paint) = (Segments[id], color ?? Segments[id].RightColor);
        if (ColorSelector.SelectedColor != paint)
            SelectColor(paint);
        WaitUntil(() => segment.IsPaintable, what: "the flag to be paintable");
        PressSegment(id);
        if (segment.PaintedColor != paint)
            throw new InvalidOperationException($"Segment {id} is {segment.PaintedColor} after a press with {paint}.");
    }

    /// <summary>
    /// Paints the flag right, submits it and copies the data folder as a kill would leave it, so many seconds into the
    /// celebration, before any dialog has come up.
    /// </summary>
    public HeadlessPlatform SubmitAndCopyAsKilled(float secondsAfterSubmit)
    {
        PaintFlag();
        Press("SubmitButton");
        Wait(secondsAfterSubmit);
        if (DialogIds is not [])
            throw new InvalidOperationException($"{string.Join(", ", DialogIds)} came up before the kill.");
        return Platform.CopyAsKilled();
    }

    /// <summary>Paints every segment that is not locked: right, or else each in a wrong colour, so that none locks.</summary>
    public void PaintFlag(bool right = true)
    {
        foreach (var segment in Segments.Where(segment => !segment.IsLockedCorrectlyPainted))
        {
            var colors = PaletteColors;
            var wrongColor = colors[(colors.IndexOf(segment.RightColor) + 1) % colors.Count];
            PaintSegment(segment.Id, right ? segment.RightColor : wrongColor);
        }
    }

    /// <summary>Submits a flag that is wrong everywhere, and waits until its paint has been cleared.</summary>
    public void SubmitWrongFlag()
    {
        PaintFlag(right: false);
        Press("SubmitButton");
        WaitUntil(() => Segments.Any(segment => !segment.IsPainted), what: "the wrong paint to be cleared");
    }

    /// <summary>Paints the flag right, submits it and waits for the level-completed dialog.</summary>
    public void SolveLevel()
    {
        PaintFlag();
        Press("SubmitButton");
        Find<LevelCompletedModal>();
    }
}

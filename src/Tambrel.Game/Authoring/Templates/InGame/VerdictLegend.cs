using Tambrel.Authoring.Art;
using Tambrel.Authoring.Theme;
using Tambrel.Engine.Composition;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Effects;
using Tambrel.Engine.Layouts;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Text;
using Tambrel.Engine.Widgets;
using Tambrel.Gameplay.Events;

namespace Tambrel.Authoring.Templates.InGame;

/// <summary>Geo says what the three marks on a wrong flag mean. The bubble outlasts them, to give time to read it.</summary>
public sealed class VerdictLegend : Image
{
    private readonly EffectSequence _visit;

    public VerdictLegend()
    {
        (Sprite, Pivot, SortingLayer) = (PlayArt.BubbleFromLeft, Anchor.Left, SortingLayers.Effects);
        Layout = new VerticalLayout { Padding = new(Left: PlayArt.TailLength + 36, Top: 16, Right: 28, Bottom: 16) };
        Children = [.. Marks.Zip(["VERDICT_CORRECT", "VERDICT_SECONDARY_MATCH", "VERDICT_NO_MATCH"], Row)];
        _visit = PopUp.Of(this, holdSeconds: 5);
    }

    /// <summary>Right, belongs elsewhere, does not belong.</summary>
    public static IReadOnlyList<Sprite> Marks { get; } = [Icons.CheckBadge, Icons.SwapBadge, Icons.CrossBadge];

    // It lies over the submit button and where Geo's other bubble goes, and makes way for both.
    public void Construct(SignalBus signalBus) => Own(signalBus.Listen()
        .To<SubmittedWronglyPaintedFlagSignal>(_visit.Play)
        .To<FlagCompletelyPaintedSignal>(_visit.Resume)
        .To<LastWronglyPaintedFlagFeedbackFinishedSignal>(_visit.Resume)
        .To<InGameCharacterMessageDisplayStatusUpdatedSignal>(signal =>
        {
            if (signal.InGameCharacterMessageIsDisplayed)
                _visit.Stop();
        }));

    private static Node Row(Sprite mark, string key) => new()
    {
        LayoutElement = { FlexibleHeight = 1 },
        Children =
        [
            new Image { Sprite = mark, Frame = Frame.At(Anchor.Left, 48, 48) },
            new Subheading
            {
                Key = key,
                FontSize = TextSizes.Caption,
                Wrap = false,
                Alignment = TextAlignment.Left,
                Frame = Frame.Fill(left: 64),
            },
        ],
    };
}

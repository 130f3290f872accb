using Tambrel.Engine.Composition;
using Tambrel.Engine.Scenes;
using Tambrel.Gameplay.Events;
using Tambrel.Gameplay.Flag;

namespace Tambrel.Authoring.Scenes.InGame;

/// <summary>A point of the flag for the tutorial's arrow: in the segment where the colour just picked belongs.</summary>
public sealed class MatchingSegmentSpot : Node
{
    public MatchingSegmentSpot() => Frame = Frame.Sized(0, 0);

    public void Construct(SignalBus signalBus) => Own(signalBus.Listen().To<SelectedColorUpdateRequestedSignal>(Follow));

    private void Follow(SelectedColorUpdateRequestedSignal signal)
    {
        if (FindAbove<Flag>()!.FlagSegments.FirstOrDefault(segment => segment.RightColor == signal.SelectedColor) is { } match)
            AnchoredPosition = match.Center;
    }
}

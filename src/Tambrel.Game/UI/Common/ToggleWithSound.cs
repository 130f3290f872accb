using Tambrel.Engine.Effects;
using Tambrel.Engine.Scenes;

namespace Tambrel.UI.Common;

/// <summary>Plays one effect when a toggle goes on and another when it goes off.</summary>
public sealed class ToggleWithSound : Node
{
    public EffectSequence? ToggleOnFeedback { get; init; }

    public EffectSequence? ToggleOffFeedback { get; init; }

    public static void TryStopAndPlayFeedbacks(EffectSequence? toStop, EffectSequence? toPlay)
    {
        toStop?.Stop();
        toPlay?.Play();
    }

    public void HandleOnValueChanged(bool isOn)
    {
        if (isOn)
            TryStopAndPlayFeedbacks(ToggleOffFeedback, ToggleOnFeedback);
        else
            TryStopAndPlayFeedbacks(ToggleOnFeedback, ToggleOffFeedback);
    }
}

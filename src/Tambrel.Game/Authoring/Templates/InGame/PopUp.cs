using Tambrel.Audio;
using Tambrel.Engine.Effects;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Tweening;

namespace Tambrel.Authoring.Templates.InGame;

/// <summary>How bubbles and boxes come and go on the play screen.</summary>
public static class PopUp
{
    /// <summary>Hides the node, and answers the effect that pops it up, holds it and takes it away again.</summary>
    public static EffectSequence Of(Node node, Sound? sound = null, float holdSeconds = float.PositiveInfinity)
    {
        Rest();
        return new()
        {
            Rest = Rest,
            Steps = steps =>
            {
                sound?.Play();
                node.Active = true;
                steps.Append(node.ScaleTo(1, 0.25f).SetEase(Ease.OutBack)).Join(node.FadeTo(1, 0.12f));
            },
            HoldSeconds = holdSeconds,
            AfterHold = steps => steps.Append(node.ScaleTo(0.9f, 0.15f)).Join(node.FadeTo(0, 0.15f)).AppendCallback(Rest),
        };

        void Rest() => (node.Active, node.Alpha, node.Scale) = (false, 0, new(0.7f));
    }
}

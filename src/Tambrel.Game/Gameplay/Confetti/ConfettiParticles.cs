/*
 * Prepares the confetti without playing it. One signal brings the flag's colours, one the area to
 * cover and one the cannon's container, from which the burst point is taken. The last two can come
 * in either order, because the burst's world position is remembered and put back after the node is
 * scaled.
 */
using Tambrel.Engine.Composition;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Effects;
using Tambrel.Engine.Scenes;
using Tambrel.Extension;
using Tambrel.Gameplay.Events;
using Tambrel.Utils;

namespace Tambrel.Gameplay.Confetti;

/// <summary>Keeps the confetti in the flag's colours and its burst at the cannon. The right-submit effect sets it off.</summary>
public sealed class ConfettiParticles : Node
{
    public static readonly Vector2 ConfettiWorldSize = new(128, 128);

    private SignalBus _signalBus = null!;
    /// <summary>
    /// Null until the cannon's container is first known; until then there is no position to
    /// restore.
    /// </summary>
    private Vector2? _targetConfettiBurstPosition;

    public ConfettiParticles() => Frame = Frame.Sized(ConfettiWorldSize.X, ConfettiWorldSize.Y);

    public required IReadOnlyList<ParticleSystem> ConfettiParticleSystems { get; init; }

    public required Node ConfettiBurstTransform { get; init; }

    public void Construct(SignalBus signalBus) => _signalBus = signalBus;

    protected override void OnCreate() => Own(_signalBus.Listen()
        .To<CurrentFlagRightColorsUpdatedSignal>(SetupColors)
        .To<ConfettiParticlesUIContainerUpdatedSignal>(UpdateConfettiSizeAndPosition)
        .To<ConfettiCannonUIContainerUpdatedSignal>(UpdateConfettiBurstPosition));

    private void SetupColors(CurrentFlagRightColorsUpdatedSignal signal)
    {
        // Dark colours are swapped for brighter ones so that the confetti can be seen; the others
        // stay as they are.
        Color[] colors = [.. signal.RightFlagColors.Select(Visible)];
        foreach (var system in ConfettiParticleSystems)
            system.StartColors = colors;

        static Color Visible(Color color) => ColorUtils.IsDarkColor(color) ? ColorUtils.GetBrighterColor(color) : color;
    }

    private void UpdateConfettiSizeAndPosition(ConfettiParticlesUIContainerUpdatedSignal signal)
    {
        // The aspect is not kept, so the confetti fills its container even when that is not
        // square.
        this.UpdatePositionAndScaleToUIContainer(ConfettiWorldSize, signal.UIContainerRect, preserveAspect: false);

        // Scaling this node has dragged the burst away from the cannon.
        if (_targetConfettiBurstPosition is { } position)
            ConfettiBurstTransform.WorldPosition = position;
    }

    private void UpdateConfettiBurstPosition(ConfettiCannonUIContainerUpdatedSignal signal)
    {
        ConfettiBurstTransform.UpdatePositionToUIContainer(signal.UIContainerRect);
        // Read back after the move, as a world position that does not depend on this node's scale.
        _targetConfettiBurstPosition = ConfettiBurstTransform.WorldPosition;
    }
}

/*
 * Relays an emitter's two arrival events to callbacks that are given when the node is built and
 * may be null, in which case the arrival passes unheard.
 */
using Tambrel.Engine.Effects;
using Tambrel.Engine.Scenes;

namespace Tambrel.UI.ScreenLayout;

/// <summary>Passes the arrivals of flying currency on to whatever a counter has bound to them.</summary>
public sealed class CurrencyAttractorParticleEffect : Node
{
    public required ParticleSystem Emitter { get; init; }

    public required Action? OnFirstParticleFinished { get; init; }

    public required Action? OnAnyParticleFinished { get; init; }

    public void HandleFirstParticleFinished() => OnFirstParticleFinished?.Invoke();

    public void HandleAnyParticleFinished() => OnAnyParticleFinished?.Invoke();

    protected override void OnCreate()
    {
        // Currency in flight must not catch presses meant for what lies beneath it.
        Emitter.IgnoresPointer = true;
        Emitter.FirstParticleFinished += HandleFirstParticleFinished;
        Emitter.AnyParticleFinished += HandleAnyParticleFinished;
    }
}

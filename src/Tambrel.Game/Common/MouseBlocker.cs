using Tambrel.Common.Events;
using Tambrel.Engine.Composition;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;

namespace Tambrel.Common;

/// <summary>Catches every press while it is on. It is a plain switch: requests are not counted, and the last one wins.</summary>
public sealed class MouseBlocker : Node
{
    private SignalBus _signalBus = null!;

    public required Image MouseBlockerImage { get; init; }

    public bool IsBlockingMouse => MouseBlockerImage is { IsShown: true, Enabled: true };

    public void Construct(SignalBus signalBus) => _signalBus = signalBus;

    public void EnableMouseBlocker() => MouseBlockerImage.Enabled = true;

    public void DisableMouseBlocker() => MouseBlockerImage.Enabled = false;

    protected override void OnCreate() => Own(_signalBus.Listen()
        .To<EnableMouseBlockerRequestedSignal>(EnableMouseBlocker)
        .To<DisableMouseBlockerRequestedSignal>(DisableMouseBlocker));

    protected override void OnFirstFrame() => DisableMouseBlocker();
}

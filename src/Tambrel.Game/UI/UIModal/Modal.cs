using System.Diagnostics.CodeAnalysis;
using Tambrel.Common.Events;
using Tambrel.Engine;
using Tambrel.Engine.Composition;
using Tambrel.Engine.Effects;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;

namespace Tambrel.UI.UIModal;

/// <summary>A pooled dialog: filled from its data at each show, animated in and out, and returned when it has closed.</summary>
public partial class Modal : Node, IPoolable
{
    private SignalBus _signalBus = null!;
    private ArrivalGuard _arrivalGuard = null!;
    private Action? _closeCallback;
    private bool _isCloseableByBgButton = true;

    public required Node BodyContainerTransform { get; init; }

    public required Image BackgroundImage { get; init; }

    public required IReadOnlyList<Button> Buttons { get; init; }

    /// <summary>Lets an add-on take closing over. Its handler calls <see cref="CloseModal"/> when it is done.</summary>
    public Action? CloseModalEvent { get; set; }

    public EffectSequence? IntroFeedback { get; init; }

    public EffectSequence? OutroFeedback { get; init; }

    public string ModalName { get; private set; } = "";

    public bool IsCloseableByBackButton { get; private set; } = true;

    /// <summary>True from the start of the outro until the dialog is back in its pool.</summary>
    public bool IsClosing { get; private set; }

    /// <summary>
    /// Whether the dialog's buttons are in place, so that it takes presses and may be closed by the back key or the background.
    /// Even then it refuses the second press of a double click that began before it came up.
    /// </summary>
    public bool IsSettled => _arrivalGuard.IsSettled;

    protected IMemoryPool? MemoryPool { get; private set; }

    protected Settings ModalSettings { get; private set; } = null!;

    private bool IsOpen => MemoryPool != null && !IsClosing;

    public static bool HasPersistentTarget([NotNullWhen(true)] Action? boundEvent) => boundEvent != null;

    public void Construct(Settings settings, SignalBus signalBus)
    {
        (ModalSettings, _signalBus) = (settings, signalBus);
        BuildSequences();
        _arrivalGuard = Add(new ArrivalGuard { HasComeIn = () => _hasLanded });
    }

    public virtual void OnDespawned() => MemoryPool = null;

    public virtual void OnSpawned(ModalData? data, IMemoryPool pool)
    {
        MemoryPool = pool;
        if (data == null)
            return;

        (ModalName, _closeCallback) = (data.ModalName ?? "", data.CloseCallback);
        (IsCloseableByBackButton, _isCloseableByBgButton) = (data.IsCloseableByBackButton, data.IsCloseableByBgButton);
        if (Buttons.Count > 0 && data.ModalButtonDataCollection is { Length: > 0 } buttonData)
            SetupButtons(buttonData);

        PlayIntro();
        _signalBus.Fire(new ShowModalSignal(ModalName));
    }

    /// <summary>Returns the dialog to its pool at once, without its outro or its close callback.</summary>
    public virtual void Dispose()
    {
        var wasClosing = IsClosing;
        IsClosing = BodyContainerTransform.IgnoresPointer = false;
        StopAnimations();
        MemoryPool?.Despawn(this);

        // However the outro ended, nobody else would lift its block.
        if (wasClosing)
            _signalBus.Fire<DisableMouseBlockerRequestedSignal>();
    }

    /// <summary>The one way to close a dialog. It does nothing to one that is closing or has gone already.</summary>
    public void Close()
    {
        if (!IsOpen)
            return;

        if (HasPersistentTarget(CloseModalEvent))
            CloseModalEvent();
        else
            CloseModal();
    }

    public void CloseModal()
    {
        if (!IsOpen)
            return;

        // The screen-wide blocker is a plain switch, which another dialog that closes first would turn off too early.
        IsClosing = BodyContainerTransform.IgnoresPointer = true;
        _signalBus.Fire(new CloseModalSignal(ModalName));
        _signalBus.Fire<EnableMouseBlockerRequestedSignal>();
        PlayOutro();
    }

    public void TryCloseViaBackButton()
    {
        if (IsCloseableByBackButton && IsSettled)
            Close();
    }

    public void TryCloseViaBgButton()
    {
        if (_isCloseableByBgButton && IsSettled)
            Close();
    }

    protected override void OnDestroy()
    {
        MemoryPool = null;
        _introSequence.Kill();
        _outroSequence.Kill();
    }

    private void CloseCallbackAndDispose()
    {
        // One callback that fails must neither silence the others nor leave the dialog over the screen.
        foreach (var callback in Delegate.EnumerateInvocationList(_closeCallback))
        {
            try
            {
                callback();
            }
            catch (Exception error)
            {
                Log.Error($"The close callback of \"{ModalName}\" failed.", error);
            }

            // A callback may have had every dialog disposed, and this instance may be showing something else by now.
            if (!IsClosing)
                return;
        }

        Dispose();
    }

    /// <summary>How every dialog moves.</summary>
    public sealed record Settings
    {
        public float IntroAndOutroAnimationSecondDuration { get; init; } = 0.4f;

        public float InsideScreenBouncingYPositionDisplacement { get; init; } = -50;
    }

    /// <summary>Spawns plain dialogs.</summary>
    public sealed class Factory(Pool<Modal> pool)
    {
        public Modal Create(ModalData? data)
        {
            var modal = pool.Take();
            modal.OnSpawned(data, pool);
            return modal;
        }
    }
}

/*
 * Maps three signals about paint being removed to sounds; the end of wrong-flag feedback shares
 * the unpaint sound, at volume 0.6 to keep it apart from a requested unpaint.
 */
using Tambrel.Engine.Composition;
using Tambrel.Engine.Scenes;
using Tambrel.Gameplay.Events;

namespace Tambrel.Authoring.Templates.InGame;

/// <summary>The sounds of paint being taken back.</summary>
internal sealed class UndoSounds : Node
{
    public void Construct(SignalBus signalBus) => Own(signalBus.Listen()
        .To<UndoLastPaintRequestedSignal>(() => Sounds.Undo.Play())
        .To<UnpaintFlagRequestedSignal>(() => Sounds.Unpaint.Play())
        .To<WrongFlagSubmitFeedbackEndedSignal>(() => Sounds.Unpaint.Play(volume: 0.6f)));
}

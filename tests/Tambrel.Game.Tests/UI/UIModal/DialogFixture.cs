/*
 * Runs a game whose first scene is an empty screen and writes the dialogs' signals into one list
 * of short strings, so that a derived test can compare whole sequences. Tests open dialogs through
 * Modals, drive them through Game and read Events, where opening adds "+id", closing adds "-id",
 * and "first" and "none" mark the change between no active dialog and some.
 */
using Tambrel.Common;
using Tambrel.Common.Events;
using Tambrel.Engine.Widgets;
using Tambrel.Testing;
using Tambrel.UI.UIModal;
using Tambrel.UI.UIScreen;

namespace Tambrel.Game.Tests.UI.UIModal;

/// <summary>The game with an empty screen in place of its start-up, so that the only dialogs are a test's own.</summary>
public abstract class DialogFixture : IDisposable
{
    protected DialogFixture()
    {
        // The scene has to be registered before the wait, which would otherwise reach the game's
        // own loading scene.
        Game.Stage.Scenes.Register(SceneNames.InitialLoading, _ => Screen);
        Game.WaitForScene(SceneNames.InitialLoading);
        Game.Bus.Subscribe<ActiveModalDetectedSignal>(() => Events.Add("first"));
        Game.Bus.Subscribe<NoActiveModalDetectedSignal>(() => Events.Add("none"));
        Game.Bus.Subscribe<ShowModalSignal>(signal => Events.Add($"+{signal.ContentId}"));
        Game.Bus.Subscribe<CloseModalSignal>(signal => Events.Add($"-{signal.ContentId}"));
    }

    protected GameDriver Game { get; } = new();

    protected EmptyScreen Screen { get; } = new();

    /// <summary>The dialogs' signals, and whatever a test notes between them.</summary>
    protected List<string> Events { get; } = [];

    protected ModalManager Modals => Game.Resolve<ModalManager>();

    protected bool IsBlocked => Game.Find<MouseBlocker>().IsBlockingMouse;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected Action Note(string text) => () => Events.Add(text);

    protected string TextOf(string name) => Game.Find<Label>(name).Text;

    protected sealed class EmptyScreen : AbstractUIManager
    {
        public int UnhandledBackPresses { get; private set; }

        protected override bool OnBackButtonRequested()
        {
            // A press counts as unhandled when the base class declines it; the answer is true
            // either way.
            if (!base.OnBackButtonRequested())
                UnhandledBackPresses++;
            return true;
        }
    }
}

using Tambrel.Common.Events;
using Tambrel.UI.Tutorial;

namespace Tambrel.Testing;

public sealed partial class GameDriver
{
    /// <summary>Opens a classic level as its button would, whether or not it is unlocked, and waits for its flag.</summary>
    public void PlayLevel(string flagId, int difficultyLevel = 0)
    {
        Data.SaveCurrentClassicLevel(flagId, difficultyLevel, Data.LevelFlagIdToClassicLevelIndex(flagId));
        OpenPlayScene<PlayClassicGameRequestedSignal>();
    }

    /// <summary>Opens today's flag as its button would, and waits for it.</summary>
    public void PlayDailyFlag()
    {
        if (!Data.HasPendingDailyFlagLevel())
            throw new InvalidOperationException("Today's flag has been played.");
        OpenPlayScene<ToDailyFlagInGameRequestedSignal>();
    }

    /// <summary>Waits until a tutorial's box with this text key has come to rest.</summary>
    public TutorialMessageUI WaitForTutorialBox(string key)
    {
        var message = Find<TutorialMessageUI>();
        WaitUntil(() => message.MessageLocalizedText.Key == key && message.ShowAndHideMessageFeedback.IsHolding, what: key);
        return message;
    }

    /// <summary>Does what the first level's tutorial asks, up to the point where it points at the submit button.</summary>
    public void WalkClassicTutorial(bool paintRight = true)
    {
        WaitForTutorialBox("TUTORIAL_CLASSIC_WELCOME");
        Press("TutorialDimmer");
        PaintFlag(paintRight);
        WaitForTutorialBox("TUTORIAL_CLASSIC_SUBMIT");
    }

    private void OpenPlayScene<TRequest>() where TRequest : class, new()
    {
        var left = Stage.Scenes.Current;
        Bus.Fire<TRequest>();
        WaitUntil(() => Stage.Scenes.Current != left, what: "the play scene");
        WaitUntil(() => Segments.Count > 0);
    }
}

using Tambrel.Common;
using Tambrel.Engine.Scenes;
using Tambrel.UI.Recycling;
using Tambrel.UI.UIScreen.UIScreenWIthHeader.UIScreenWithHeaderAndFooter.ClassicLevelSelectUIScreen;

namespace Tambrel.Testing;

public sealed partial class GameDriver
{
    public RecyclingScrollList LevelList => Find<RecyclingScrollList>("LevelList");

    /// <summary>The level buttons of which anything can be seen, in the order of their numbers.</summary>
    public List<ClassicLevelSelectBt> VisibleLevels
    {
        get
        {
            var view = LevelList.WorldRect;
            return [.. All<ClassicLevelSelectBt>().Where(level => level.WorldRect.Overlaps(view)).OrderBy(NumberOf)];
        }
    }

    public static int NumberOf(ClassicLevelSelectBt level) => int.Parse(level.Level.DisplayNumber);

    /// <summary>Presses Play if the main menu is up, and waits for the level select.</summary>
    public void OpenLevelSelect()
    {
        if (SceneName == SceneNames.MainMenu)
            Press("PlayButton");
        WaitForScene(SceneNames.ClassicLevelSelectMenu);
    }

    /// <summary>Turns the wheel over the level select until the middle of a level's button is in view.</summary>
    public ClassicLevelSelectBt ScrollToLevel(int number)
    {
        var view = LevelList.WorldRect;
        WaitUntil(() => InView() != null || Scroll(), seconds: 120, what: $"level {number} to come into view");
        return InView()!;

        ClassicLevelSelectBt? InView() => LevelList.IsMoving
            ? null
            : VisibleLevels.Find(level => NumberOf(level) == number && view.Contains(level.WorldRect.Center));

        bool Scroll()
        {
            var levels = VisibleLevels;
            var distance = number - NumberOf(levels[levels.Count / 2]);
            if (!LevelList.IsMoving)
                TurnWheel(view.Center, notchesUp: distance * -0.7f);
            return false;
        }
    }

    /// <summary>From the main menu or the level select, presses the level of this number and waits for its scene.</summary>
    public void OpenLevel(int number)
    {
        OpenLevelSelect();
        Press(ScrollToLevel(number));
        WaitForScene(SceneNames.ClassicInGame);
    }

    /// <summary>From the main menu or the level select, presses the daily flag's button and waits for its scene.</summary>
    public void OpenDailyFlag()
    {
        OpenLevelSelect();
        Press("DailyFlagButton");
        WaitForScene(SceneNames.DailyFlagInGame);
    }

    /// <summary>Goes on from a win, through whatever advert, reward and request follows it, until the list can be used.</summary>
    public void ReturnToLevelSelect()
    {
        string[] waysOn = ["AdvertCloseButton", "CollectButton", "CloseButton", "ContinueButton"];
        Press("ContinueButton");
        WaitForScene(SceneNames.ClassicLevelSelectMenu);
        WaitUntil(() =>
        {
            if (All<Node>().LastOrDefault(node => waysOn.Contains(node.Name) && CanPress(node)) is { } wayOn)
                Press(wayOn);
            return DialogIds is [] && VisibleLevels.Exists(CanPress);
        }, what: "the level list to be free");
    }
}

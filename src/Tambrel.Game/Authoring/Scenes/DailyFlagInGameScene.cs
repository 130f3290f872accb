/*
 * Assembles the daily flag's scene and answers its root node. Build binds the services, makes the
 * play screen from the same context, and adds a tutorial manager whose four boxes come from Box.
 * The tutorial's places and arrow targets are nodes of that screen, so it is made first.
 */
using Tambrel.Authoring.Art.Characters;
using Tambrel.Authoring.Scenes.InGame;
using Tambrel.Authoring.Templates.InGame;
using Tambrel.Data.Structures;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Scenes;
using Tambrel.Installers;
using Tambrel.UI.UIScreen.UIScreenWIthHeader.InGameUIScreen;

namespace Tambrel.Authoring.Scenes;

/// <summary>The daily flag: the play screen under the date and the attempt counter, and the first day's tutorial.</summary>
public static class DailyFlagInGameScene
{
    public static Node Build(Context context)
    {
        DailyFlagInGameInstaller.InstallBindings(context.Container);
        DailyFlagInGameSettingsInstaller.InstallBindings(context.Container);

        var screen = new PlayScreen(context);
        var message = TutorialMessageTemplate.Create();
        // MakeBottomACounter does more than look up a node: it gives the lower header a new size
        // and frame, shows the ribbon and answers it. Without that call the ribbon stays hidden.
        screen.Manager.Add(new DailyFlagInGameUITutorialManager
        {
            DailyFlagSubmissionBackgroundCanvas = screen.Headers.MakeBottomACounter(),
            DailyFlagSubmissionTextCanvas = screen.Headers.Bottom,
            TutorialMessageUI = message,
            TutorialMessageBoxDataCollection =
            [
                Box("TUTORIAL_DAILY_WELCOME", Portraits.Geo.Waving, screen.Spots.OverFlag),
                Box("TUTORIAL_DAILY_FLAG", Portraits.Geo.Thinking, screen.Spots.OverButtons, screen.Spots.FlagBottom),
                Box("TUTORIAL_DAILY_TRIES", Portraits.Geo.Pointing, screen.Spots.OverFlag, screen.Spots.HeadersBottom),
                Box("TUTORIAL_DAILY_MARKS", Portraits.Geo.Happy, screen.Spots.OverFlag),
            ],
            Children = [message],
        });
        return screen.Manager;
    }

    /// <summary>
    /// The boxes share their arrow direction and tap-to-continue, and differ in text, sprite, place
    /// and target. Without an arrowTarget the target stays null, as in the first and last box.
    /// </summary>
    private static TutorialMessageUIData Box(string key, Sprite geo, Node place, Node? arrowTarget = null) => new()
    {
        MessageLocKey = key,
        CharacterSprite = geo,
        HasInGameCharacter = true,
        MessageBoxTargetTransform = place,
        ArrowTargetTransform = arrowTarget,
        ArrowPointsUp = true,
        CanTapAnywhereToContinue = true,
    };
}

/*
 * Assembles the scene of a classic level and answers its root node. Build fills the container,
 * makes the play screen, and hangs a tutorial manager with four message boxes under the screen's
 * manager. The boxes take their places and arrow targets from nodes of the screen, so the screen
 * has to exist first.
 */
using Tambrel.Authoring.Art;
using Tambrel.Authoring.Art.Characters;
using Tambrel.Authoring.Scenes.InGame;
using Tambrel.Authoring.Templates.InGame;
using Tambrel.Engine.Scenes;
using Tambrel.Installers;
using Tambrel.UI.UIScreen.UIScreenWIthHeader.InGameUIScreen;

namespace Tambrel.Authoring.Scenes;

/// <summary>A classic level: the play screen under the country's name, and the first level's tutorial.</summary>
public static class ClassicInGameScene
{
    public static Node Build(Context context)
    {
        // Both installers bind into the container of the context that PlayScreen receives next, so
        // they come before it.
        ClassicInGameInstaller.InstallBindings(context.Container);
        ClassicInGameSettingsInstaller.InstallBindings(context.Container);

        var screen = new PlayScreen(context);
        var message = TutorialMessageTemplate.Create();
        // The message node is handed over twice: the property lets the tutorial manager reach it,
        // and the child list puts it in the tree.
        screen.Manager.Add(new ClassicInGameUITutorialManager
        {
            SubmitButton = screen.Manager.SubmitButton,
            TutorialMessageUI = message,
            TutorialMessageBoxDataCollection =
            [
                new()
                {
                    // This box sets CanTapAnywhereToContinue and has no arrow; the other three
                    // point an arrow instead. The paint step's target is added under the flag
                    // because it looks for the Flag above it.
                    MessageLocKey = "TUTORIAL_CLASSIC_WELCOME",
                    CharacterSprite = PlayArt.BothFriends,
                    HasInGameCharacter = true,
                    MessageBoxTargetTransform = screen.Spots.OverFlag,
                    CanTapAnywhereToContinue = true,
                },
                new()
                {
                    MessageLocKey = "TUTORIAL_CLASSIC_PICK_COLOR",
                    CharacterSprite = Portraits.Brushy.Pointing,
                    MessageBoxTargetTransform = screen.Spots.OverFlag,
                    ArrowTargetTransform = screen.Spots.PaletteTop,
                },
                new()
                {
                    MessageLocKey = "TUTORIAL_CLASSIC_PAINT",
                    CharacterSprite = Portraits.Geo.Pointing,
                    HasInGameCharacter = true,
                    MessageBoxTargetTransform = screen.Spots.OverButtons,
                    ArrowTargetTransform = screen.Flag.Add(new MatchingSegmentSpot()),
                    ArrowPointsUp = true,
                },
                new()
                {
                    MessageLocKey = "TUTORIAL_CLASSIC_SUBMIT",
                    CharacterSprite = Portraits.Brushy.Happy,
                    MessageBoxTargetTransform = screen.Spots.OverPalette,
                    ArrowTargetTransform = screen.Spots.SubmitTop,
                },
            ],
            Children = [message],
        });
        return screen.Manager;
    }
}

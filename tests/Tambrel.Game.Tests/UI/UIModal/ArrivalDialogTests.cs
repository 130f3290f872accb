/*
 * Checks which dialogs meet a player on returning to the level select, in what order, and that
 * none is repeated. The first test wins two levels so that a reward, a booster and the rating
 * request fall due together, then closes them one by one. The second runs two games on one
 * platform, so that the later game starts from what the earlier one saved.
 */
using Tambrel.Authoring.Art;
using Tambrel.Engine.Audio;
using Tambrel.Engine.Widgets;
using Tambrel.Testing;

namespace Tambrel.Game.Tests.UI.UIModal;

/// <summary>The dialogs that greet a player who comes back to the level select.</summary>
public sealed class ArrivalDialogTests
{
    [Fact]
    public void The_reward_the_new_booster_and_the_rating_request_come_one_after_another()
    {
        // The rating request needs a player who has not rated yet, so this is set explicitly.
        using var game = GameDriver.Launch(new SavedProgress(CompletedLevels: 2) { HasRatedApp = false });
        Win(3);
        game.Press("ContinueButton");
        Win(4);

        // The shipped levels keep rewards and boosters apart.
        game.Data.SetShouldDisplayClassicChapterPartReward(true);
        game.Press("ContinueButton");

        AssertAlone("completed_chapter_part_free_reward", "reward-stinger");
        game.Press("CollectButton");
        AssertAlone("booster_unlock", "reward-stinger");
        Assert.Equal(("Darts", Icons.DartsBooster), (game.Find<Label>("BoosterName").Text, game.Find<Image>("Booster").Sprite));
        game.Press("ContinueButton");
        AssertAlone("rate_request", "music-title");

        void Win(int level)
        {
            game.OpenLevel(level);
            game.SolveLevel();
        }

        // The dialog must be the only one open, and exactly one music clip may play. Two dialogs
        // at once or two overlapping tracks both fail here.
        void AssertAlone(string dialog, string music)
        {
            game.WaitForDialog(dialog);
            Assert.Equal([dialog], game.DialogIds);
            Assert.Equal(music, Assert.Single(game.Stage.Mixer.Playing, it => it.Options.Track == Track.Music).Clip!.Name);
        }
    }

    [Fact]
    public void A_new_booster_is_presented_once_and_a_stray_press_does_not_dismiss_it()
    {
        // Created outside both games because it holds the save that the second one reads.
        using var device = new HeadlessPlatform();
        using (var game = GameDriver.Launch(new SavedProgress(CompletedLevels: 7), device))
        {
            // Completes the current level directly in the data, which makes the booster due
            // without playing.
            game.Data.TrySaveCompletedClassicLevel(game.Data.GetCurrentClassicLevelFlagId(), difficultyLevel: 0);
            game.OpenLevelSelect();
            var dialog = game.WaitForDialog("booster_unlock");
            game.PressBesideDialog();
            game.Wait(2);

            var booster = game.Find<Image>("Booster");
            // After the stray press and two seconds the dialog is still up, with the booster drawn
            // at full size.
            Assert.Equal((true, Icons.CorrectPaintBooster, Vector2.One), (dialog.IsShown, booster.Sprite, booster.Scale));
        }

        // Launched without progress of its own, so the empty list shows that the presentation was
        // remembered.
        using var later = GameDriver.Launch(platform: device);
        later.OpenLevelSelect();
        Assert.Empty(later.DialogIds);
    }
}

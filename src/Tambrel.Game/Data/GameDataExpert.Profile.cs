/*
 * Gives access to the facts about the player that the save holds: email, legal consent, sharing,
 * play sessions and tutorials. Most of its setters write the file at once. The exceptions are the
 * classic tutorial flag, which changes in memory only, and the play session count, whose write is
 * put off.
 */
namespace Tambrel.Data;

public sealed partial class GameDataExpert
{
    public string? GetUserEmail() => User.GetUserEmail();

    public void SetUserEmailAndTrySaveUserData(string? userEmail)
    {
        // An unchanged email, including null when there is none, causes no write.
        if (userEmail == GetUserEmail())
            return;

        User.SetUserEmail(userEmail);
        SaveLocalUserData();
    }

    public bool HasPendingLegalCompliance() => User.HasPendingLegalCompliance();

    public void SaveLegalCompliance()
    {
        User.SetLegalCompliance();
        SaveLocalUserData();
    }

    public string GetFirstGameVersion() => User.GetFirstGameVersion();

    public string GetAB() => User.GetAB();

    public int GetSocialSharingCount() => User.GetSocialSharingCount();

    public void IncreaseSocialSharingCountAndSave()
    {
        User.IncreaseSocialSharingCount();
        SaveLocalUserData();
    }

    public int GetPlaySessionCount() => User.GetPlaySessionCount();

    /// <summary>Counted as a level starts, and written once its first frame is on the screen.</summary>
    public void TryIncreasePlaySessionCount()
    {
        if (!User.TryIncreasePlaySessionCount())
            return;

        // This path does not go through SaveLocalUserData, so it marks the save as owed to the
        // cloud itself. Until the frame is over, the new count exists only in memory.
        User.HasPendingRemotePersistence = true;
        saveWriter.WriteAfterThisFrame(WriteUserData);
    }

    public int GetCurrentSessionCompletedClassicLevelCount() => User.CurrentSessionCompletedClassicLevelCount;

    public bool HasCompletedClassicTutorial() => User.HasCompletedClassicTutorial();

    public void SetHasCompletedClassicTutorial(bool isCompleted) => User.SetHasCompletedClassicTutorial(isCompleted);

    public bool HasCompletedDailyFlagTutorial() => User.HasCompletedDailyFlagTutorial();

    public void SetHasCompletedDailyFlagTutorialAndSave(bool isCompleted)
    {
        User.SetHasCompletedDailyFlagTutorial(isCompleted);
        SaveLocalUserData();
    }

    public string GetTutorialHighlightSortingLayerName(bool shouldEnableTutorialHighlight) =>
        shouldEnableTutorialHighlight ? settings.TutorialHighlightSortingLayerName : settings.DefaultSortingLayerName;
}

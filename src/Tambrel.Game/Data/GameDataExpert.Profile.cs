namespace Tambrel.Data;

public sealed partial class GameDataExpert
{
    public string? GetUserEmail() => User.GetUserEmail();

    public void SetUserEmailAndTrySaveUserData(string? userEmail)
    {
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

    public void TryIncreasePlaySessionCount()
    {
        if (User.TryIncreasePlaySessionCount())
            SaveLocalUserData();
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

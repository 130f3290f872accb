namespace Tambrel.Common;

/// <summary>The names by which the five scenes are loaded.</summary>
public static class SceneNames
{
    public const string InitialLoading = "InitialLoading";
    public const string MainMenu = "MainMenu";
    public const string ClassicLevelSelectMenu = "ClassicLevelSelectMenu";
    public const string ClassicInGame = "ClassicInGame";
    public const string DailyFlagInGame = "DailyFlagInGame";
}

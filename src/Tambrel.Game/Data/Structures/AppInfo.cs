using System.Reflection;

namespace Tambrel.Data.Structures;

/// <summary>What the build says about the game: its version and the settings given as MSBuild properties.</summary>
public static class AppInfo
{
    public static string Version { get; } = typeof(AppInfo).Assembly.GetName().Version!.ToString(3);

    public static string? PlayStoreId => GetBuildSetting(nameof(PlayStoreId));

    public static string? AppStoreId => GetBuildSetting(nameof(AppStoreId));

    internal static string? BasePassword => GetBuildSetting(nameof(BasePassword));

    private static string? GetBuildSetting(string name) => typeof(AppInfo).Assembly
        .GetCustomAttributes<AssemblyMetadataAttribute>()
        .FirstOrDefault(setting => setting.Key == name && !string.IsNullOrEmpty(setting.Value))?.Value;
}

using System.Runtime.InteropServices;

namespace Morvane.Desktop;

/// <summary>The system's month names and casing rules, which Linux keeps in libicu and may not have.</summary>
public static class CultureData
{
    private const uint OldestVersion = 60;
    private const uint NewestVersion = 100;

    /// <summary>Whether the game is doing without: month names are then English in every language.</summary>
    public static bool IsMissing { get; private set; }

    /// <summary>Call before anything uses a culture: without the library, the first use ends the process on the spot.</summary>
    public static void DoWithoutIfMissing()
    {
        IsMissing = OperatingSystem.IsLinux() && !IsInstalled();
        if (IsMissing)
            AppContext.SetSwitch("System.Globalization.Invariant", true);
    }

    private static bool IsInstalled()
    {
        for (var version = OldestVersion; version <= NewestVersion; version++)
        {
            // Interpolation, or a signed number, might ask for a culture already.
            if (NativeLibrary.TryLoad("libicui18n.so." + version.ToString(), out _))
                return true;
        }

        return false;
    }
}

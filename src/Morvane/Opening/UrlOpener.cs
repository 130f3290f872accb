using Tambrel.Engine;

namespace Morvane.Opening;

/// <summary>
/// Tries each way of opening an address in turn until one takes it. A way counts as having opened it only when it says
/// so itself: the answer that an address was sent somewhere is no answer.
/// </summary>
public sealed class UrlOpener(params IReadOnlyList<IUrlLauncher> launchers)
{
    /// <summary>The ways that this desktop offers, in the order in which they are tried.</summary>
    public static UrlOpener ForLinux() => new(new DesktopPortal(DesktopPortal.SessionBusAddress), new XdgOpen());

    /// <returns>Whether any way took the address.</returns>
    public async Task<bool> OpenAsync(string url)
    {
        var what = Describe(url);
        foreach (var launcher in launchers)
        {
            LaunchAnswer answer;
            try
            {
                answer = await launcher.LaunchAsync(url).ConfigureAwait(false);
            }
            catch (Exception error)
            {
                answer = new(false, error.Message);
            }

            Log.Info($"{launcher.Name} was asked to open {what}: {answer.Said}.");
            if (answer.Taken)
                return true;
        }

        Log.Warning($"Nothing could open {what}.");
        return false;
    }

    /// <summary>The address as the log may name it: no e-mail address belongs there.</summary>
    public static string Describe(string url) => url.StartsWith("mailto:", StringComparison.Ordinal) ? "a mail draft" : url;
}

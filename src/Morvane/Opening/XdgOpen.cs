using System.ComponentModel;
using System.Diagnostics;

namespace Morvane.Opening;

/// <summary>
/// The desktop's own command for opening an address, run as a child process. Its exit status says whether it found
/// anything to open the address with.
/// </summary>
/// <param name="program">The command, looked up on the PATH unless it is a path.</param>
public sealed class XdgOpen(string program = "xdg-open") : IUrlLauncher
{
    public string Name => program;

    /// <remarks>
    /// Where it runs the browser itself, the command waits for that browser to end, and so does this answer: the page is
    /// open all that while.
    /// </remarks>
    public async Task<LaunchAnswer> LaunchAsync(string url)
    {
        // The address is handed over as an argument of its own, never through a shell.
        var start = new ProcessStartInfo(program) { UseShellExecute = false, ArgumentList = { url } };
        Process process;
        try
        {
            process = Process.Start(start) ?? throw new Win32Exception("it did not start");
        }
        catch (Win32Exception error)
        {
            return new(false, $"it could not be run ({error.Message})");
        }

        using (process)
        {
            await process.WaitForExitAsync().ConfigureAwait(false);
            return new(process.ExitCode == 0, $"it exited with {process.ExitCode}{Meaning(process.ExitCode)}");
        }
    }

    private static string Meaning(int status) => status switch
    {
        0 => ", having opened it",
        1 => ", finding its command line wrong",
        2 => ", finding no such file",
        3 => ", finding nothing to open it with",
        4 => ", the program it chose having failed",
        _ => "",
    };
}

using System.Diagnostics;

namespace Tambrel.Bench;

/// <summary>Another program, running. Disposing it ends it, should it still run.</summary>
internal sealed class Command : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(10);

    private readonly Task<string> _errors;

    public Command(string program, string[] arguments, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
            start.Environment[name] = value;

        StartedAt = DateTime.UtcNow;
        Process = Process.Start(start)!;
        _errors = Process.StandardError.ReadToEndAsync();
    }

    public DateTime StartedAt { get; }

    public Process Process { get; }

    /// <summary>Waits for the program to succeed, and answers what it printed.</summary>
    public string Finish()
    {
        var output = Process.StandardOutput.ReadToEndAsync();
        if (!Process.WaitForExit(Patience))
            throw new TimeoutException($"{Process.StartInfo.FileName} does not end.");
        if (Process.ExitCode != 0)
            throw new InvalidOperationException($"{Process.StartInfo.FileName} failed.\n{output.Result}{_errors.Result}");
        return output.Result;
    }

    /// <summary>Asks the program to quit, so that it tidies up after itself.</summary>
    public void Dispose()
    {
        if (!Process.HasExited)
        {
            using var signal = Process.Start("sh", ["-c", $"kill {Process.Id}"]);
            if (!Process.WaitForExit(TimeSpan.FromSeconds(10)))
                Process.Kill(entireProcessTree: true);
        }

        Process.Dispose();
    }
}

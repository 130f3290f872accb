using System.Globalization;
using System.Text;
using Tambrel.Engine;

namespace Morvane.Desktop;

/// <summary>The log in the data folder. A full file replaces the one older file, so the log stays bounded.</summary>
public sealed class LogFile(string folder, long maxBytes = 1 << 20) : ILogSink
{
    public const string Name = "morvane.log";
    public const string OlderName = "morvane.old.log";

    private readonly Lock _lock = new();
    private readonly string _path = Path.Combine(folder, Name);

    /// <summary>Makes this the log of the process, and of every exception that nothing else catches.</summary>
    public void Install()
    {
        Log.Sink = this;
        TaskScheduler.UnobservedTaskException += (_, args) => Log.Error("A task that nobody awaited failed.", args.Exception);
        AppDomain.CurrentDomain.UnhandledException += (_, args) =>
            Log.Error("The game crashed.", args.ExceptionObject as Exception);
    }

    public void Write(LogLevel level, string message, Exception? exception)
    {
        var time = DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture);
        var entry = $"{time} [{level}] {message}\n{(exception == null ? "" : $"{exception}\n")}";
        lock (_lock)
        {
            try
            {
                Append(Encoding.UTF8.GetBytes(entry));
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Console.Error.Write(entry);
            }
        }
    }

    // Entries are rare, so the file is opened for each: nothing is left in a buffer when the process dies.
    private void Append(byte[] entry)
    {
        if (new FileInfo(_path) is { Exists: true } file && file.Length + entry.Length > maxBytes)
            file.MoveTo(Path.Combine(folder, OlderName), overwrite: true);
        File.AppendAllBytes(_path, entry);
    }
}

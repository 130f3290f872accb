using System.Globalization;
using System.Text;
using Tambrel.Engine;
using Tambrel.Engine.Storage;

namespace Morvane.Desktop;

/// <summary>The log in the data folder. A full file replaces the one older file, so the log stays bounded.</summary>
public sealed class LogFile(string folder, long maxBytes = 1 << 20) : ILogSink
{
    public const string Name = "morvane.log";
    public const string OlderName = "morvane.old.log";

    private readonly Lock _lock = new();
    private readonly string _path = Path.Combine(folder, Name);

    public string Folder => folder;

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
        if (!TryWrite(level, message, exception, out var entry))
            Console.Error.Write(entry);
    }

    /// <summary>Writes the entry, or answers false where the file cannot be written.</summary>
    public bool TryWrite(LogLevel level, string message, Exception? exception) => TryWrite(level, message, exception, out _);

    private static string Entry(LogLevel level, string message, Exception? exception)
    {
        var time = DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture);
        return $"{time} [{level}] {message}\n{(exception == null ? "" : $"{exception}\n")}";
    }

    private bool TryWrite(LogLevel level, string message, Exception? exception, out string entry)
    {
        entry = Entry(level, message, exception);
        lock (_lock)
        {
            try
            {
                Append(Encoding.UTF8.GetBytes(entry));
                return true;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                return false;
            }
        }
    }

    // Entries are rare, so the file is opened for each: nothing is left in a buffer when the process dies.
    private void Append(byte[] entry)
    {
        // Opened for writing, a pipe would keep the game waiting for a reader; what the system will not name may be one.
        var kind = FileKinds.Of(_path);
        if (kind == FileKind.Unknown)
            throw new FileKindUnknownException(_path);
        if (kind == FileKind.Other)
        {
            File.Move(_path, $"{_path}.unreadable-{DateTime.UtcNow.Ticks}");
            var warning = $"{Name} was no plain file but a pipe, a socket or a device, and has been set aside.";
            File.AppendAllText(_path, Entry(LogLevel.Warning, warning, null));
        }

        if (new FileInfo(_path) is { Exists: true } file && file.Length + entry.Length > maxBytes)
            file.MoveTo(Path.Combine(folder, OlderName), overwrite: true);
        File.AppendAllBytes(_path, entry);
    }
}

namespace Tambrel.Engine;

/// <summary>How serious a line of the log is.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>Where the lines of the log go. It may be called from any thread.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message, Exception? exception);
}

/// <summary>The game's log. The host chooses where it goes.</summary>
public static class Log
{
    private static readonly AsyncLocal<ILogSink?> Local = new();

    /// <summary>The sink of the whole process.</summary>
    public static ILogSink? Sink { get; set; }

    /// <summary>Takes the place of <see cref="Sink"/> for the calling flow, so that two games in one process log apart.</summary>
    public static ILogSink? LocalSink
    {
        get => Local.Value;
        set => Local.Value = value;
    }

    public static void Info(string message) => Write(LogLevel.Info, message, null);

    public static void Warning(string message) => Write(LogLevel.Warning, message, null);

    public static void Error(string message, Exception? exception = null) => Write(LogLevel.Error, message, exception);

    private static void Write(LogLevel level, string message, Exception? exception) =>
        (Local.Value ?? Sink)?.Write(level, message, exception);
}

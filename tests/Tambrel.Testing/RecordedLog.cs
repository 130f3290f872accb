using Tambrel.Engine;

namespace Tambrel.Testing;

/// <summary>Keeps the log's warnings and errors until a test has accounted for them.</summary>
public sealed class RecordedLog : ILogSink
{
    private readonly List<string> _problems = [];

    public void Write(LogLevel level, string message, Exception? exception)
    {
        if (level == LogLevel.Info)
            return;

        lock (_problems)
            _problems.Add($"{level}: {message} {exception}".TrimEnd());
    }

    /// <summary>Answers the problems logged so far and forgets them.</summary>
    public string[] TakeProblems()
    {
        lock (_problems)
        {
            string[] taken = [.. _problems];
            _problems.Clear();
            return taken;
        }
    }
}

using Tambrel.Engine;

namespace Tambrel.Testing;

/// <summary>Keeps the log's warnings and errors until a test has accounted for them.</summary>
public sealed class RecordedLog : ILogSink
{
    private readonly List<string> _problems = [];

    /// <summary>All that was ever logged, at any level.</summary>
    public string Text { get; private set; } = "";

    public void Write(LogLevel level, string message, Exception? exception)
    {
        var line = $"{level}: {message} {exception}".TrimEnd();
        lock (_problems)
        {
            Text += line + '\n';
            if (level != LogLevel.Info)
                _problems.Add(line);
        }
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

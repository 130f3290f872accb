namespace Tambrel.Services.Analytics;

/// <summary>Records errors with the state the game was in. May be called from any thread, and never throws.</summary>
public interface ICrashReporter
{
    bool IsCollectionEnabled { get; }

    void SetUserId(string userId);

    void SetKey(string name, string value);

    void Log(string message);

    void ReportNonFatal(Exception exception);
}

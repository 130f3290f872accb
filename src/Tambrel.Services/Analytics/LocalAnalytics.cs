/*
 * Serves analytics and crash reporting from one event file, behind one lock so that threads do not
 * mix their lines. User properties and crash keys wait in memory and are written as lines of their
 * own just before the next event, so a value with no event after it does not reach the file. Log
 * and ReportNonFatal are ordinary events that go through LogEvent.
 */
namespace Tambrel.Services.Analytics;

/// <summary>Analytics and crash reports that go to analytics.jsonl and nowhere else.</summary>
internal sealed class LocalAnalytics(IServiceHost host) : IAnalyticsService, ICrashReporter, IDisposable
{
    private const string UserIdName = "user_id";

    private readonly Lock _lock = new();
    private readonly EventFile _file = new(host);
    private readonly Values _userProperties = new("user_properties");
    private readonly Values _crashKeys = new("crash_keys");

    public bool IsCollectionEnabled => true;

    public async Task<bool> CheckDependenciesAsync()
    {
        await host.NextFrame();
        lock (_lock)
            return _file.TryOpen();
    }

    /// <summary>
    /// Both interfaces declare SetUserId, and the two must stay apart: this one feeds the user
    /// properties, the other the crash keys.
    /// </summary>
    void IAnalyticsService.SetUserId(string userId) => SetUserProperty(UserIdName, userId);

    void ICrashReporter.SetUserId(string userId) => SetKey(UserIdName, userId);

    public void SetUserProperty(string name, string value)
    {
        lock (_lock)
            _userProperties.Set(name, value);
    }

    public void SetKey(string name, string value)
    {
        lock (_lock)
            _crashKeys.Set(name, value);
    }

    public void LogEvent(string name, params ReadOnlySpan<AnalyticsParameter> parameters)
    {
        lock (_lock)
        {
            // Each file must make sense alone, so a fresh one repeats every value.
            var isFreshFile = _file.RotateIfFull();
            // Values go ahead of the event, so that a reader going down the file already knows the
            // state it happened in.
            _userProperties.WriteChanges(_file, isFreshFile);
            _crashKeys.WriteChanges(_file, isFreshFile);
            _file.Write(name, parameters);
        }
    }

    public void Log(string message) => LogEvent("crash_log", new AnalyticsParameter("message", message));

    public void ReportNonFatal(Exception exception) => LogEvent(
        "non_fatal", new("type", exception.GetType().Name), new("message", exception.Message), new("detail", $"{exception}"));

    public void Dispose()
    {
        lock (_lock)
            _file.Dispose();
    }

    /// <summary>The game sets every value again before every event; only those that changed are worth a line.</summary>
    private sealed class Values(string eventName)
    {
        private readonly OrderedDictionary<string, string> _all = [];
        private readonly OrderedDictionary<string, string> _changed = [];

        public void Set(string name, string value)
        {
            // Setting a value to 3, to 3 again and then to 4 between two events writes only 4.
            if (!_all.TryGetValue(name, out var known) || known != value)
                _all[name] = _changed[name] = value;
        }

        public void WriteChanges(EventFile file, bool repeatAll)
        {
            var values = repeatAll ? _all : _changed;
            if (values.Count > 0)
                file.Write(eventName, [.. values.Select(entry => new AnalyticsParameter(entry.Key, entry.Value))]);
            // Right after a full repeat too, because _all includes the changes. Early in a run
            // nothing has been cleared yet, so the first event in a continued file also gets the
            // full set.
            _changed.Clear();
        }
    }
}

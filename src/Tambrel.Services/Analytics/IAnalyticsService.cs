namespace Tambrel.Services.Analytics;

/// <summary>Records what players do. May be called from any thread, and never throws.</summary>
public interface IAnalyticsService
{
    /// <summary>Answers whether events and crash reports can be recorded in this run.</summary>
    Task<bool> CheckDependenciesAsync();

    void SetUserId(string userId);

    void SetUserProperty(string name, string value);

    void LogEvent(string name, params ReadOnlySpan<AnalyticsParameter> parameters);
}

/// <summary>A named text, integer or floating number.</summary>
public readonly record struct AnalyticsParameter
{
    public AnalyticsParameter(string name, string value) => (Name, Value) = (name, value);

    public AnalyticsParameter(string name, long value) => (Name, Value) = (name, value);

    public AnalyticsParameter(string name, double value) => (Name, Value) = (name, value);

    public string Name { get; }

    public object Value { get; }
}

namespace Tambrel.Engine.Localization;

/// <summary>Delivers one string-table entry to a callback: once bound, and whenever the entry or the locale changes.</summary>
/// <param name="findTable">Names the table of a key while <see cref="Table"/> is unset.</param>
/// <param name="deliver">Takes each localised string.</param>
public sealed class LocalizeStringEvent(Func<string, string> findTable, Action<string> deliver) : IDisposable
{
    private Localizer? _localizer;

    /// <summary>The entry. Setting it delivers even the same one again; without one nothing is delivered.</summary>
    public string? Key { get; set => Change(ref field, value); }

    public string? Table { get; set => Change(ref field, value); }

    /// <summary>While disabled nothing is delivered, so that the text can be set by hand.</summary>
    public bool Enabled { get; set => Change(ref field, value); } = true;

    public void Bind(Localizer localizer)
    {
        Dispose();
        _localizer = localizer;
        localizer.SelectedLocaleChanged += OnLocaleChanged;
        Refresh();
    }

    public void Refresh()
    {
        if (_localizer != null && Enabled && !string.IsNullOrEmpty(Key))
            deliver(_localizer.GetString(Table ?? findTable(Key), Key));
    }

    public void Dispose()
    {
        _localizer?.SelectedLocaleChanged -= OnLocaleChanged;
        _localizer = null;
    }

    private void OnLocaleChanged(string locale) => Refresh();

    private void Change<T>(ref T stored, T value)
    {
        stored = value;
        Refresh();
    }
}

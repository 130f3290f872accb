/*
 * Checks how the localizer picks a locale and finds its strings, with tables written to a scratch
 * folder. English is complete, Portuguese lacks an entry, and the other two are damaged on
 * purpose: one is cut off, and one holds a list where an object belongs. The log recorder is in
 * place before the localizer is made, so the tests can count what it reports.
 */
using Tambrel.Engine.Localization;
using Tambrel.Testing;

namespace Tambrel.Engine.Tests.Localization;

public sealed class LocalizerTests : IDisposable
{
    private readonly ScratchStrings _strings = new ScratchStrings()
        .With("en", "UI", """{ "PLAY": "Play", "SHOP": "Shop" }""")
        .With("pt", "UI", """{ "PLAY": "Jogar" }""")
        .With("he", "UI", """{ "PLAY": """)
        .With("zh-Hans", "UI", "[1]");

    private readonly RecordedLog _log = new();
    private readonly Localizer _localizer;

    public LocalizerTests()
    {
        Log.LocalSink = _log;
        _localizer = new(_strings.ContentFolder);
    }

    /// <summary>
    /// Region and encoding are dropped, and the old code iw finds he. Chinese is told apart by
    /// script: zh-CN finds zh-Hans, but zh_TW falls back to English.
    /// </summary>
    [Theory]
    [InlineData("pt-BR", "pt")]
    [InlineData("pt_PT.UTF-8", "pt")]
    [InlineData("zh-CN", "zh-Hans")]
    [InlineData("zh-Hans-HK", "zh-Hans")]
    [InlineData("zh_TW", "en")]
    [InlineData("iw", "he")]
    [InlineData("sv-SE", "en")]
    [InlineData(null, "en")]
    public void A_system_locale_is_matched_by_its_language(string? system, string expected) =>
        Assert.Equal(expected, _localizer.Match(system));

    [Fact]
    public void Only_a_real_change_of_locale_is_announced()
    {
        var announced = new List<string>();
        _localizer.SelectedLocaleChanged += announced.Add;

        Assert.True(_localizer.TrySelect("pt"));
        // The same locale in other letters is accepted, but is no change and so is not announced.
        Assert.True(_localizer.TrySelect("PT"));
        Assert.False(_localizer.TrySelect("sv"));

        Assert.Equal(["pt"], announced);
        Assert.Equal("pt", _localizer.SelectedLocale);
    }

    [Fact]
    public void A_missing_entry_falls_back_to_English_and_then_to_its_key_and_is_logged_once()
    {
        string[] keys = ["PLAY", "SHOP", "SHOP", "QUIT"];
        _localizer.TrySelect("pt");

        Assert.Equal(["Jogar", "Shop", "Shop", "QUIT"], keys.Select(key => _localizer.GetString("UI", key)));
        // SHOP is asked for twice but logged once. QUIT is in no table, so its key is shown.
        Assert.Collection(_log.TakeProblems(), line => Assert.Contains("SHOP", line), line => Assert.Contains("QUIT", line));
    }

    [Theory]
    [InlineData("he")]
    [InlineData("zh-Hans")]
    public void A_damaged_table_is_reported_and_English_shown_instead(string locale)
    {
        _localizer.TrySelect(locale);

        // Hebrew does name PLAY before it breaks off, but the table is unusable as a whole.
        Assert.Equal("Play", _localizer.GetString("UI", "PLAY"));
        Assert.Contains(_log.TakeProblems(), line => line.Contains("could not be read"));
    }

    public void Dispose() => _strings.Dispose();
}

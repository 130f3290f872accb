/*
 * Tests localized labels against small string tables written for the purpose, so the expected
 * texts do not depend on the game's real translations. Each test adds labels to a driver whose
 * platform reads those tables, changes the locale through Select and checks what the labels show.
 * Covered are parameters, prefix and suffix, blank entries, disabled and destroyed labels, and
 * text direction with its font presets; the last test calls the sharing helpers directly.
 */
using Tambrel.Authoring.Theme;
using Tambrel.Engine.Text;
using Tambrel.Testing;
using Tambrel.UI.Localization;
using Tambrel.Utils;

namespace Tambrel.Game.Tests.UI.Localization;

public sealed class LocalizedTextTests : IDisposable
{
    /// <summary>
    /// The German TITLE holds nothing but blank characters, the case of an entry left empty on
    /// purpose. The two right-to-left locales need only TITLE, as no other key is shown in them.
    /// </summary>
    private readonly ScratchStrings _strings = new ScratchStrings()
        .With("en", "UIStringTable", """{ "HINT": "{who}: {count} to go", "GEO": "geo the globe", "TITLE": "Title" }""")
        .With("en", "FlagStringTable", """{ "CHAPTER_NAME_EU": "Europe" }""")
        .With("de", "UIStringTable", """{ "HINT": "{who}: noch {count}", "GEO": "Geo", "TITLE": " \u2800" }""")
        .With("ar-EG", "UIStringTable", """{ "TITLE": "عنوان" }""")
        .With("he", "UIStringTable", """{ "TITLE": "כותרת" }""");

    private readonly HeadlessPlatform _platform;
    private readonly Driver _driver;

    /// <summary>
    /// The order is fixed: the platform needs the folder of the tables, and the driver needs the
    /// platform. Dispose goes the other way, so nothing loses what it still uses.
    /// </summary>
    public LocalizedTextTests()
    {
        _platform = new() { ContentFolder = _strings.ContentFolder };
        _driver = new(_platform);
    }

    [Fact]
    public void Parameters_can_be_changed_and_follow_the_locale()
    {
        var text = new LocalizedText { Key = "HINT" };
        // One parameter is set before the label joins the driver and one after, and both must be
        // filled in.
        text.AddConstParamReplace("count", "3");
        _driver.Add(text).AddLocalizedParamReplace("who", "GEO");
        Assert.Equal("geo the globe: 3 to go", text.Text);

        // The name with braces means the same parameter as without, so 7 replaces 3.
        text.AddConstParamReplace("{count}", "7");
        Assert.Equal("geo the globe: 7 to go", text.Text);

        // The localized parameter is looked up again in German, while the constant 7 is kept.
        Select("de");
        Assert.Equal("Geo: noch 7", text.Text);
    }

    [Fact]
    public void Applying_again_replaces_the_prefix_and_suffix_rather_than_adding_them_twice()
    {
        var text = _driver.Add(new LocalizedText { Key = "CHAPTER_NAME_EU", TextPrefix = "> ", TextSuffix = " 1" });
        Assert.Equal("> Europe 1", text.Text);

        text.TextSuffix = " 2";
        // The prefix and suffix go around the fresh entry, not around the text already shown,
        // which would give "> > Europe 1 2".
        text.HandleUpdateString();
        Assert.Equal("> Europe 2", text.Text);
    }

    [Fact]
    public void An_entry_left_empty_on_purpose_hides_its_suffix_too()
    {
        // In German only the "!" would remain, so the suffix has to go along with the blank entry.
        var text = _driver.Add(new LocalizedText { Key = "TITLE", TextSuffix = "!" });
        Select("de");
        text.HandleUpdateString();

        Assert.Equal("", text.Text);
    }

    [Fact]
    public void A_disabled_or_destroyed_text_ignores_the_locale()
    {
        var disabled = _driver.Add(new LocalizedText { Key = "GEO" });
        var destroyed = _driver.Add(new LocalizedText { Key = "GEO" });
        // Stands for a label whose text is set by hand: neither a locale change nor a direct
        // update may overwrite "3/5".
        disabled.StringEvent.Enabled = false;
        disabled.Text = "3/5";
        destroyed.Destroy();

        Select("de");
        disabled.HandleUpdateString();
        Assert.Equal(("3/5", "geo the globe"), (disabled.Text, destroyed.Text));

        // Enabling applies the current locale at once, so the change missed meanwhile is made up
        // for.
        disabled.StringEvent.Enabled = true;
        Assert.Equal("Geo", disabled.Text);
    }

    [Fact]
    public void Right_to_left_locales_set_the_direction_and_Arabic_script_swaps_the_outline_presets()
    {
        // The first two presets have a counterpart for Arabic script; a preset of one's own and a
        // missing one must pass through unchanged.
        FontMaterial?[] authored = [FontMaterials.Heading, FontMaterials.Outlined, new("Own", Palette.Ink, 0.2f), null];
        var texts = authored.Select(preset => _driver.Add(new LocalizedText { Key = "TITLE", FontMaterial = preset })).ToList();
        var settings = FontMaterials.ByScript;

        Select("ar-EG");
        Assert.Equal((true, "عنوان"), (texts[0].IsRightToLeft, texts[0].Text));
        Assert.Equal(
            [settings.PersianFamilyDarkOutlineFontMaterial, settings.PersianFamilyOutlineFontMaterial, .. authored[2..]],
            texts.Select(text => text.FontMaterial));

        // Hebrew is also written right to left but not in Arabic script, so the direction stays
        // and the authored presets return.
        Select("he");
        Assert.True(texts[0].IsRightToLeft);
        Assert.Equal(authored, texts.Select(text => text.FontMaterial));

        Select("en");
        Assert.False(texts[0].IsRightToLeft);
    }

    [Fact]
    public void Texts_for_sharing_can_be_title_cased_and_filled_in()
    {
        Assert.Equal("Geo The Globe", LocalizationUtils.GetTitleCaseUIStringTableLocalizedString("en", "GEO"));
        // Each braced "{n}" is replaced, while the bare letter n stays as it is.
        Assert.Equal("1 1 n", LocalizationUtils.ReplaceParameter("{n} {n} n", "n", "1"));
    }

    public void Dispose()
    {
        _driver.Dispose();
        _platform.Dispose();
        _strings.Dispose();
    }

    /// <summary>
    /// Asserts the switch, so a locale that cannot be selected fails here and not later as a
    /// puzzling text.
    /// </summary>
    private void Select(string locale) => Assert.True(_driver.Stage.Localizer.TrySelect(locale));
}

/*
 * Compares the string tables across locales and checks that the baked fonts can draw them. Both
 * tests take the localizer from a fresh driver's stage and go through the same three tables.
 */
using System.Text.RegularExpressions;
using Tambrel.Engine.Text;
using Tambrel.Testing;
using Tambrel.UI.Localization;
using Tambrel.Utils;

namespace Tambrel.Game.Tests.Content;

public sealed class ShippedStringsTests
{
    private static readonly string[] Tables =
        [LocalizationUtils.UIStringTable, LocalizationUtils.FlagStringTable, LocalDates.DateStringTable];

    [Fact]
    public void Every_table_has_the_keys_parameters_and_pictures_of_the_English_one()
    {
        using var driver = new Driver();
        var localizer = driver.Stage.Localizer;

        Assert.All(localizer.AvailableLocales, locale => Assert.Equal(Outline("en"), Outline(locale)));

        // Turns a non-empty entry into its key followed by its sorted slots, so a translation may
        // reorder them: "{0} of {1}" and "{1}: {0}" both give "{0}{1}". An entry left empty drops
        // out and shows as a missing key.
        IEnumerable<string> Outline(string locale) =>
            from table in Tables
            from entry in localizer.GetTable(locale, table)
            where entry.Value != ""
            let slots = Regex.Matches(entry.Value, @"\{\w*\}?|<[^>]*>").Select(slot => slot.Value).Order()
            orderby entry.Key
            select entry.Key + string.Concat(slots);
    }

    // When this fails after a change to the string tables, bake the fonts again.
    [Fact]
    public void Every_character_of_every_table_is_in_its_locales_own_font()
    {
        using var driver = new Driver();
        var (localizer, fonts) = (driver.Stage.Localizer, driver.Stage.Fonts);
        // Locales not listed here must manage with Rubik alone. Finding a character in another
        // locale's family counts as missing, because it would be drawn in that locale's shapes.
        Dictionary<string, string> ownFamilies =
            new() { ["ja"] = "NotoSansJP", ["ko"] = "NotoSansKR", ["zh-Hans"] = "NotoSansSC" };

        var missing =
            from locale in localizer.AvailableLocales
            from table in Tables
            from entry in localizer.GetTable(locale, table)
            where entry.Value != LocalizedText.EmptyLocalization
            from character in entry.Value.EnumerateRunes()
            from weight in Enum.GetValues<FontWeight>()
            let family = fonts.FindFamily(character, locale, weight)
            where family != "Rubik" && family != ownFamilies.GetValueOrDefault(locale, "Rubik")
            select $"{locale} {entry.Key}: {character}";

        Assert.Equal(14, localizer.AvailableLocales.Count);
        Assert.Empty(missing.Distinct());
    }
}

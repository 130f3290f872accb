/*
 * Checks that March is named by the Gregorian calendar, even in cultures with another calendar by
 * default, and in English for an invalid locale.
 */
using Tambrel.Engine.Localization;

namespace Tambrel.Engine.Tests.Localization;

public sealed class CulturesTests
{
    [Theory]
    [InlineData("fa", "مارس")]
    [InlineData("ar-SA", "مارس")]
    [InlineData("de", "März")]
    [InlineData("not a locale!", "March")]
    public void Every_culture_names_the_Gregorian_months(string locale, string march) =>
        Assert.Equal(march, new DateTime(2026, 3, 15).ToString("MMMM", Cultures.Get(locale)));
}

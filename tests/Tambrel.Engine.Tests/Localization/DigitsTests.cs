using Tambrel.Engine.Localization;

namespace Tambrel.Engine.Tests.Localization;

public sealed class DigitsTests
{
    // A version, an address or an id is not a number of the sentence, and reads the same in every language.
    [Theory]
    [InlineData("fa", "12 500", "۱۲ ۵۰۰")]
    [InlineData("fa", "-20% ×2", "-۲۰٪ ×۲")]
    [InlineData("fa", "۱/5 مرحله 40%", "۱/۵ مرحله ۴۰٪")]
    [InlineData("fa", "v1.0.3 help2@morvane.example a3f9", "v1.0.3 help2@morvane.example a3f9")]
    [InlineData("fa-IR", "3", "۳")]
    [InlineData("ar", "12 500 40%", "12 500 40%")]
    [InlineData("en", "12 500", "12 500")]
    public void Persian_writes_its_own_digits_and_leaves_Latin_words_alone(string locale, string text, string drawn) =>
        Assert.Equal(drawn, Digits.InLocale(text, locale));
}

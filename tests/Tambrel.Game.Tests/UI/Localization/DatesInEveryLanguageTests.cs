/*
 * Checks how dates and counts are written in each language, in a whole game whose language is
 * changed while it runs. Both tests play the daily flag, solve it, share the result and go on to
 * the level select screen, reading labels and the clipboard on the way. The first compares three
 * forms of one date in all available languages; the second follows Persian digits and counts,
 * switching to English and back to see that texts already on screen follow.
 */
using System.Text;
using Tambrel.Common;
using Tambrel.Engine.Widgets;
using Tambrel.Testing;
using Tambrel.UI.UIScreen.UIScreenWIthHeader.UIScreenWithHeaderAndFooter.ClassicLevelSelectUIScreen;

namespace Tambrel.Game.Tests.UI.Localization;

public sealed class DatesInEveryLanguageTests
{
    // The first of a month is a case of its own where a language writes it as an ordinal; the 21st is not, and January's
    // short name is cut short in more languages than May's. Russian keeps its year's "г." on the year's line.
    [Theory]
    [InlineData(5, 1, new[]
    {
        "en: May 1 | May 1, 2026 | May",
        "es: 1 may | 1 de mayo de 2026 | May",
        "fr: 1er mai | 1er mai 2026 | Mai",
        "de: 1. Mai | 1. Mai 2026 | Mai",
        "pt: 1º de mai. | 1º de maio de 2026 | Mai.",
        "it: 1º mag | 1º maggio 2026 | Mag",
        "tr: 1 May | 1 Mayıs 2026 | May",
        "ru: 1 мая | 1 мая 2026\u00A0г. | Май",
        "ar: 1 مايو | 1 مايو 2026 | مايو",
        "fa: ۱ مه | ۱ مهٔ ۲۰۲۶ | مه",
        "he: 1 במאי | 1 במאי 2026 | מאי",
        "ja: 5月1日 | 2026年5月1日 | 5月",
        "ko: 5월 1일 | 2026년 5월 1일 | 5월",
        "zh-Hans: 5月1日 | 2026年5月1日 | 5月",
    })]
    [InlineData(1, 21, new[]
    {
        "en: Jan 21 | Jan 21, 2026 | Jan",
        "es: 21 ene | 21 de enero de 2026 | Ene",
        "fr: 21 janv. | 21 janvier 2026 | Janv.",
        "de: 21. Jan. | 21. Januar 2026 | Jan",
        "pt: 21 de jan. | 21 de janeiro de 2026 | Jan.",
        "it: 21 gen | 21 gennaio 2026 | Gen",
        "tr: 21 Oca | 21 Ocak 2026 | Oca",
        "ru: 21 янв. | 21 января 2026\u00A0г. | Янв.",
        "ar: 21 يناير | 21 يناير 2026 | يناير",
        "fa: ۲۱ ژانویه | ۲۱ ژانویهٔ ۲۰۲۶ | ژانویه",
        "he: 21 בינו׳ | 21 בינואר 2026 | ינו׳",
        "ja: 1月21日 | 2026年1月21日 | 1月",
        "ko: 1월 21일 | 2026년 1월 21일 | 1월",
        "zh-Hans: 1月21日 | 2026年1月21日 | 1月",
    })]
    public void The_daily_header_the_shared_date_and_the_calendar_write_the_day_as_each_language_does(
        int month, int day, string[] expected)
    {
        // The clock is fixed before launch, because the game takes the day from the platform and
        // the expected texts hold this very date.
        using var device = new HeadlessPlatform { Clock = { Now = new(2026, month, day, 10, 0, 0, TimeSpan.Zero) } };
        using var game = GameDriver.Launch(new SavedProgress(), device);
        game.PlayDailyFlag();
        game.SolveLevel();
        var locales = game.Stage.Localizer.AvailableLocales;

        // ToDictionary runs at once, which is needed: the header and the share button belong to
        // the screen that is left just below. Sharing again for each language refills the
        // clipboard, whose second line carries the date.
        var dates = locales.ToDictionary(locale => locale, locale =>
        {
            game.Data.SaveSelectedLocaleCode(locale);
            game.Press("ShareButton");
            return (Header: game.Find<Label>("DateHeader").DrawnText, Shared: device.Clipboard!.Split('\n')[1]);
        });

        game.Press("ContinueButton");
        game.WaitForScene(SceneNames.ClassicLevelSelectMenu);
        var calendar = game.Find<ClassicLevelSelectMenuManager>().MonthNumberText;
        // This query is lazy and runs only inside the assertion, when the calendar is on screen.
        // The header and shared date it joins in were read earlier.
        var shown = locales.Select(locale =>
        {
            game.Data.SaveSelectedLocaleCode(locale);
            // A step of no time lets the labels take up the new language without moving the game
            // on.
            game.Step(seconds: 0);
            // A month name that had to be drawn smaller is reported as "shrinks", which matches no
            // expected line, so a bad fit fails the test together with a wrong text.
            var monthName = calendar.FittedFontSize < calendar.FontSize ? "shrinks" : calendar.DrawnText;
            return $"{locale}: {dates[locale].Header} | {dates[locale].Shared} | {monthName}";
        });

        // Both sides are sorted, so the order of the languages does not matter, but a language
        // missing from the list or added to the game still fails.
        Assert.Equal(expected.Order(), shown.Order());
    }

    // Persian writes 1.5 as "۱/۵" and a date as month/day, so a count of a total reads "۱ از ۵" there.
    [Fact]
    public void Persian_reads_its_own_digits_and_its_own_counts_in_the_shared_text_and_on_the_screen()
    {
        // No clock is set here, so the dates expected below, 12 March 2026, rest on the headless
        // platform's own default.
        using var game = GameDriver.Launch(new SavedProgress());
        game.Data.SaveSelectedLocaleCode("fa");
        game.PlayDailyFlag();
        Assert.Equal(("۱ از ۵", "۱۲ مارس"), (Drawn(game, "BottomHeader"), Drawn(game, "DateHeader")));
        game.Stage.Localizer.TrySelect("en");
        game.Step(seconds: 0);
        Assert.Equal(("1/5", "Mar 12"), (Drawn(game, "BottomHeader"), Drawn(game, "DateHeader")));
        // Back to Persian before solving, as the shared text is checked in that language.
        game.Stage.Localizer.TrySelect("fa");

        game.SolveLevel();
        game.Press("ShareButton");
        var shared = game.Platform.Clipboard!;
        // The line break is part of what is sought, so nothing may follow the year on its line.
        // The count below is out of the 31 days of March.
        Assert.Contains("۱۲ مارس ۲۰۲۶\n", shared, StringComparison.Ordinal);
        Assert.Contains("📅 ۱ از ۳۱\n", shared, StringComparison.Ordinal);
        // Looks at the whole shared text, so a single 0 to 9 left in any number fails.
        Assert.DoesNotContain(shared, char.IsAsciiDigit);
        // Having the right digits is not enough: each one, and the Persian percent sign, must also
        // be found in the font family used for the other text.
        Assert.All("۰۱۲۳۴۵۶۷۸۹٪", digit => Assert.Equal("Rubik", game.Stage.Fonts.FindFamily(new(digit), "fa")));

        game.Press("ContinueButton");
        game.WaitForScene(SceneNames.ClassicLevelSelectMenu);
        // Comparing with a list of one also proves that exactly one locked banner is on show.
        Assert.Equal(["۱ از ۶"], Banners(game));
        game.Stage.Localizer.TrySelect("en");
        game.Step(seconds: 0);
        Assert.Equal(["1/6"], Banners(game));
    }

    /// <summary>
    /// Keeps only headers that are fully opaque and whose locked banner is shown, so those faded
    /// out do not count. It is lazy, so each call reads the screen as it is when the assertion
    /// runs.
    /// </summary>
    private static IEnumerable<string> Banners(GameDriver game) => game.All<LevelSelectHeader>()
        .Where(header => header is { Alpha: 1, LockedChapterPartBannerText.IsShown: true })
        .Select(header => header.LockedChapterPartBannerText.DrawnText);

    private static string Drawn(GameDriver game, string name) => game.Find<Label>(name).DrawnText;
}

/*
 * Solves a classic level and then the daily flag in five languages, and compares the whole text
 * that the share button puts on the clipboard. Each row of Texts holds a locale, its invitation
 * and the two results, and Footer supplies the ending that both results have in common.
 */
using Tambrel.Common;
using Tambrel.Testing;

namespace Tambrel.Game.Tests.UI.UIScreen.InGame;

/// <summary>A shared result is read by friends in the sharer's language, so it must read as that language writes.</summary>
public sealed class ShareTextTests
{
    /// <summary>
    /// The invitation fills {0}; the rest is the same in every language.
    /// </summary>
    private const string Footer = "#Morvane\n{0} https://morvane.example/play";

    // Only English capitalises every word of a heading; the others keep their texts as written, dates included.
    public static TheoryData<string, string, string, string> Texts => new()
    {
        {
            "de", "Spiel mit!",
            "Morvane #3\n🌎 Italien\n🟩🟩🟩\n📊 Schwierigkeit 1\n🏁 Gemalte Flaggen 3\n",
            "Morvane-Tagesflagge\n12. März 2026\n🟩🟩🟩🟩\nDiesen Monat 📅 1/31\nInsgesamt 🏁 1\n"
        },
        {
            "fr", "Viens jouer\u00a0!",
            "Morvane #3\n🌎 Italie\n🟩🟩🟩\n📊 Difficulté 1\n🏁 Drapeaux peints 3\n",
            "Morvane\u00a0: drapeau du jour\n12 mars 2026\n🟩🟩🟩🟩\nCe mois-ci 📅 1/31\nRéussis au total 🏁 1\n"
        },
        {
            "ru", "Присоединяйся!",
            "Morvane #3\n🌎 Италия\n🟩🟩🟩\n📊 Сложность 1\n🏁 Раскрашено флагов 3\n",
            "Morvane: флаг дня\n12 марта 2026\u00a0г.\n🟩🟩🟩🟩\nЗа месяц 📅 1/31\nВсего пройдено 🏁 1\n"
        },
        {
            "ja", "いっしょに遊ぼう！",
            "Morvane #3\n🌎 イタリア\n🟩🟩🟩\n📊 難易度 1\n🏁 塗った国旗 3\n",
            "Morvane 今日の国旗\n2026年3月12日\n🟩🟩🟩🟩\n今月 📅 1/31\nクリア合計 🏁 1\n"
        },
        {
            "en", "Join Me!",
            "Morvane #3\n🌎 Italy\n🟩🟩🟩\n📊 Difficulty 1\n🏁 Flags Painted 3\n",
            "Morvane Daily Flag\nMar 12, 2026\n🟩🟩🟩🟩\nThis Month 📅 1/31\nTotal Completed 🏁 1\n"
        },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void A_classic_level_and_the_daily_flag_are_shared_as_the_language_writes(
        string locale, string invitation, string classic, string daily)
    {
        // Two levels are done beforehand, so solving the third gives the 3 painted flags in the
        // expected texts.
        using var game = GameDriver.Launch(new SavedProgress(CompletedLevels: 2));
        game.Data.SaveSelectedLocaleCode(locale);

        game.PlayLevel("it");
        game.SolveLevel();
        game.Press("ShareButton");
        Assert.Equal(classic + string.Format(Footer, invitation), game.Platform.Clipboard);
        game.Press("ContinueButton");
        // The daily flag is started only after the classic level has been left for the menu.
        game.WaitForScene(SceneNames.ClassicLevelSelectMenu);

        game.PlayDailyFlag();
        game.SolveLevel();
        game.Press("ShareButton");
        // The total here is 1 although three classic flags are painted, so the daily flag keeps
        // its own count. The date in the text is fixed, so the test relies on the clock of the
        // test platform.
        Assert.Equal(daily + string.Format(Footer, invitation), game.Platform.Clipboard);
    }
}

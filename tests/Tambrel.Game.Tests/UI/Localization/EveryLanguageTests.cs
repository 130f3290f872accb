using System.Text.RegularExpressions;
using Tambrel.Authoring.Theme;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;
using Tambrel.Testing;
using Tambrel.UI.Localization;
using Tambrel.Utils;

namespace Tambrel.Game.Tests.UI.Localization;

[StartsFirst]
public sealed partial class EveryLanguageTests
{
    private const string LocaleWithoutLatin = "ru";

    /// <summary>How much smaller than its neighbours a text may be drawn.</summary>
    private const float NeighbourShare = 0.9f;

    private readonly SortedSet<string> _faults = [];
    private readonly HashSet<string> _unseenKeys = [];
    private readonly HashSet<(string Place, string Kind)> _filledPlaces = [];

    /// <summary>Entries that leave the game as notices, shared results and mail, or that become part of another text.</summary>
    [GeneratedRegex("^(NOTIFICATION|SHARE_MESSAGE|SHORT_GAME|FEEDBACK_EMAIL|CHARACTER_NAME|PROFILE)_")]
    private static partial Regex WithoutALabel { get; }

    /// <summary>Kinds of entry of which any one may stand where another does.</summary>
    [GeneratedRegex("^(FLAG_NAME|CAPITAL_NAME|CHAPTER_NAME|COMPLETED_LEVEL_CONGRATS|COLOR_CHOICE_SKIN_NAME|SKIN_RARITY)_")]
    private static partial Regex Interchangeable { get; }

    [GeneratedRegex(@"[A-Z]+_[A-Z]+|[{}]")]
    private static partial Regex KeyOrParameter { get; }

    [GeneratedRegex(@"\b(?!Morvane|sprite)[A-Za-z]{3,}")]
    private static partial Regex LatinWord { get; }

    [Theory]
    [InlineData("zh-CN", "zh-Hans", "开始游戏")]
    [InlineData("de-AT", "de", "Spielen")]
    [InlineData("sv-SE", "en", "Play")]
    public void A_first_start_speaks_the_systems_language_or_else_English(string system, string saved, string play)
    {
        using var platform = new HeadlessPlatform { SystemLocale = system };
        using var game = GameDriver.Launch(platform: platform);

        Assert.Equal((saved, play), (game.Data.GetSelectedLocaleCode(), game.Find<TextButton>("PlayButton").Text));
    }

    // The language changes under each screen as it stands, so a text that does not follow is caught as well.
    [Fact]
    public void Every_screen_is_translated_and_its_texts_fit_at_a_readable_size()
    {
        using (var driver = new Driver())
            _unseenKeys.UnionWith(Keys(driver).Where(key => !WithoutALabel.IsMatch(key)));

        new ScreenTour(ReadInEveryLanguage).Run();

        _faults.UnionWith(_unseenKeys.Select(key => $"{key} was not shown on the tour"));
        Assert.True(_faults.Count == 0, string.Join('\n', _faults));
    }

    private static IEnumerable<string> Keys(Driver driver) =>
        new[] { LocalizationUtils.UIStringTable, LocalizationUtils.FlagStringTable }
            .SelectMany(table => driver.Stage.Localizer.GetTable("en", table).Keys);

    private void ReadInEveryLanguage(GameDriver game, string stop)
    {
        var slots = game.All<LocalizedText>()
            .Select(label => (Label: label, label.Key, Kind: Interchangeable.Match(label.Key ?? "").Value))
            .Where(slot => slot.Kind != "" && _filledPlaces.Add(($"{slot.Label}", slot.Kind)))
            .ToList();

        foreach (var locale in game.Stage.Localizer.AvailableLocales)
        {
            game.Stage.Localizer.TrySelect(locale);
            game.Step(seconds: 0);
            foreach (var label in game.All<Label>())
                Read(label, locale, stop);

            CompareNeighbours(game, locale, stop);

            foreach (var (label, ownKey, kind) in slots)
            {
                foreach (var key in Keys(game).Where(key => key.StartsWith(kind, StringComparison.Ordinal)))
                {
                    label.Key = key;
                    label.Parent!.UpdateLayout();
                    Read(label, locale, stop);
                }

                label.Key = ownKey;
            }
        }

        // The tour goes on in it, so that what is named on the way, such as a profile, must not be English either.
        game.Stage.Localizer.TrySelect(LocaleWithoutLatin);
    }

    private void Read(Label label, string locale, string stop)
    {
        var key = (label as LocalizedText)?.Key;
        _unseenKeys.Remove(key ?? "");
        var fault = label switch
        {
            { Text: "" } or { Name: "PlayerId" or "Address" } => null,
            { Overflows: true } => "overflows",
            _ when label.FittedFontSize < Math.Min(label.FontSize, TextSizes.Small) => $"shrinks to {label.FittedFontSize:0}",
            _ when KeyOrParameter.IsMatch(label.Text) => "shows a key or a parameter",
            _ when locale == LocaleWithoutLatin && IsEnglish(label) => "is not translated",
            _ => null,
        };
        if (fault != null)
            _faults.Add($"{locale} \"{label.Text}\" {fault} (at {stop})");
    }

    /// <summary>
    /// The same text slot of the buttons of one row, or of the tiles of one grid, reads alike: one long translation must
    /// not be drawn smaller than the rest, nor break a caption onto a line of its own. A country's name is the subject
    /// of its tile, and long ones stay free to shrink.
    /// </summary>
    private void CompareNeighbours(GameDriver game, string locale, string stop)
    {
        var rows = game.All<Node>().Where(node => node.Layout != null && node.Children.Count(child => child.IsShown) > 1);
        foreach (var row in rows)
        {
            var slots = row.Children.Where(child => child.IsShown)
                .SelectMany(child => child.SelfAndDescendants().OfType<Label>())
                .Where(label => label is { IsShown: true, Text: not "" } && !IsCountryName(label))
                .GroupBy(label => (label.Name, label.FontSize))
                .Where(slot => slot.Count() > 1);
            foreach (var slot in slots)
            {
                var largest = slot.Max(label => label.FittedFontSize);
                foreach (var label in slot.Where(label => label.FittedFontSize < NeighbourShare * largest))
                    _faults.Add($"{locale} \"{label.Text}\" shrinks to {label.FittedFontSize:0} beside {largest:0} (at {stop})");
                var captions = slot.Where(label => label.FindAbove<Pressable>() != null).ToList();
                foreach (var label in captions.Where(label => label.LineCount > captions.Min(other => other.LineCount)))
                    _faults.Add($"{locale} \"{label.Text}\" breaks onto {label.LineCount} lines (at {stop})");
            }
        }
    }

    private static bool IsCountryName(Label label) =>
        label is LocalizedText { Key: { } key } && key.StartsWith("FLAG_NAME_", StringComparison.Ordinal);

    // The languages go by their own names.
    private static bool IsEnglish(Label label) => label.Locale == null && LatinWord.IsMatch(label.Text);
}

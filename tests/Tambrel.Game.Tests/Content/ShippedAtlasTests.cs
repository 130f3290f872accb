/*
 * Checks the shipped atlas files themselves, without running the game. The chapters file gives the
 * flag ids; each id must have a map with a country that can be found on it, and each language a
 * table with a fitting name for each flag, capital and chapter. Bounds measures the drawn shapes
 * for the map checks.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using SkiaSharp;
using Tambrel.Testing;

namespace Tambrel.Game.Tests.Content;

public sealed class ShippedAtlasTests
{
    private const string Coral = "#FF7A59";

    private static readonly SKRect Frame = SKRect.Create(900, 500);
    /// <summary>
    /// Has to stand before FlagIds, which is built from it: static fields are initialised in the
    /// order they are written.
    /// </summary>
    private static readonly JsonArray Chapters = Read("chapters.json")["ClassicChapterDataCollection"]!.AsArray();

    private static readonly string[] FlagIds =
        [.. Chapters.SelectMany(chapter => chapter!["LevelDataCollection"]!.AsArray(), (_, level) => $"{level!["FlagId"]}")];

    [Fact]
    public void Every_flag_has_a_map_on_which_its_country_can_be_found() => Assert.All(FlagIds, id =>
    {
        var map = Read($"maps/{id}.json").Deserialize<Map>()!;
        Assert.Equal(Frame.Size, new SKSize(map.Width, map.Height));
        Assert.All(map.Layers, layer =>
        {
            Assert.False(Bounds(layer).IsEmpty);
            // A missing colour becomes an empty text, so a layer with only a fill reads
            // "#FF7A59/". A fill may carry an alpha pair, a stroke may not.
            Assert.Matches("^(#[0-9A-F]{6}([0-9A-F]{2})?)?/(#[0-9A-F]{6})?$", $"{layer.Fill}/{layer.Stroke}");
            Assert.True(layer.Stroke == null ? layer.Fill != null : layer.StrokeWidth > 0);
        });
        // The first layer has to cover the whole frame exactly.
        Assert.Equal(Frame, Bounds(map.Layers[0]));

        // Exactly one layer may be filled in this colour. The country may reach past the frame,
        // but a ring around it has to lie wholly inside.
        var country = Bounds(Assert.Single(map.Layers, layer => layer.Fill == Coral));
        Assert.True(Frame.IntersectsWith(country));
        if (map.Layers.SingleOrDefault(layer => layer.Stroke == Coral) is { } ring)
            Assert.True(Frame.Contains(Bounds(ring)) && Bounds(ring).IntersectsWith(country), "the ring misses the country");
        else
            Assert.True(Math.Max(country.Width, country.Height) >= 30, "a country this small needs a ring");
    });

    [Theory]
    [InlineData(@"A-Za-z\u00C0-\u024F,.", "en", "es", "fr", "de", "pt", "it", "tr")]
    [InlineData(@"\p{IsCyrillic}", "ru")]
    [InlineData(@"\p{IsArabic}", "ar", "fa")]
    [InlineData(@"\p{IsHebrew}", "he")]
    [InlineData(@"\p{IsKatakana}\p{IsCJKUnifiedIdeographs}", "ja")]
    [InlineData(@"\p{IsHangulSyllables}", "ko")]
    [InlineData(@"\p{IsCJKUnifiedIdeographs}", "zh-Hans")]
    public void Every_place_has_an_everyday_name_in_the_script_of_each_language(string letters, params string[] locales)
    {
        // Two keys for each flag and one for each chapter, in capitals. Both lists are sorted and
        // compared whole, so a surplus key fails just as a missing one does.
        var keys = FlagIds.SelectMany(id => new[] { $"FLAG_NAME_{id}", $"CAPITAL_NAME_{id}" })
            .Concat(Chapters.Select(chapter => $"CHAPTER_NAME_{chapter!["ChapterId"]}"))
            .Select(key => key.ToUpperInvariant()).Order();

        Assert.All(locales, locale =>
        {
            var names = Read($"strings/{locale}/FlagStringTable.json").Deserialize<Dictionary<string, string>>()!;
            Assert.Equal(keys, names.Keys.Order());
            // Runs of letters joined by one space, apostrophe, zero-width non-joiner, hyphen or
            // spaced dash. Digits, brackets, double spaces and separators at either end fail.
            Assert.All(names.Values, name => Assert.Matches($@"^[{letters}]+(([ ’\u200C-]| — )[{letters}]+)*$", name));
            // The Latin letters above include the full stop, so the pattern alone would let this
            // abbreviation through.
            Assert.All(names.Values, name => Assert.DoesNotContain("St.", name));
            // Two flags may not share a name within a language; capitals are not compared.
            Assert.Distinct(FlagIds.Select(id => names[$"FLAG_NAME_{id.ToUpperInvariant()}"]));
        });
    }

    private static JsonNode Read(string path) => JsonNode.Parse(File.ReadAllBytes(ShippedContent.PathOf(path)))!;

    /// <summary>
    /// The path is null when its text cannot be parsed. The tight bounds follow the curves, not
    /// their control points, and leave out the stroke's width.
    /// </summary>
    private static SKRect Bounds(Layer layer)
    {
        using var path = SKPath.ParseSvgPathData(layer.Path);
        Assert.NotNull(path);
        return path.TightBounds;
    }

    /// <summary>
    /// The property names are the JSON keys, matched with their case.
    /// </summary>
    private sealed record Map(int Width, int Height, Layer[] Layers);

    private sealed record Layer(string Path, string? Fill, string? Stroke, float StrokeWidth);
}

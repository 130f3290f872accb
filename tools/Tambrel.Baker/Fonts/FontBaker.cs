/*
 * Copies the Rubik cuts unchanged, then builds a reduced font for each East Asian face and weight.
 * The characters to keep come from the face's extras and the values of its locale's string tables,
 * and a Node script does the cutting. Each family's licence is written beside its fonts. The
 * string tables must be up to date before Bake runs, or new characters will be missing from the
 * result.
 */
using System.Text.Json;

namespace Tambrel.Baker.Fonts;

/// <summary>Writes content/fonts: Rubik whole, and Noto Sans cut down to the characters that the string tables use.</summary>
internal static class FontBaker
{
    // Noto Sans is the lighter design, so it takes a heavier cut to match.
    private static readonly (string Name, string Rubik, string Noto)[] Weights =
        [("Medium", "500Medium", "600SemiBold"), ("Bold", "700Bold", "800ExtraBold")];

    // Beside its tables, a face shows its language's name in the settings and the dates that the system formats.
    private static readonly (string Family, string Package, string Locale, string Extras)[] EastAsianFaces =
    [
        ("NotoSansJP", "noto-sans-jp", "ja", "日本語年月日"),
        ("NotoSansKR", "noto-sans-kr", "ko", "한국어년월일"),
        ("NotoSansSC", "noto-sans-sc", "zh-Hans", "简体中文年月日〇一二三四五六七八九十"),
    ];

    public static void Bake(Workspace workspace)
    {
        foreach (var (name, cut, _) in Weights)
            File.Copy(Source(workspace, "rubik", $"{cut}/Rubik_{cut}.ttf"), Result(workspace, $"Rubik-{name}.ttf"), true);
        CopyLicence(workspace, "Rubik", "rubik");

        foreach (var (family, package, locale, extras) in EastAsianFaces)
        {
            // Runes keep surrogate pairs whole, where single chars would split them. Sorting makes
            // the list independent of the order of files and entries, and ASCII is left out of
            // these faces.
            var characters = string.Concat((extras + ReadTexts(workspace, locale)).EnumerateRunes()
                .Where(character => !character.IsAscii).Distinct().Order());
            // The same weight name joins different cuts: Rubik-Medium comes from 500Medium,
            // NotoSansJP-Medium from 600SemiBold.
            foreach (var (name, _, cut) in Weights)
            {
                var source = Source(workspace, package, $"{cut}/{family}_{cut}.ttf");
                workspace.Run("node", "Fonts/subset.mjs", source, Result(workspace, $"{family}-{name}.ttf"), characters);
            }

            CopyLicence(workspace, family, package);
        }
    }

    private static string ReadTexts(Workspace workspace, string locale)
    {
        var folder = workspace.Content($"strings/{locale}");
        // A locale without a folder yields no text, so its face holds the extras alone.
        return Directory.Exists(folder) ? string.Concat(Directory.GetFiles(folder, "*.json").Select(ReadTable)) : "";
    }

    private static string ReadTable(string path)
    {
        try
        {
            // Only the values count, as keys are not gathered; a table that is just null counts as
            // empty.
            return string.Concat((JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path)) ?? []).Values);
        }
        catch (JsonException error)
        {
            throw new BakeException(path, error.Message);
        }
    }

    /// <summary>
    /// Writing line by line gives the copy the line endings of the platform that bakes.
    /// </summary>
    private static void CopyLicence(Workspace workspace, string family, string package) =>
        File.WriteAllLines(Result(workspace, $"{family}-OFL.txt"), File.ReadLines(Source(workspace, package, "LICENSE_FONT")));

    private static string Source(Workspace workspace, string package, string path) =>
        workspace.Package($"@expo-google-fonts/{package}/{path}");

    private static string Result(Workspace workspace, string name) => workspace.Content($"fonts/{name}");
}

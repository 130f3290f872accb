using System.Globalization;
using System.Text.Json.Nodes;

namespace Tambrel.Baker.Names;

/// <summary>The names that the Unicode CLDR gives to places and months in one language.</summary>
internal sealed class Cldr(Workspace workspace, string locale)
{
    private readonly JsonNode _territories =
        Read(workspace, "cldr-localenames-full", locale, "territories")["localeDisplayNames"]!["territories"]!;

    private readonly JsonNode _zones =
        Read(workspace, "cldr-dates-full", locale, "timeZoneNames")["dates"]!["timeZoneNames"]!["zone"]!;

    private readonly JsonNode _months =
        Read(workspace, "cldr-dates-full", locale, "ca-gregorian")["dates"]!["calendars"]!["gregorian"]!["months"]!;

    /// <summary>A month of the Gregorian calendar, counted from 1, as it stands in a date ("format") or alone.</summary>
    public string? Month(string context, string width, int month) =>
        (string?)_months[context]?[width]?[month.ToString(CultureInfo.InvariantCulture)];

    /// <summary>A country by its ISO 3166 code, or a region by its UN M49 number.</summary>
    public string? Territory(string code) => (string?)_territories[code.ToUpperInvariant()];

    /// <summary>The city of a zone such as Europe/Paris. CLDR leaves out those that are spelt as in the zone's id.</summary>
    public string City(string zone)
    {
        var steps = zone.Split('/');
        var entry = steps.Aggregate((JsonNode?)_zones, (node, step) => node?[step]);
        return (string?)entry?["exemplarCity"] ?? steps[^1].Replace('_', ' ');
    }

    private static JsonNode Read(Workspace workspace, string package, string locale, string file) =>
        JsonNode.Parse(File.ReadAllBytes(workspace.Package($"{package}/main/{locale}/{file}.json")))!["main"]![locale]!;
}

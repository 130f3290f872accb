/*
 * Reads the arcs first and the countries after them, because a landmass is built by looking its
 * arcs up by index. Arcs arrive as steps on an integer grid and become points on the globe;
 * countries arrive as rings of arc indices and become one Landmass per polygon. The owner is a
 * flag's id where one is found, which is how the map code picks out a country's pieces. The two
 * Restore calls come last, when both lists are filled.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Tambrel.Baker.Chapters;

namespace Tambrel.Baker.Maps;

/// <summary>The world's land, read from TopoJSON: every coast and border is one arc, stored once.</summary>
internal sealed partial class Atlas
{
    // A border that follows a parallel is a curve on the map, so long steps are cut up before they are projected.
    private const double LongestStepDegrees = 0.1;

    public Atlas(Workspace workspace)
    {
        var topology = JsonNode.Parse(File.ReadAllBytes(workspace.Package("world-atlas/countries-10m.json")))!;
        var scale = topology["transform"]!["scale"].Deserialize<double[]>()!;
        var origin = topology["transform"]!["translate"].Deserialize<double[]>()!;
        Arcs = [.. topology["arcs"].Deserialize<int[][][]>()!.Select(steps => ReadArc(steps, scale, origin))];

        var ids = ReadIdsByNumber(workspace);
        var owners = TextTable.Read(workspace, "map-owners.txt");
        foreach (var country in topology["objects"]!["countries"]!["geometries"]!.AsArray())
        {
            var name = (string)country!["properties"]!["name"]!;
            // A row of map-owners.txt wins over the numeric code; a country with neither keeps its
            // name as owner and so stays in Land.
            var owner = owners.GetValueOrDefault(name)?[0] ?? ids.GetValueOrDefault((string?)country["id"] ?? "", name);
            // A Polygon nests its arcs one level less than a MultiPolygon, so it becomes a list of
            // one.
            var polygons = (string?)country["type"] == "Polygon"
                ? [country["arcs"].Deserialize<int[][]>()!]
                : country["arcs"].Deserialize<int[][][]>()!;
            // The outline follows the first ring alone, but the arcs of holes are kept too, so an
            // enclosed neighbour still shares them.
            Land.AddRange(polygons.Select(rings => ReadLandmass(owner, rings)));
        }

        RestoreCrimea();
        RestoreWesternSahara();
    }

    public List<Place[]> Arcs { get; }

    public List<Landmass> Land { get; } = [];

    // A negative index is the complement of an arc that is walked backwards.
    private Landmass ReadLandmass(string owner, int[][] rings) => new(
        owner,
        [.. rings.SelectMany(ring => ring).Select(arc => arc < 0 ? ~arc : arc)],
        [.. rings[0].SelectMany(arc => arc < 0 ? Enumerable.Reverse(Arcs[~arc]) : Arcs[arc])]);

    private static Place[] ReadArc(int[][] steps, double[] scale, double[] origin)
    {
        var (x, y) = (steps[0][0], steps[0][1]);
        List<Place> places = [At(x, y)];
        foreach (var step in steps.Skip(1))
        {
            // Takes the short way round: 360 / scale[0] columns are a full turn, so a step of 359
            // degrees is cut up as one of -1.
            var across = Math.IEEERemainder(step[0], 360 / scale[0]);
            // A step of 0.25 degrees gives 2 + 1 = 3 cuts, hence two points between its ends.
            var cuts = (int)(Math.Max(Math.Abs(across * scale[0]), Math.Abs(step[1] * scale[1])) / LongestStepDegrees) + 1;
            for (var cut = 1.0; cut < cuts; cut++)
                places.Add(At(x + across * cut / cuts, y + step[1] * cut / cuts));
            places.Add(At(x += step[0], y += step[1]));
        }

        return [.. places];

        Place At(double column, double row) => Place.At(origin[0] + column * scale[0], origin[1] + row * scale[1]);
    }

    private static Dictionary<string, string> ReadIdsByNumber(Workspace workspace)
    {
        var codes = JsonNode.Parse(File.ReadAllBytes(workspace.Package("cldr-core/supplemental/codeMappings.json")))!;
        return ChapterTable.FlagIds(workspace).ToDictionary(id =>
            (string?)codes["supplemental"]!["codeMappings"]![id.ToUpperInvariant()]?["_numeric"]
            ?? throw new BakeException(id, "a flag's id must be an ISO 3166 code"));
    }
}

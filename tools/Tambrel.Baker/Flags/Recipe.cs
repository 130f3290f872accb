using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tambrel.Baker.Flags;

/// <summary>The hand work on one flag, from Tables/flags.jsonc. Most flags need none.</summary>
internal sealed record Recipe
{
    private static readonly JsonSerializerOptions Options = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    /// <summary>The package file to start from, where the usual drawing is out of date.</summary>
    public string? Source { get; init; }

    /// <summary>Corrections to the drawing's text: what it says, and what it should say.</summary>
    public OrderedDictionary<string, string> Replace { get; init; } = [];

    /// <summary>Selectors of the shapes that are never painted.</summary>
    public string[] Detail { get; init; } = [];

    /// <summary>Selectors of pieces; what each names, and no earlier one does, becomes one segment a colour.</summary>
    public string[] Segments { get; init; } = [];

    public static Dictionary<string, Recipe> ReadAll(Workspace workspace)
    {
        try
        {
            var table = File.ReadAllText(workspace.Table("flags.jsonc"));
            return JsonSerializer.Deserialize<Dictionary<string, Recipe>>(table, Options)!;
        }
        catch (JsonException error)
        {
            throw new BakeException($"flags.jsonc at {error.Path}", error.Message);
        }
    }
}

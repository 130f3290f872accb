namespace Tambrel.Testing;

/// <summary>A content folder that holds only the string tables that a test writes into it.</summary>
public sealed class ScratchStrings : IDisposable
{
    public string ContentFolder { get; } = Directory.CreateTempSubdirectory("morvane-").FullName;

    public ScratchStrings With(string locale, string table, string json)
    {
        var folder = Directory.CreateDirectory(Path.Combine(ContentFolder, "strings", locale));
        File.WriteAllText(Path.Combine(folder.FullName, $"{table}.json"), json);
        return this;
    }

    public void Dispose() => Directory.Delete(ContentFolder, recursive: true);
}

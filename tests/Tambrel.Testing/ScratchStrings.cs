namespace Tambrel.Testing;

/// <summary>A content folder that holds only the string tables that a test writes into it.</summary>
public sealed class ScratchStrings : IDisposable
{
    private readonly ScratchFolder _folder = new();

    public string ContentFolder => _folder.Location;

    public ScratchStrings With(string locale, string table, string json)
    {
        var folder = Directory.CreateDirectory(Path.Combine(ContentFolder, "strings", locale));
        File.WriteAllText(Path.Combine(folder.FullName, $"{table}.json"), json);
        return this;
    }

    public void Dispose() => _folder.Dispose();
}

namespace Tambrel.Baker;

/// <summary>Reads a hand-kept table: one row a line, cells between bars, the first its key; # starts a comment line.</summary>
internal static class TextTable
{
    public static Dictionary<string, string[]> Read(Workspace workspace, string name)
    {
        var rows = new Dictionary<string, string[]>();
        foreach (var line in File.ReadLines(workspace.Table(name)).Where(line => line is not ("" or ['#', ..])))
        {
            var cells = line.Split('|', StringSplitOptions.TrimEntries);
            if (!rows.TryAdd(cells[0], cells[1..]))
                throw new BakeException(cells[0], $"it must have only one row in {name}");
        }

        return rows;
    }
}

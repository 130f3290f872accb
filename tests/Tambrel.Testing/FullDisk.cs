namespace Tambrel.Testing;

/// <summary>Makes every write of the save and the preferences fail until it is disposed, whoever runs the tests.</summary>
public sealed class FullDisk(HeadlessPlatform device) : IDisposable
{
    // Each file is drafted beside its place, and no permission lets a draft be written over a folder.
    private readonly DirectoryInfo[] _obstacles = Array.ConvertAll(
        ["ud.dat", "prd.dat", "preferences.json"],
        file => Directory.CreateDirectory(device.PathOf($"{file}.tmp")));

    public void Dispose()
    {
        foreach (var obstacle in _obstacles)
            obstacle.Delete();
    }
}

namespace Tambrel.Testing;

/// <summary>Makes every write of the save and the preferences fail until it is disposed, whoever runs the tests.</summary>
public sealed class FullDisk : IDisposable
{
    private readonly HeadlessPlatform _device;
    private readonly DirectoryInfo[] _obstacles;
    private readonly long? _freeSpace;

    /// <param name="hasNoRoom">Whether the disk says that it is full too; otherwise only the folders in the way say no.</param>
    public FullDisk(HeadlessPlatform device, bool hasNoRoom = false)
    {
        // Each file is drafted beside its place, and no permission lets a draft be written over a folder.
        _obstacles = Array.ConvertAll(
            ["ud.dat", "prd.dat", "preferences.json"], file => Directory.CreateDirectory(device.PathOf($"{file}.tmp")));
        (_device, _freeSpace) = (device, device.FreeDataSpace);
        if (hasNoRoom)
            device.FreeDataSpace = 0;
    }

    public void Dispose()
    {
        foreach (var obstacle in _obstacles)
            obstacle.Delete();
        _device.FreeDataSpace = _freeSpace;
    }
}

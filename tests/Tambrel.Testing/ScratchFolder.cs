namespace Tambrel.Testing;

/// <summary>A temporary folder, which goes with all that is in it when it is disposed.</summary>
public sealed class ScratchFolder(string prefix = "morvane-") : IDisposable
{
    public string Location { get; } = Directory.CreateTempSubdirectory(prefix).FullName;

    public string PathOf(string file) => Path.Combine(Location, file);

    public void Dispose() => Directory.Delete(Location, recursive: true);
}

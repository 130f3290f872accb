using Tambrel.Engine.Storage;
using Tambrel.Testing;

namespace Tambrel.Engine.Tests.Storage;

public sealed class AtomicFileTests : IDisposable
{
    private readonly ScratchFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_write_keeps_what_it_replaces_and_clears_up_after_an_interrupted_one()
    {
        AtomicFile.WriteText(_folder.PathOf("save"), "old", _folder.PathOf("backup"));
        File.WriteAllText(_folder.PathOf("save.tmp"), "half of something longer");
        AtomicFile.WriteText(_folder.PathOf("save"), "new", _folder.PathOf("backup"));

        Assert.Equal(["old", "new"], Directory.GetFiles(_folder.Location).Order().Select(File.ReadAllText));
    }

    [Theory]
    [InlineData("save.tmp", "backup")]
    [InlineData("elsewhere", "no such folder/backup")]
    public void A_failed_write_leaves_the_old_file_whole(string obstacle, string backup)
    {
        AtomicFile.WriteText(_folder.PathOf("save"), "old");
        Directory.CreateDirectory(_folder.PathOf(obstacle));

        Assert.ThrowsAny<SystemException>(() => AtomicFile.WriteText(_folder.PathOf("save"), "new", _folder.PathOf(backup)));
        Assert.Equal("old", File.ReadAllText(_folder.PathOf("save")));
    }
}

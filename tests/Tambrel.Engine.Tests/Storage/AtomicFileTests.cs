using Tambrel.Engine.Storage;
using Tambrel.Testing;

namespace Tambrel.Engine.Tests.Storage;

public sealed class AtomicFileTests : IDisposable
{
    private readonly ScratchFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_write_puts_the_new_content_in_both_copies_and_clears_up_after_an_interrupted_one()
    {
        AtomicFile.WriteText(_folder.PathOf("save"), "old", _folder.PathOf("twin"));
        File.WriteAllText(_folder.PathOf("save.tmp"), "half of something longer");
        AtomicFile.WriteText(_folder.PathOf("save"), "new", _folder.PathOf("twin"));

        Assert.Equal(["new", "new"], Directory.GetFiles(_folder.Location).Order().Select(File.ReadAllText));
    }

    /// <summary>The main copy is written first, so that it is never behind its twin.</summary>
    [Theory]
    [InlineData("save.tmp", "old")]
    [InlineData("twin.tmp", "new")]
    public void A_failed_write_leaves_each_copy_whole_and_the_twin_never_ahead(string obstacle, string saved)
    {
        AtomicFile.WriteText(_folder.PathOf("save"), "old", _folder.PathOf("twin"));
        Directory.CreateDirectory(_folder.PathOf(obstacle));

        Assert.ThrowsAny<SystemException>(() => AtomicFile.WriteText(_folder.PathOf("save"), "new", _folder.PathOf("twin")));
        Assert.Equal((saved, "old"), (File.ReadAllText(_folder.PathOf("save")), File.ReadAllText(_folder.PathOf("twin"))));
    }

    [Fact]
    public void What_is_no_plain_file_is_set_aside_unopened_and_written_over_as_nothing()
    {
        NamedPipe.Make(_folder.PathOf("pipe"));
        File.CreateSymbolicLink(_folder.PathOf("link"), _folder.PathOf("pipe"));
        File.CreateSymbolicLink(_folder.PathOf("device"), "/dev/zero");
        File.WriteAllText(_folder.PathOf("plain"), "");
        Assert.Equal(
            [FileKind.Other, FileKind.Other, FileKind.Other, FileKind.File, FileKind.Folder, FileKind.None],
            new[] { "pipe", "link", "device", "plain", ".", "absent" }.Select(name => FileKinds.Of(_folder.PathOf(name))));

        Assert.False(AtomicFile.MayOpen(_folder.PathOf("link")));
        AtomicFile.WriteText(_folder.PathOf("device"), "written");
        Assert.Equal(FileKind.None, FileKinds.Of(_folder.PathOf("link")));
        Assert.Equal(FileKind.Other, FileKinds.Of(_folder.PathOf("device.unreadable")));
        Assert.Equal("written", File.ReadAllText(_folder.PathOf("device")));
    }
}

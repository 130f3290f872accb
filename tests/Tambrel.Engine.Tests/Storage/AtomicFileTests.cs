/*
 * Checks that files are written whole and in two copies, that what is no plain file is recognised
 * without being opened, and that oversized files are refused. Each test works in its own scratch
 * folder. Failures are provoked with real obstacles: a folder that occupies the name of a
 * temporary file, a named pipe, links to a device or to themselves, and system calls refused while
 * a callback runs.
 */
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
        // Longer than the text written next, so a leftover tail would show up in the result if the
        // old temporary file were written over without being cut.
        File.WriteAllText(_folder.PathOf("save.tmp"), "half of something longer");
        AtomicFile.WriteText(_folder.PathOf("save"), "new", _folder.PathOf("twin"));

        // Reads every file in the folder, so exactly two results also prove that save.tmp is gone.
        Assert.Equal(["new", "new"], Directory.GetFiles(_folder.Location).Order().Select(File.ReadAllText));
    }

    /// <summary>The main copy is written first, so that it is never behind its twin.</summary>
    [Theory]
    [InlineData("save.tmp", "old")]
    [InlineData("twin.tmp", "new")]
    public void A_failed_write_leaves_each_copy_whole_and_the_twin_never_ahead(string obstacle, string saved)
    {
        AtomicFile.WriteText(_folder.PathOf("save"), "old", _folder.PathOf("twin"));
        // A folder under the temporary name makes that copy's write fail. Blocking save.tmp stops
        // everything, so both copies stay old; blocking twin.tmp comes after the main copy is
        // done, so save is new and twin is old.
        Directory.CreateDirectory(_folder.PathOf(obstacle));

        Assert.ThrowsAny<SystemException>(() => AtomicFile.WriteText(_folder.PathOf("save"), "new", _folder.PathOf("twin")));
        Assert.Equal((saved, "old"), (File.ReadAllText(_folder.PathOf("save")), File.ReadAllText(_folder.PathOf("twin"))));
    }

    /// <summary>Each way of asking, refused in turn as sandboxes do, leaves the next to answer.</summary>
    [Theory]
    [InlineData]
    [InlineData("statx")]
    [InlineData("statx", "newfstatat")]
    public void What_is_no_plain_file_is_set_aside_unopened_and_written_over_as_nothing(params string[] refused)
    {
        // Opening a pipe that has no writer can block, and /dev/zero never ends, so a kind has to
        // be found without opening or reading the path.
        NamedPipe.Make(_folder.PathOf("pipe"));
        File.CreateSymbolicLink(_folder.PathOf("link"), _folder.PathOf("pipe"));
        File.CreateSymbolicLink(_folder.PathOf("device"), "/dev/zero");
        // A link to itself leads nowhere, and so counts as None, like a name that is absent.
        File.CreateSymbolicLink(_folder.PathOf("circle"), _folder.PathOf("circle"));
        File.WriteAllText(_folder.PathOf("plain"), "");
        RefusedSystemCalls.Run(refused, () =>
        {
            // Links are followed: the one to the pipe and the one to the device both count as
            // Other.
            Assert.Equal(
                [FileKind.Other, FileKind.Other, FileKind.Other, FileKind.File, FileKind.Folder, FileKind.None, FileKind.None],
                new[] { "pipe", "link", "device", "plain", ".", "absent", "circle" }.Select(name => FileKinds.Of(_folder.PathOf(name))));

            Assert.False(AtomicFile.SetAsideUnlessOpenable(_folder.PathOf("link")));
            // The write moves the device link to device.unreadable and then creates a plain file
            // under the freed name.
            AtomicFile.WriteText(_folder.PathOf("device"), "written");
            Assert.Equal(FileKind.None, FileKinds.Of(_folder.PathOf("link")));
            Assert.Equal(FileKind.Other, FileKinds.Of(_folder.PathOf("device.unreadable")));
        });
        Assert.Equal("written", File.ReadAllText(_folder.PathOf("device")));
    }

    /// <summary>Where no way answers, nothing that is there passes for missing, nor is moved.</summary>
    [Fact]
    public void What_the_system_will_not_name_is_neither_opened_nor_moved_nor_taken_for_missing()
    {
        NamedPipe.Make(_folder.PathOf("pipe"));
        File.WriteAllText(_folder.PathOf("plain"), "kept");
        // With fstat refused too, no call can tell the kind. Existing entries then give Unknown,
        // while a missing name still gives None.
        RefusedSystemCalls.Run(["statx", "newfstatat", "fstat"], () =>
        {
            Assert.Equal(
                [FileKind.Unknown, FileKind.Unknown, FileKind.Unknown, FileKind.None],
                new[] { "pipe", "plain", ".", "absent" }.Select(name => FileKinds.Of(_folder.PathOf(name))));
            Assert.Throws<FileKindUnknownException>(() => AtomicFile.SetAsideUnlessOpenable(_folder.PathOf("pipe")));
            Assert.Throws<FileKindUnknownException>(() => AtomicFile.SetAsideUnlessOpenable(_folder.PathOf("plain")));
        });
        Assert.Equal(["pipe", "plain"], Directory.GetFileSystemEntries(_folder.Location).Select(Path.GetFileName).Order());
        Assert.Equal("kept", File.ReadAllText(_folder.PathOf("plain")));
    }

    [Fact]
    public void A_file_larger_than_its_kind_can_be_is_refused_unread()
    {
        // SetLength sets the size without writing the content. 2L << 30 is 2,147,483,648, one more
        // than an int can hold, and the error message must show it in full.
        using (var huge = File.Create(_folder.PathOf("huge")))
            huge.SetLength(2L << 30);
        File.WriteAllText(_folder.PathOf("small"), "whole\n");

        // The text is 6 bytes with its line end, exactly the limit, so a file of the full size is
        // still read.
        Assert.Equal(["whole"], BoundedFile.ReadAllLines(_folder.PathOf("small"), 6));
        var error = Assert.Throws<FileTooLargeException>(() => BoundedFile.ReadAllText(_folder.PathOf("huge"), 1 << 20));
        Assert.Contains("2,147,483,648 bytes", error.Message);
    }
}

/*
 * Checks atomic writes that are given a backup path, and preferences that survive a failed write.
 * The tests work in a temporary folder, which is deleted with all its content after each one,
 * since some of them leave folders behind.
 */
using Tambrel.Engine.Storage;

namespace Tambrel.Engine.Tests.Storage;

public sealed class StorageTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("morvane-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_write_keeps_what_it_replaces_and_clears_up_after_an_interrupted_one()
    {
        AtomicFile.WriteText(PathOf("save"), "old", PathOf("backup"));
        File.WriteAllText(PathOf("save.tmp"), "half of something longer");
        AtomicFile.WriteText(PathOf("save"), "new", PathOf("backup"));

        // In name order backup comes before save, so the test expects the replaced text first and
        // the new text second. Two results also mean that save.tmp is gone.
        Assert.Equal(["old", "new"], Directory.GetFiles(_folder).Order().Select(File.ReadAllText));
    }

    /// <summary>
    /// The first case blocks the temporary file with a folder. The second makes a harmless folder
    /// and fails through the backup path instead, whose parent folder does not exist.
    /// </summary>
    [Theory]
    [InlineData("save.tmp", "backup")]
    [InlineData("elsewhere", "no such folder/backup")]
    public void A_failed_write_leaves_the_old_file_whole(string obstacle, string backup)
    {
        AtomicFile.WriteText(PathOf("save"), "old");
        Directory.CreateDirectory(PathOf(obstacle));

        Assert.ThrowsAny<SystemException>(() => AtomicFile.WriteText(PathOf("save"), "new", PathOf(backup)));
        Assert.Equal("old", File.ReadAllText(PathOf("save")));
    }

    [Fact]
    public void Preferences_that_fail_to_be_written_raise_once_and_are_tried_again_at_quit()
    {
        var store = new PreferenceStore(_folder);
        store.Set("level", "1");
        store.Tick();
        // A folder under the temporary name makes the write fail, so the file on disk keeps "1"
        // while the store in memory already answers "2".
        var obstacle = Directory.CreateDirectory(PathOf(PreferenceStore.FileName + ".tmp"));
        store.Set("level", "2");

        Assert.ThrowsAny<SystemException>(store.Tick);
        store.Tick();
        Assert.Equal(("2", "1"), (store.Get("level"), new PreferenceStore(_folder).Get("level")));

        obstacle.Delete();
        // Disposing writes the value that is still pending, now that the obstacle is gone.
        store.Dispose();
        Assert.Equal("2", new PreferenceStore(_folder).Get("level"));
    }

    private string PathOf(string file) => Path.Combine(_folder, file);
}

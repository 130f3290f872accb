/*
 * Checks that a preference store whose file cannot be written raises the error once, keeps the new
 * value in memory and writes it when disposed.
 */
using Tambrel.Engine.Storage;
using Tambrel.Testing;

namespace Tambrel.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly ScratchFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Preferences_that_fail_to_be_written_raise_once_and_are_tried_again_at_quit()
    {
        var store = new PreferenceStore(_folder.Location);
        store.Set("level", "1");
        store.Tick();
        var obstacle = Directory.CreateDirectory(_folder.PathOf(PreferenceStore.FileName + ".tmp"));
        store.Set("level", "2");

        Assert.ThrowsAny<SystemException>(store.Tick);
        // Does not throw, although the obstacle is still there: a failed write is not tried again
        // on each tick.
        store.Tick();
        Assert.Equal(("2", "1"), (store.Get("level"), new PreferenceStore(_folder.Location).Get("level")));

        obstacle.Delete();
        store.Dispose();
        Assert.Equal("2", new PreferenceStore(_folder.Location).Get("level"));
    }
}

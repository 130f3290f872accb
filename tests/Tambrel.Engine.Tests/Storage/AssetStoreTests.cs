/*
 * Checks that the asset store shares one loaded value among all handles of a key and lets go of it
 * when the last handle is released. A load that is not already held finishes only as frames are
 * stepped, so the tests call Load, step twice and then look at the handles. Read notes each key in
 * _reads, which is how real loads are counted.
 */
using Tambrel.Engine.Storage;
using Tambrel.Testing;

namespace Tambrel.Engine.Tests.Storage;

public sealed class AssetStoreTests : IDisposable
{
    private readonly Driver _driver = new();
    private readonly List<string> _reads = [];

    public void Dispose() => _driver.Dispose();

    private AssetStore Store => _driver.Stage.Assets;

    [Fact]
    public void An_asset_is_read_once_while_held_and_unloaded_with_its_last_handle()
    {
        var first = Store.Load("fr", Read);
        // Joins the load already under way, so Read runs once for both handles.
        var together = Store.Load("fr", Read);
        var calledBack = false;
        first.WhenDone(_ => calledBack = true);
        Assert.False(first.IsDone || calledBack);
        _driver.Step(2);
        Assert.True(first.IsDone && together.IsDone && calledBack);

        // Held already: done at once, and called back inside the call.
        var later = Store.Load("fr", Read);
        calledBack = false;
        later.WhenDone(_ => calledBack = true);
        Assert.True(calledBack);
        Assert.Equal(["fr"], _reads);
        Assert.All([together, later], handle => Assert.Same(first.Result, handle.Result));

        first.Release();
        together.Release();
        // Two of three handles are released, and the third still keeps the asset loaded.
        Assert.True(Store.IsLoaded("fr"));
        later.Release();
        Assert.False(Store.IsLoaded("fr"));
        Assert.Null(later.Result);

        // Nothing is kept after the last release, so the same key starts a new load and Read is
        // called a second time.
        Assert.False(Store.Load("fr", Read).IsDone);
        _driver.Step(2);
        Assert.Equal(["fr", "fr"], _reads);
    }

    [Fact]
    public void A_failed_load_holds_nothing_and_a_load_released_under_way_is_dropped()
    {
        // The type is given because the compiler cannot infer it from a lambda that only throws.
        var failed = Store.Load<string>("zz", _ => throw new InvalidDataException("no such flag"));
        var dropped = Store.Load("fr", Read);
        dropped.WhenDone(_ => Assert.Fail("a released load called back"));
        // Released before any frame has run, so Read is never called, the handle never becomes
        // done and its callback stays silent.
        dropped.Release();
        _driver.Step(2);

        Assert.True(failed.IsDone);
        Assert.IsType<InvalidDataException>(failed.Error);
        Assert.Null(failed.Result);
        Assert.False(dropped.IsDone);
        Assert.Empty(_reads);
        Assert.False(Store.IsLoaded("zz") || Store.IsLoaded("fr"));
    }

    [Fact]
    public void An_asset_is_disposed_with_its_last_handle_or_else_with_the_stage()
    {
        // Uses a driver of its own, since the stage has to be disposed in the middle of the test.
        var driver = new Driver();
        var store = driver.Stage.Assets;
        var first = store.Load("fr", key => new Resource(key));
        var second = store.Load("fr", key => new Resource(key));
        var held = store.Load("de", key => new Resource(key));
        driver.Step(2);
        // Takes the objects out now, because a handle's Result is null once its asset is unloaded.
        var (shared, kept) = (first.Result!, held.Result!);

        first.Release();
        Assert.False(shared.IsDisposed);
        second.Release();
        Assert.True(shared.IsDisposed);
        Assert.False(kept.IsDisposed);

        driver.Dispose();
        Assert.True(kept.IsDisposed);
    }

    private string Read(string key)
    {
        _reads.Add(key);
        return $"the flag {key}";
    }

    private sealed record Resource(string Key) : IDisposable
    {
        public bool IsDisposed { get; private set; }

        public void Dispose() => IsDisposed = true;
    }
}

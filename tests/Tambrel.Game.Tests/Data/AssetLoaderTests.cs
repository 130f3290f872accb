/*
 * Follows flags from their files through the loader's cache to the signals that publish them.
 * Loads run in the background: a test starts them, steps the device so that they finish, then
 * takes the signals, which also empties the queue for the next check. The cases cover eviction,
 * two loads at once, and loads that fail.
 */
using SkiaSharp;
using Tambrel.Common.Events;
using Tambrel.Engine.Drawing;
using Tambrel.Testing;

namespace Tambrel.Game.Tests.Data;

public sealed class AssetLoaderTests
{
    [Fact]
    public void Every_level_has_a_flag_and_a_map_that_load()
    {
        using var device = new Device();
        // Accepts draw calls without making pixels, which is enough to show that a picture loads
        // and can be drawn.
        using var canvas = new SKNoDrawCanvas(900, 500);

        foreach (var level in device.Data.GetClassicLevelDataCollection())
        {
            var flag = ShippedContent.ReadFlag(level.FlagId);
            flag.FlagUIData.LocatorMapSprite.Draw(canvas);

            Assert.Equal(level.LevelNameLocalizationKey, flag.FlagUIData.FlagNameLocalizationKey);
            Assert.Equal(flag.FlagGameplayData.GameplayFlagSize, flag.FlagUIData.FlagSprite.Size);
        }

        var austria = ShippedContent.ReadFlag("at").RightColors;
        Assert.Equal([austria[0], Color.White, austria[0]], austria);
    }

    [Fact]
    public void A_full_cache_keeps_only_the_locked_and_the_current_flags()
    {
        using var device = new Device();
        var ids = device.Data.GetClassicLevelDataCollection().Select(level => level.FlagId).Take(11).ToArray();
        // This lock comes before the flag is loaded and does not hold it: ids[3] is among those
        // let go below.
        device.Data.LockFlagAsset(ids[3]);
        device.Data.LoadCurrentLevelFlagAsset(ids[0]);
        // Ten flags fill the cache; the eleventh, loaded further down, makes it let go of those it
        // need not keep.
        Array.ForEach(ids[..10], device.Data.LoadLevelSelectFlagAsset);
        device.Step(3);
        Array.ForEach([ids[1], ids[2], ids[4]], device.Data.LockFlagAsset);
        // Undoes one of the locks just made, so ids[4] must go as well. That leaves the current
        // flag 0, the locked 1 and 2, and the newcomer 10.
        device.Data.TryUnlockFlagAsset(ids[4]);
        device.Data.LoadLevelSelectFlagAsset(ids[10]);
        device.Step(3);
        // ids[0] is loaded both as the current flag and for the level menu, so it is published
        // twice and must be counted once.
        var flags = device.TakeSignals().Cast<FlagLoadedSignal>().Select(loaded => loaded.FlagAsset).DistinctBy(flag => flag.FlagId);
        Assert.Equal([ids[0], ids[1], ids[2], ids[10]], ids.Where(device.Stage.Assets.IsLoaded));

        // The flags let go are disposed of; those kept can still be drawn.
        using var canvas = new SKNoDrawCanvas(900, 500);
        var (kept, letGo) = (new List<string>(), new List<string>());
        foreach (var flag in flags)
        {
            var picture = flag.FlagGameplayData.FlagShapeSprite;
            (Record.Exception(() => picture.Draw(canvas)) is ObjectDisposedException ? letGo : kept).Add(flag.FlagId);
        }

        Assert.Equal([ids[0], ids[1], ids[2], ids[10]], kept);
        Assert.Equal(ids[3..10], letGo);

        // Only a cached flag is published before the call returns.
        Array.ForEach(ids, device.Data.LoadLevelSelectFlagAsset);
        // No step is taken after the loads, so what is published here can only have come from the
        // cache.
        var published = device.TakeSignals().Cast<FlagLoadedSignal>().Select(loaded => loaded.FlagAsset.FlagId);
        Assert.Equal([ids[0], ids[1], ids[2], ids[10]], published);
    }

    [Fact]
    public void Two_loads_of_one_flag_under_way_together_both_publish_and_leave_it_held_once()
    {
        using var device = new Device();
        var ids = device.Data.GetClassicLevelDataCollection().Select(level => level.FlagId).Take(11).ToArray();
        // Neither load can finish before the first step, so the second starts while the first is
        // still under way.
        device.Data.LoadLevelSelectFlagAsset(ids[0]);
        device.Data.LoadLevelSelectFlagAsset(ids[0]);
        device.Step(3);
        Assert.Equal(2, device.TakeSignals().OfType<LevelSelectFlagLoadedSignal>().Count());

        // Were the second load's handle kept anywhere, its flag would stay loaded after the cache let it go.
        Array.ForEach(ids[1..], device.Data.LoadLevelSelectFlagAsset);
        device.Step(3);
        Assert.False(device.Stage.Assets.IsLoaded(ids[0]));
    }

    [Theory]
    [InlineData("zz")]
    [InlineData("")]
    [InlineData("../flags/fr")]
    public void A_level_whose_flag_does_not_load_is_reported_and_left(string flagId)
    {
        using var device = new Device();
        // The ids stand for a flag that does not exist, an empty name, and a path that climbs out
        // of the folder and back to a real flag, which must be refused all the same.
        device.Data.SaveCurrentClassicLevelFlagId(flagId);
        device.Data.LoadCurrentClassicFlagAsset();
        device.Step(3);

        // The order counts: the report goes out before the player is sent back to the level menu.
        Assert.Equal(
            [typeof(ExceptionReportRequestedSignal), typeof(ToClassicLevelSelectMenuRequestedSignal)],
            device.TakeSignals().Select(signal => signal.GetType()));
        Assert.Single(device.Log.TakeProblems());
    }

    [Fact]
    public void A_failed_load_is_not_remembered()
    {
        using var installation = new HeadlessPlatform();
        void Install(string file) =>
            File.Copy(ShippedContent.PathOf(file), installation.PathOf(file), overwrite: true);
        Install("chapters.json");
        Install("economy.json");
        var flags = Directory.CreateDirectory(installation.PathOf("flags"));
        // Valid JSON with no flag in it, so the file is found and read but the load still fails.
        File.WriteAllText(Path.Combine(flags.FullName, "fr.json"), "{}");
        // Reads its content from the folder prepared above but keeps its own data folder, so the
        // flag file can be replaced while the device runs.
        using var platform = new HeadlessPlatform { ContentFolder = installation.DataFolder };
        using var device = new Device(platform);

        device.Data.LoadLevelSelectFlagAsset("fr");
        device.Step(3);
        Assert.IsType<ExceptionReportRequestedSignal>(Assert.Single(device.TakeSignals()));
        Assert.Single(device.Log.TakeProblems());

        // The same device asks again once the file is whole. Had it kept the failed load, this one
        // would fail too.
        Install("flags/fr.json");
        device.Data.LoadLevelSelectFlagAsset("fr");
        device.Step(3);
        Assert.IsType<LevelSelectFlagLoadedSignal>(Assert.Single(device.TakeSignals()));
    }
}

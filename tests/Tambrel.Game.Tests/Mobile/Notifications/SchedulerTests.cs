/*
 * Checks the notification scheduler on its own, without the rest of the game: what each operating
 * mode keeps when the focus comes and goes, and how the stored list is written and read. Start
 * puts a scheduler on a driver's stage and returns it once it is initialized. The file tests skip
 * it: Read writes given bytes to the list's usual path and has DefaultSerializer read them back.
 */
using Tambrel.Installers;
using Tambrel.Mobile.Notifications;
using Tambrel.Services;
using Tambrel.Services.Local;
using Tambrel.Testing;
using static Tambrel.Mobile.Notifications.GameNotificationScheduler;

namespace Tambrel.Game.Tests.Mobile.Notifications;

public sealed class SchedulerTests
{
    // Title, body and data are "é", "B" and "D"; the badge is 3; the time is a tick into the year 1.
    private const string Texts = "02C3A9 0142";
    private const string Item = $"{Texts} 0144 03000000 0100000000000000";

    [Theory]
    [InlineData(OperatingMode.NoQueue, "soon marked plain")]
    [InlineData(OperatingMode.Queue, "marked plain")]
    [InlineData(OperatingMode.QueueAndClear, "")]
    [InlineData(OperatingMode.QueueClearAndReschedule, "marked")]
    public void The_mode_decides_what_outlives_the_players_comings_and_goings(OperatingMode mode, string expected)
    {
        using var driver = new Driver();
        var desktop = new RecordedNotices(driver.Platform.Clock);
        using var services = LocalServices.Open(new ServiceHost(driver.Stage), new() { DesktopNotices = desktop });
        var scheduler = Start(driver, services, mode);
        Schedule("soon", seconds: 1.5);
        Schedule("marked", seconds: 10).Reschedule = true;
        Schedule("plain", seconds: 20);

        // Two returns lie between three departures, and the last departure leaves the game in the
        // background for the notices to show. No time is stepped in between.
        foreach (var hasFocus in (bool[])[false, true, false, true, false])
            driver.Stage.SetFocused(hasFocus);
        driver.Step(30, seconds: 1);

        // Titles are joined in the order shown, and an empty text means that none was. Queue loses
        // the notice due in 1.5 seconds; QueueClearAndReschedule keeps only the one with
        // Reschedule set.
        Assert.Equal(expected, string.Join(' ', desktop.Shown.Select(notice => notice.Title)));

        PendingNotification Schedule(string title, double seconds) => scheduler.ScheduleNotification(
            scheduler.CreateNotification(title, ""), driver.Platform.Clock.Now.DateTime.AddSeconds(seconds));
    }

    [Theory]
    [InlineData($"01 02000000 00 {Item} 01 00000000 {Item}", $"01 02000000 00 {Item} 01 00000000 {Item}")]
    [InlineData($"00 01000000 00 {Texts} 03000000 0100000000000000", $"01 01000000 00 {Texts} 00 03000000 0100000000000000")]
    public void The_file_keeps_its_layout_and_the_older_one_is_still_read(string stored, string rewritten)
    {
        using var driver = new Driver();

        var (list, path) = Read(driver, stored);
        // Writing over the file just read completes the round trip. The newer layout must come
        // back byte for byte; the older one, which has no data field, gains a first byte of 01 and
        // a 00 between the texts and the badge.
        new DefaultSerializer(path).Serialize(list!);

        // All would also pass on an empty list; the comparison of bytes below proves that the
        // items are there.
        Assert.All(list!, pending => Assert.Equal(
            ("é", "B", 3), (pending.Notification.Title, pending.Notification.Body, pending.Notification.BadgeNumber)));
        Assert.Equal(Bytes(rewritten), File.ReadAllBytes(path));
    }

    [Theory]
    [InlineData("")]
    [InlineData("02 00000000")] // A later version.
    [InlineData("01 FFFFFFFF")] // Fewer items than none.
    [InlineData($"01 FFFFFF7F 00 {Item}")] // Far more than there are.
    [InlineData("01 01000000 00 FFFFFFFF07")] // A title of 2 GB.
    [InlineData("01 01000000 00 FFFFFFFFFF")] // A length that is no number.
    [InlineData($"01 01000000 00 {Texts} 0144 03000000 FFFFFFFFFFFFFF7F")] // A time that is no date.
    public void A_damaged_file_is_logged_and_counts_as_no_list(string stored)
    {
        using var driver = new Driver();

        // An unreadable file gives null and not an empty list, and must not throw.
        Assert.Null(Read(driver, stored).List);
        Assert.Contains("could not be read", Assert.Single(driver.Log.TakeProblems()));
    }

    /// <summary>
    /// The spaces only set the fields apart for the reader, and FromHexString would reject them.
    /// </summary>
    private static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

    private static (IReadOnlyList<PendingNotification>? List, string Path) Read(Driver driver, string hex)
    {
        var path = driver.Platform.PathOf(DefaultFilename);
        File.WriteAllBytes(path, Bytes(hex));
        using var services = LocalServices.Open(new ServiceHost(driver.Stage));
        using var platform = new GameNotificationsPlatform(services.Notifications, new("channel", "Name", "Description"));
        // The list is built before the services and the platform are disposed on return, so
        // callers use it without them.
        return (new DefaultSerializer(path).Deserialize(platform), path);
    }

    private static GameNotificationScheduler Start(Driver driver, OutsideServices services, OperatingMode mode)
    {
        var scheduler = new GameNotificationScheduler { Mode = mode };
        driver.Stage.Start(context =>
        {
            // The bindings go into the container before the scheduler is handed to the stage.
            PlatformInstaller.InstallBindings(context.Container, driver.Stage, services);
            return scheduler;
        });
        var initializing = scheduler.StartRoutine(scheduler.Initialize("Name", "Description"));
        // Initialize runs as a routine over several frames, so the driver has to step until it
        // ends before a test may schedule anything.
        driver.WaitUntil(() => !initializing.IsRunning);
        return scheduler;
    }
}

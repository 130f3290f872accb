/*
 * Checks when reminders are shown, received and opened on a device whose window starts without
 * focus. InBackground prepares the device and its channel, and Schedule sets a reminder some
 * seconds ahead on the device's local clock. World.Run then steps the frames in which reminders
 * fall due, so nothing happens between calls unless the test runs the world.
 */
using Tambrel.Services.Notifications;

namespace Tambrel.Services.Tests.Notifications;

public sealed class NotificationTests
{
    [Fact]
    public void A_reminder_shows_at_its_local_time_unless_cancelled_replaced_or_in_the_foreground()
    {
        using var world = new World();
        var (device, service) = InBackground(world);
        List<string> received = [];
        service.Received += notification => received.Add(notification.Title);
        Schedule(device, 1, "replaced", seconds: 5);
        Schedule(device, 1, "shown", seconds: 10);
        // Scheduled without an id of its own, so it can be cancelled only by the id that the
        // service returns.
        service.CancelScheduled(Schedule(device, null, "cancelled", seconds: 7));
        Schedule(device, 2, "unseen", seconds: 20);

        world.Run(9);
        Assert.Empty(device.Notices);
        world.Run(2);
        // The world stands at 11 seconds here, and the reminder due at 20 meets a focused window:
        // it raises Received but puts up no notice.
        device.HasFocus = true;
        world.Run(20);

        Assert.Equal(["shown"], device.Notices.Values);
        Assert.Equal(["shown", "unseen"], received);
        service.DismissAll();
        Assert.Empty(device.Notices);
    }

    [Fact]
    public void A_computer_that_slept_shows_the_latest_reminder_and_tells_of_its_click()
    {
        using var world = new World();
        var (device, service) = InBackground(world);
        Schedule(device, 0, "cancelled", seconds: 1);
        service.CancelAllScheduled();
        world.Run(3);
        // The later reminder is scheduled first and has the lower id, so neither order could
        // explain why it is the one shown.
        Schedule(device, 1, "later", seconds: 7200);
        Schedule(device, 2, "earlier", seconds: 3600);
        List<string> opened = [];
        service.Opened += notification => opened.Add(notification.Title);

        // Moves the clock without running frames, as sleep does; both reminders are overdue when
        // the next frame comes.
        world.Time.Now += TimeSpan.FromDays(1);
        world.Run(2);
        device.ClickNotice(1);

        Assert.Equal(["later"], device.Notices.Values);
        Assert.Equal(["later"], opened);
    }

    private static (Device, INotificationService) InBackground(World world)
    {
        var device = world.NewDevice();
        device.HasFocus = false;
        device.Services.Notifications.Initialize(new NotificationChannel("channel", "Name", "Description"));
        return (device, device.Services.Notifications);
    }

    /// <summary>
    /// The due time is local, so taking it for UTC would shift it by the zone's offset.
    /// </summary>
    private static int Schedule(Device device, int? id, string title, int seconds) => device.Services.Notifications.Schedule(
        new Notification { Id = id, Title = title }, device.Time.GetLocalNow().DateTime.AddSeconds(seconds), "channel");
}

/*
 * Serialize composes the whole file in memory and then writes it in one step, and Deserialize
 * reads it back. The layout is a version byte, a 32-bit count and then the items, with no field
 * names, so Write and Read must keep to the same order of fields. File errors are logged and do
 * not reach the caller: a failed write returns normally and a failed read gives null.
 */
using Tambrel.Engine;
using Tambrel.Engine.Storage;

namespace Tambrel.Mobile.Notifications;

/// <summary>Keeps the pending notifications in one small binary file.</summary>
public sealed class DefaultSerializer(string filename) : IPendingNotificationsSerializer
{
    /// <summary>Version 0 had no data strings.</summary>
    public const byte Version = 1;

    /// <summary>A reminder takes well under a kilobyte, and there are a few dozen at most.</summary>
    public const long MaxFileBytes = 1 << 20;

    /// <summary>
    /// Replaces the earlier list as a whole. An empty list still writes a file, of 5 bytes: one for
    /// the version and four for a count of 0.
    /// </summary>
    public void Serialize(IReadOnlyList<PendingNotification> notifications)
    {
        using var content = new MemoryStream();
        using var writer = new BinaryWriter(content);
        writer.Write(Version);
        writer.Write(notifications.Count);
        foreach (var pending in notifications)
            Write(writer, pending);

        try
        {
            AtomicFile.Write(filename, content.ToArray());
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The pending reminders could not be written to {Path.GetFileName(filename)}.", error);
        }
    }

    /// <summary>
    /// Null means that there was nothing usable to read, while an empty list means a valid file
    /// with no items. The scheduler treats both alike.
    /// </summary>
    public IReadOnlyList<PendingNotification>? Deserialize(GameNotificationsPlatform platform)
    {
        try
        {
            if (!AtomicFile.SetAsideUnlessOpenable(filename))
                return null;

            using var reader = new BinaryReader(new MemoryStream(BoundedFile.ReadAllBytes(filename, MaxFileBytes)));
            var (version, count) = (reader.ReadByte(), reader.ReadInt32());
            if (version > Version || count < 0)
                throw new FormatException($"It claims version {version} and {count} items.");

            // The count is not trusted with the size of the list: a wrong one just runs into the end of the file.
            List<PendingNotification> notifications = [];
            // A file that ends early throws EndOfStreamException, which is an IOException, so the
            // items read up to then are dropped and the file is set aside below.
            while (notifications.Count < count)
                notifications.Add(Read(reader, version, platform.CreateNotification()));
            return notifications;
        }
        catch (FileKindUnknownException error)
        {
            // Unlike the failures handled below, this one leaves the file in place for a later
            // attempt.
            Log.Error($"The pending reminders in {Path.GetFileName(filename)} could not be read, and are kept as they are.", error);
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or FormatException or ArgumentException)
        {
            Log.Error($"The pending reminders in {Path.GetFileName(filename)} could not be read.", error);
            AtomicFile.SetAside(filename);
            return null;
        }
    }

    private static void Write(BinaryWriter writer, PendingNotification pending)
    {
        var notification = pending.Notification;
        // The flag tells a missing id from an id of 0. It takes one byte, and the id four more if
        // there is one.
        writer.Write(notification.Id.HasValue);
        if (notification.Id is { } id)
            writer.Write(id);
        writer.Write(notification.Title);
        writer.Write(notification.Body);
        writer.Write(notification.Data);
        writer.Write(notification.BadgeNumber);
        writer.Write(pending.DeliveryTime.Ticks);
    }

    private static PendingNotification Read(BinaryReader reader, byte version, GameNotification notification)
    {
        if (reader.ReadBoolean())
            notification.Id = reader.ReadInt32();
        notification.Title = reader.ReadString();
        notification.Body = reader.ReadString();
        // Reading this from a version 0 file would take the badge number's bytes for a string and
        // shift all that follows.
        if (version != 0)
            notification.Data = reader.ReadString();
        notification.BadgeNumber = reader.ReadInt32();
        // Ticks carry no kind, so the time is marked as local here. Ticks outside the range of
        // DateTime throw an ArgumentException, which Deserialize handles. The scheduler marks the
        // item as scheduled if the platform still has it.
        return new(notification, new(reader.ReadInt64(), DateTimeKind.Local), scheduled: false);
    }
}

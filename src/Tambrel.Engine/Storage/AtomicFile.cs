using System.Text;

namespace Tambrel.Engine.Storage;

/// <summary>Writes files so that a crash or a full disk leaves either the old content or the new, never a part of one.</summary>
public static class AtomicFile
{
    /// <summary>Writes beside the file, flushes to disk and renames over it. A failure is passed on.</summary>
    /// <param name="backupPath">Where the content that is replaced is kept.</param>
    /// <param name="ownerOnly">Whether to keep other users of the computer from reading the file.</param>
    public static void Write(string path, ReadOnlySpan<byte> content, string? backupPath = null, bool ownerOnly = false)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, BufferSize = 0 };
        if (ownerOnly && !OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        // What an interrupted write left behind would otherwise lend the new file its permissions.
        var draftPath = path + ".tmp";
        File.Delete(draftPath);
        using (var draft = new FileStream(draftPath, options))
        {
            draft.Write(content);
            draft.Flush(flushToDisk: true);
        }

        // A folder where the file belongs holds no version of it, and would refuse this write and every later one.
        ClearTheWay(path);
        if (backupPath != null)
            ClearTheWay(backupPath);

        if (backupPath != null && File.Exists(path))
            File.Replace(draftPath, path, backupPath);
        else
            File.Move(draftPath, path, overwrite: true);
    }

    /// <summary>Writes text as UTF-8 without a byte-order mark.</summary>
    public static void WriteText(string path, string text, string? backupPath = null, bool ownerOnly = false) =>
        Write(path, Encoding.UTF8.GetBytes(text), backupPath, ownerOnly);

    /// <summary>Renames a damaged file, if it is there, so that no later write destroys what might still be rescued.</summary>
    /// <remarks>A folder in the file's place goes aside the same way.</remarks>
    public static void SetAside(string path)
    {
        if (!Path.Exists(path))
            return;

        try
        {
            MoveAside(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The damaged file {Path.GetFileName(path)} could not be set aside.", error);
        }
    }

    private static void ClearTheWay(string path)
    {
        if (!Directory.Exists(path))
            return;

        var asidePath = MoveAside(path);
        Log.Warning(
            $"A folder stood where {Path.GetFileName(path)} belongs, and has been set aside as {Path.GetFileName(asidePath)}.");
    }

    private static string MoveAside(string path)
    {
        var asidePath = $"{path}.unreadable";
        for (var number = 2; Path.Exists(asidePath); number++)
            asidePath = $"{path}.unreadable-{number}";

        if (Directory.Exists(path))
            Directory.Move(path, asidePath);
        else
            File.Move(path, asidePath);
        return asidePath;
    }
}

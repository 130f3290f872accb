using System.Text;

namespace Tambrel.Engine.Storage;

/// <summary>Writes files so that a crash or a full disk leaves either the old content or the new, never a part of one.</summary>
public static class AtomicFile
{
    /// <summary>Writes beside the file, flushes to disk and renames over it. A failure is passed on.</summary>
    /// <param name="twinPath">
    /// A second copy, written with the same content once the first is safely on disk. Until then it holds the version
    /// before, so that a crash at any moment leaves one whole copy of the new content or of the one before it, and a
    /// completed write survives the loss of either copy.
    /// </param>
    /// <param name="ownerOnly">Whether to keep other users of the computer from reading the file.</param>
    public static void Write(string path, ReadOnlySpan<byte> content, string? twinPath = null, bool ownerOnly = false)
    {
        WriteOne(path, content, ownerOnly);
        if (twinPath != null)
            WriteOne(twinPath, content, ownerOnly);
    }

    /// <summary>Writes text as UTF-8 without a byte-order mark.</summary>
    public static void WriteText(string path, string text, string? twinPath = null, bool ownerOnly = false) =>
        Write(path, Encoding.UTF8.GetBytes(text), twinPath, ownerOnly);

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

    /// <summary>
    /// Sets aside, unopened, a pipe, a socket or a device that stands at the path (or that a link there leads to), since it
    /// would keep the game waiting or never end; answers whether what is left there may be opened: a plain file, or a
    /// folder, which refuses at once.
    /// </summary>
    /// <exception cref="FileKindUnknownException">
    /// The system would not say what is there. Whatever it is stays as it is, and must not be taken for missing.
    /// </exception>
    public static bool SetAsideUnlessOpenable(string path)
    {
        switch (FileKinds.Of(path))
        {
            case FileKind.File or FileKind.Folder:
                return true;
            case FileKind.Other:
                SetAsideOther(path);
                return false;
            case FileKind.Unknown:
                throw new FileKindUnknownException(path);
            default:
                return false;
        }
    }

    private static void WriteOne(string path, ReadOnlySpan<byte> content, bool ownerOnly)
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
        File.Move(draftPath, path, overwrite: true);
    }

    private static void ClearTheWay(string path)
    {
        switch (FileKinds.Of(path))
        {
            case FileKind.Folder:
                var asidePath = MoveAside(path);
                Log.Warning(
                    $"A folder stood where {Path.GetFileName(path)} belongs, and has been set aside as {Path.GetFileName(asidePath)}.");
                break;
            case FileKind.Other:
                SetAsideOther(path);
                break;

            // What cannot be told from a save is not written over.
            case FileKind.Unknown:
                throw new FileKindUnknownException(path);
        }
    }

    private static void SetAsideOther(string path)
    {
        try
        {
            var asidePath = MoveAside(path);
            Log.Warning($"{Path.GetFileName(path)} is no plain file but a pipe, a socket or a device, so it is not opened "
                + $"and has been set aside as {Path.GetFileName(asidePath)}.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{Path.GetFileName(path)} is no plain file but a pipe, a socket or a device, so it is not opened; "
                + "it could not be set aside.", error);
        }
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

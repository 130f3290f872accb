using Tambrel.Engine.Storage;

namespace Tambrel.Services.Local;

/// <summary>
/// Moves a pipe, a socket or a device out of a file's way without opening it: opening one of those can wait for ever, and
/// reading one need never end.
/// </summary>
internal static class PlainFiles
{
    /// <summary>Moves such a thing out of the way, with a line in the log. Answers whether there was one.</summary>
    /// <exception cref="FileKindUnknownException">
    /// The system would not say what is there: it is neither opened nor written over, and the file's reader or writer
    /// fails as on a disk that refuses.
    /// </exception>
    public static bool SetAsideOther(IServiceHost host, string path)
    {
        switch (FileKinds.Of(path))
        {
            case FileKind.Unknown:
                throw new FileKindUnknownException(path);
            case not FileKind.Other:
                return false;
        }

        try
        {
            File.Move(path, AsidePaths.Free(path, ".unreadable"));
            host.LogWarning($"{path} is no plain file but a pipe, a socket or a device, so it is not opened and has been set aside.");
        }
        catch (Exception error) when (error.IsFileError())
        {
            host.LogWarning($"{path} is no plain file but a pipe, a socket or a device, so it is not opened; "
                + $"it could not be set aside: {error.Message}");
        }

        return true;
    }
}

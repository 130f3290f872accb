// Shared with the services, as the kinds of files are.
namespace Tambrel.Engine.Storage;

/// <summary>
/// Reads a data file whole, unless it is larger than any file of its kind can be. Such a file is damaged whatever it holds,
/// and reading it could take every byte of memory, and minutes, before its twin is given a chance.
/// </summary>
#if SHARED_INTERNALLY
internal
#else
public
#endif
static class BoundedFile
{
    /// <exception cref="FileTooLargeException">The file holds more than maxBytes; nothing of it was read.</exception>
    public static byte[] ReadAllBytes(string path, long maxBytes)
    {
        using var stream = OpenChecked(path, maxBytes);
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>As <see cref="File.ReadAllText(string)"/>: UTF-8 unless a byte-order mark says otherwise.</summary>
    public static string ReadAllText(string path, long maxBytes)
    {
        using var reader = new StreamReader(OpenChecked(path, maxBytes));
        return reader.ReadToEnd();
    }

    /// <summary>As <see cref="File.ReadAllLines(string)"/>.</summary>
    public static string[] ReadAllLines(string path, long maxBytes)
    {
        using var reader = new StreamReader(OpenChecked(path, maxBytes));
        List<string> lines = [];
        while (reader.ReadLine() is { } line)
            lines.Add(line);
        return [.. lines];
    }

    private static FileStream OpenChecked(string path, long maxBytes)
    {
        var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 4096);
        if (stream.Length <= maxBytes)
            return stream;

        var length = stream.Length;
        stream.Dispose();
        throw new FileTooLargeException(path, length, maxBytes);
    }
}

/// <summary>A data file larger than its kind can ever be: damaged, and not read.</summary>
#if SHARED_INTERNALLY
internal
#else
public
#endif
sealed class FileTooLargeException(string path, long length, long maxBytes) : IOException(
    $"{Path.GetFileName(path)} holds {length:N0} bytes, where a whole one holds at most {maxBytes:N0}, so it is damaged "
    + "and was not read.");

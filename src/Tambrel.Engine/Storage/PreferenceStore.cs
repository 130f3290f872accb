using System.Buffers;
using System.Text.Json;
using Tambrel.Engine.Composition;

namespace Tambrel.Engine.Storage;

/// <summary>Small texts under keys. The changes of a frame reach the disk together, in one atomic write.</summary>
public sealed class PreferenceStore(string dataFolder) : ITickable, IDisposable
{
    public const string FileName = "preferences.json";

    /// <summary>A few dozen short entries take a few kilobytes; a file far larger is damaged, whatever it holds.</summary>
    public const long MaxFileBytes = 1 << 20;

    private readonly string _path = Path.Combine(dataFolder, FileName);
    private int _version;
    private int _attemptedVersion;
    private int _savedVersion;

    private Dictionary<string, string> Entries => field ??= Read();

    public string? Get(string key) => Entries.GetValueOrDefault(key);

    public void Set(string key, string value)
    {
        if (Get(key) == value)
            return;

        Entries[key] = value;
        _version++;
    }

    public void Clear()
    {
        Entries.Clear();
        _version++;
    }

    /// <summary>Writes what is unsaved. A failure leaves the old file whole and is passed on.</summary>
    public void Flush()
    {
        if (_savedVersion == _version)
            return;

        _attemptedVersion = _version;
        var buffer = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            foreach (var (key, value) in Entries)
                json.WriteString(key, value);
            json.WriteEndObject();
        }

        AtomicFile.Write(_path, buffer.WrittenSpan);
        _savedVersion = _version;
    }

    // After a failure the next try waits for another change, so that a full disk does not fill the log.
    public void Tick()
    {
        if (_attemptedVersion != _version)
            Flush();
    }

    public void Dispose() => Flush();

    private Dictionary<string, string> Read()
    {
        try
        {
            if (!AtomicFile.SetAsideUnlessOpenable(_path))
                return [];

            using var document = JsonDocument.Parse(BoundedFile.ReadAllBytes(_path, MaxFileBytes));
            return document.RootElement.EnumerateObject()
                .ToDictionary(entry => entry.Name, entry => entry.Value.GetString() ?? "");
        }
        catch (FileKindUnknownException error)
        {
            // Every write is refused as well, so the file stays as it is for a start that can read it.
            Log.Error("The preferences could not be read, and start afresh for this run.", error);
            return [];
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Log.Error("The preferences could not be read and start afresh.", error);
            AtomicFile.SetAside(_path);
            return [];
        }
    }
}

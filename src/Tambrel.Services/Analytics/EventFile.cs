/*
 * Appends analytics events to a JSON Lines file in the data folder. Opening, writing and rotating
 * go through Try, which opens the stream on first use and, on a file error, logs a warning and
 * closes the object for good. Write builds a line in a reused buffer and hands it to the stream in
 * one call. The buffer and stream have no lock of their own, so callers must take turns.
 */
using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.RegularExpressions;
using Tambrel.Services.Local;

namespace Tambrel.Services.Analytics;

/// <summary>analytics.jsonl: one event a line. After the disk's first refusal it stays silent for the run.</summary>
internal sealed partial class EventFile(IServiceHost host) : IDisposable
{
    /// <summary>
    /// In bytes, and compared before an event is written, so a full file can end up somewhat
    /// larger.
    /// </summary>
    private const long RotationSize = 5_000_000;

    private static readonly JsonWriterOptions Readable = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly string _path = Path.Combine(host.DataFolder, "analytics.jsonl");
    private readonly ArrayBufferWriter<byte> _line = new();
    private FileStream? _stream;
    private bool _isClosed;

    /// <summary>
    /// Matches an e-mail address, or the token prefix followed by at least eight lower-case hex
    /// digits; a shorter run of digits stays in the text.
    /// </summary>
    [GeneratedRegex($@"[\w.%+-]+@[\w-]+(\.[\w-]+)+|{Secrets.TokenPrefix}[0-9a-f]{{8,}}")]
    private static partial Regex Secret { get; }

    public bool TryOpen() => Try(_ => { });

    /// <summary>Keeps one full file beside the new one. Answers whether it did so now.</summary>
    public bool RotateIfFull() => TryOpen() && _stream?.Position >= RotationSize && Try(full =>
    {
        // The stream is closed before the move, and the field cleared so that the next Try opens a
        // new file. The old one becomes analytics.1.jsonl and replaces any earlier file of that
        // name.
        full.Dispose();
        _stream = null;
        File.Move(_path, Path.ChangeExtension(_path, ".1.jsonl"), overwrite: true);
    });

    public void Write(string eventName, ReadOnlySpan<AnalyticsParameter> parameters)
    {
        _line.ResetWrittenCount();
        using (var json = new Utf8JsonWriter(_line, Readable))
        {
            json.WriteStartObject();
            json.WriteString("time", host.Time.GetUtcNow().UtcDateTime);
            json.WriteString("event", eventName);
            json.WriteStartObject("parameters");
            foreach (var parameter in parameters)
                WriteParameter(json, parameter);
            json.WriteEndObject();
            json.WriteEndObject();
        }

        // Disposing the writer has flushed its JSON into _line, so the newline lands after it.
        _line.Write("\n"u8);
        Try(stream => stream.Write(_line.WrittenSpan));
    }

    public void Dispose()
    {
        _isClosed = true;
        _stream?.Dispose();
        _stream = null;
    }

    private static void WriteParameter(Utf8JsonWriter json, AnalyticsParameter parameter)
    {
        json.WritePropertyName(parameter.Name);
        switch (parameter.Value)
        {
            case long integer:
                json.WriteNumberValue(integer);
                break;
            // JSON has no NaN or infinity, and the writer would throw on them. They fall to the
            // default case and become null, as does a null string.
            case double number when double.IsFinite(number):
                json.WriteNumberValue(number);
                break;
            case string text:
                json.WriteStringValue(WithoutSecrets(text));
                break;
            default:
                json.WriteNullValue();
                break;
        }
    }

    // An exception's message can quote anything. The plain searches spare ordinary play the regex.
    private static string WithoutSecrets(string text) =>
        text.Contains('@') || text.Contains(Secrets.TokenPrefix) ? Secret.Replace(text, "[removed]") : text;

    private bool Try(Action<FileStream> use)
    {
        if (_isClosed)
            return false;

        try
        {
            // Open runs inside the try as well, so a folder that cannot be created ends the run's
            // analytics just as a failed write does.
            use(_stream ?? Open());
            return true;
        }
        catch (Exception error) when (error.IsFileError())
        {
            Dispose();
            host.LogWarning($"{_path} cannot be written, so analytics is off for this run: {error.Message}");
            return false;
        }
    }

    private FileStream Open()
    {
        Directory.CreateDirectory(host.DataFolder);
        PlainFiles.SetAsideOther(host, _path);

        // Unbuffered: a crash report that is still in memory when the game dies is of no use.
        _stream = new FileStream(_path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite, bufferSize: 0);
        if (_stream.Length > 0)
        {
            // A line that was cut short must not swallow the next one.
            _stream.Seek(-1, SeekOrigin.End);
            // Reading the last byte also leaves the position at the end, so writes append and
            // RotateIfFull can take Position for the file's size.
            if (_stream.ReadByte() != '\n')
                _stream.Write("\n"u8);
        }

        return _stream;
    }
}

/*
 * Turns a record into JSON by being the visitor to which the record shows its fields. ToJson
 * passes the record to Write, which calls VisitFields; each field comes back through Field or List
 * into Write, so nested records recurse. One Utf8JsonWriter is shared throughout, so keys follow
 * the order of the visits.
 */
using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tambrel.Data.Serialization;

/// <summary>Writes a record as compact JSON: enumerations as integers, absent text as the empty string.</summary>
public sealed class RecordWriter : IFieldVisitor
{
    // The text never meets a web page, so the "+" of a time zone need not be escaped.
    private static readonly JsonWriterOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly Utf8JsonWriter _json;

    private RecordWriter(Utf8JsonWriter json) => _json = json;

    public static string ToJson(IStoredRecord record)
    {
        var buffer = new ArrayBufferWriter<byte>();
        // Disposing the writer flushes its last bytes into the buffer, which is therefore read
        // only after this block.
        using (var json = new Utf8JsonWriter(buffer, Options))
            new RecordWriter(json).Write(record);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    void IFieldVisitor.Field<T>(string key, ref T value)
    {
        _json.WritePropertyName(key);
        Write(value);
    }

    void IFieldVisitor.List<T>(string key, ref List<T> items)
    {
        _json.WriteStartArray(key);
        foreach (var item in items)
            Write(item);
        _json.WriteEndArray();
    }

    private void Write(object? value)
    {
        switch (value)
        {
            case null or string:
                _json.WriteStringValue((string?)value ?? "");
                break;
            case bool truth:
                _json.WriteBooleanValue(truth);
                break;
            case int or long or Enum:
                // CurrencyTypes.Gems becomes 2. RecordReader takes enumerations back through
                // TryGetInt32, so their values must fit an int.
                _json.WriteNumberValue(Convert.ToInt64(value));
                break;
            case IStoredRecord record:
                // Runs before the fields are visited, so whatever it changes in them is still
                // written.
                record.OnBeforeSerialize();
                _json.WriteStartObject();
                record.VisitFields(this);
                _json.WriteEndObject();
                break;
            default:
                throw new NotSupportedException($"A {value.GetType().Name} cannot be stored.");
        }
    }
}

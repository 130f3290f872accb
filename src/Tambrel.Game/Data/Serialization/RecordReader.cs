using System.Text.Json;

namespace Tambrel.Data.Serialization;

/// <summary>Fills a record from JSON. Missing keys keep their defaults, unknown keys are ignored.</summary>
public sealed class RecordReader : IFieldVisitor
{
    private readonly JsonElement _fields;

    private RecordReader(JsonElement fields) => _fields = fields;

    /// <exception cref="JsonException">The text is no JSON, or a value is not of its field's kind.</exception>
    public static T FromJson<T>(string json, T defaults) where T : IStoredRecord
    {
        using var document = JsonDocument.Parse(json);
        return Read(document.RootElement, defaults, typeof(T).Name);
    }

    void IFieldVisitor.Field<T>(string key, ref T value)
    {
        if (_fields.TryGetProperty(key, out var element))
            value = Read(element, value, key);
    }

    void IFieldVisitor.List<T>(string key, ref List<T> items)
    {
        if (!_fields.TryGetProperty(key, out var element))
            return;
        if (element.ValueKind != JsonValueKind.Array)
            throw Misfit(element, key);

        items = [.. element.EnumerateArray().Select(item => Read<T>(item, default, key))];
    }

    private static T Read<T>(JsonElement element, T? defaults, string key)
    {
        var type = typeof(T);
        object value = element.ValueKind switch
        {
            JsonValueKind.True or JsonValueKind.False when type == typeof(bool) => element.GetBoolean(),
            JsonValueKind.String or JsonValueKind.Null when type == typeof(string) => element.GetString() ?? "",
            JsonValueKind.Number when type == typeof(long) && element.TryGetInt64(out var number) => number,
            JsonValueKind.Number when (type == typeof(int) || type.IsEnum) && element.TryGetInt32(out var number) => number,
            JsonValueKind.Object when type.IsAssignableTo(typeof(IStoredRecord)) =>
                Fill((IStoredRecord)(defaults ?? Activator.CreateInstance<T>())!, element),
            _ => throw Misfit(element, key),
        };
        return (T)value;
    }

    private static IStoredRecord Fill(IStoredRecord record, JsonElement fields)
    {
        record.VisitFields(new RecordReader(fields));
        record.OnAfterDeserialize();
        return record;
    }

    private static JsonException Misfit(JsonElement element, string key) =>
        new($"\"{key}\" holds a value that does not fit it ({element.ValueKind}).");
}

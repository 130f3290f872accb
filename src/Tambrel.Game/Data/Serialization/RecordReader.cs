using System.Text.Json;

namespace Tambrel.Data.Serialization;

/// <summary>Fills a record from JSON. Missing keys keep their defaults, unknown keys are ignored.</summary>
public sealed class RecordReader : IFieldVisitor
{
    private readonly JsonElement _fields;
    private readonly string _path;

    /// <summary>Where the fields that do not fit are noted, when they are to be left out rather than fail the whole.</summary>
    private readonly List<string>? _misfits;

    private RecordReader(JsonElement fields, string path, List<string>? misfits) =>
        (_fields, _path, _misfits) = (fields, path, misfits);

    /// <exception cref="JsonException">The text is no JSON, or a value is not of its field's kind.</exception>
    public static T FromJson<T>(string json, T defaults) where T : IStoredRecord
    {
        using var document = JsonDocument.Parse(json);
        return Read(document.RootElement, defaults, typeof(T).Name, null);
    }

    /// <summary>
    /// As <see cref="FromJson{T}(string, T)"/>, but a value that does not fit its field leaves that field as it was, and
    /// an item of a list that does not fit is left out: for a copy that has no twin to stand in for it.
    /// </summary>
    /// <param name="misfits">Gets the path of each field or item left out, such as "classicProgressData.completedClassicLevels".</param>
    /// <exception cref="JsonException">The text is no JSON, or holds no object.</exception>
    public static T FromJsonFieldByField<T>(string json, T defaults, List<string> misfits) where T : IStoredRecord
    {
        using var document = JsonDocument.Parse(json);
        return Read(document.RootElement, defaults, "", misfits);
    }

    void IFieldVisitor.Field<T>(string key, ref T value)
    {
        if (!_fields.TryGetProperty(key, out var element))
            return;

        if (_misfits == null)
        {
            value = Read(element, value, key, null);
            return;
        }

        try
        {
            value = Read(element, value, PathOf(key), _misfits);
        }
        catch (JsonException)
        {
            _misfits.Add(PathOf(key));
        }
    }

    void IFieldVisitor.List<T>(string key, ref List<T> items)
    {
        if (!_fields.TryGetProperty(key, out var element))
            return;
        if (element.ValueKind != JsonValueKind.Array)
        {
            if (_misfits == null)
                throw Misfit(element, key);
            _misfits.Add(PathOf(key));
            return;
        }

        if (_misfits == null)
        {
            items = [.. element.EnumerateArray().Select(item => Read<T>(item, default, key, null))];
            return;
        }

        List<T> fitting = [];
        foreach (var item in element.EnumerateArray())
        {
            try
            {
                fitting.Add(Read<T>(item, default, PathOf(key), _misfits));
            }
            catch (JsonException)
            {
                _misfits.Add(PathOf(key));
            }
        }

        items = fitting;
    }

    private string PathOf(string key) => _path.Length == 0 ? key : $"{_path}.{key}";

    private static T Read<T>(JsonElement element, T? defaults, string key, List<string>? misfits)
    {
        var type = typeof(T);
        object value = element.ValueKind switch
        {
            JsonValueKind.True or JsonValueKind.False when type == typeof(bool) => element.GetBoolean(),
            JsonValueKind.String or JsonValueKind.Null when type == typeof(string) => element.GetString() ?? "",
            JsonValueKind.Number when type == typeof(long) && element.TryGetInt64(out var number) => number,
            JsonValueKind.Number when (type == typeof(int) || type.IsEnum) && element.TryGetInt32(out var number) => number,
            JsonValueKind.Object when type.IsAssignableTo(typeof(IStoredRecord)) =>
                Fill((IStoredRecord)(defaults ?? Activator.CreateInstance<T>())!, element, misfits == null ? "" : key, misfits),
            _ => throw Misfit(element, key),
        };
        return (T)value;
    }

    private static IStoredRecord Fill(IStoredRecord record, JsonElement fields, string path, List<string>? misfits)
    {
        record.VisitFields(new RecordReader(fields, path, misfits));
        record.OnAfterDeserialize();
        return record;
    }

    private static JsonException Misfit(JsonElement element, string key) =>
        new($"\"{key}\" holds a value that does not fit it ({element.ValueKind}).");
}

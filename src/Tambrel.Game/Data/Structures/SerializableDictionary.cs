using System.Text.Json;
using Tambrel.Data.Serialization;

namespace Tambrel.Data.Structures;

/// <summary>A dictionary that is stored as a list of pairs. The list is only up to date right after a read or a write.</summary>
public sealed class SerializableDictionary<TKey, TValue> : Dictionary<TKey, TValue>, IStoredRecord where TKey : notnull
{
    private List<SerializedKeyValuePair> _serializedKeyValuePairs = [];

    /// <summary>Where a pair goes whose own key is already taken.</summary>
    private TKey _nextKey = "" is TKey empty ? empty : default!;

    public SerializableDictionary()
    {
    }

    public SerializableDictionary(IDictionary<TKey, TValue> entries) : base(entries) => OnBeforeSerialize();

    public void VisitFields(IFieldVisitor visitor)
    {
        visitor.List("serializedKeyValuePairs", ref _serializedKeyValuePairs);
        visitor.Field("nextKey", ref _nextKey);
    }

    public void OnBeforeSerialize() =>
        _serializedKeyValuePairs = [.. this.Select(entry => new SerializedKeyValuePair { Key = entry.Key, Value = entry.Value })];

    public void OnAfterDeserialize()
    {
        Clear();
        foreach (var pair in _serializedKeyValuePairs)
        {
            if (!TryAdd(pair.Key, pair.Value))
                TryAdd(_nextKey, pair.Value);
        }
    }

    private struct SerializedKeyValuePair : IStoredRecord
    {
        public TKey Key;
        public TValue Value;

        public void VisitFields(IFieldVisitor visitor)
        {
            visitor.Field("key", ref Key);
            visitor.Field("value", ref Value);
        }

        public readonly void OnAfterDeserialize()
        {
            if (Key is null || Value is null)
                throw new JsonException("A stored pair lacks its key or its value.");
        }
    }
}

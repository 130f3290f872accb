/*
 * Pairs a value with the SHA-256 hash of its invariant text and checks the two on each read and
 * before a save. The setter renews both together, so a mismatch means that the value was changed
 * some other way, and the default takes its place. The hash itself is not stored but rebuilt after
 * loading.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Tambrel.Data.Serialization;

namespace Tambrel.Data.Structures;

/// <summary>A stored value that falls back to its default when something changes it in memory behind the setter's back.</summary>
public struct HashValidatedValue<T>(T value, T defaultValue = default) : IStoredRecord where T : struct, IConvertible
{
    private T _value = value;
    private T _defaultValue = defaultValue;
    private string _hash = CalculateHash(value);

    public T Value
    {
        get
        {
            ValidateHashAndResetOnError();
            return _value;
        }
        set
        {
            _value = value;
            _hash = CalculateHash(value);
        }
    }

    public void VisitFields(IFieldVisitor visitor)
    {
        visitor.Field("value", ref _value);
        visitor.Field("defaultValue", ref _defaultValue);
    }

    public void OnBeforeSerialize() => ValidateHashAndResetOnError();

    public void OnAfterDeserialize() => _hash = CalculateHash(_value);

    private void ValidateHashAndResetOnError()
    {
        if (CalculateHash(_value) == _hash)
            return;

        Console.WriteLine("Hash validation failed. Resetting to default value.");
        // Goes through the setter so that the hash is renewed too; otherwise the default would
        // fail the next check.
        Value = _defaultValue;
    }

    private static string CalculateHash(T value) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(value.ToString(CultureInfo.InvariantCulture))));
}

/*
 * Turns typed values into the store's strings and back, in two forms: plain, and encoded, where
 * both key and value pass through EncryptionHelper. An entry must be read in the form it was
 * written in, since the plain getters look under the plain key. Bools and longs build on the
 * encoded form. A missing entry, or one whose text does not parse, yields the caller's default.
 * Numbers use the invariant culture, so a change of the device's language cannot alter how they
 * read.
 */
using System.Globalization;
using Tambrel.Engine;

namespace Tambrel.Data;

public sealed partial class PreferencesPersistence
{
    public const bool DefaultBoolValue = false;
    public const int DefaultIntValue = 0;
    public const string DefaultStringValue = "";

    /// <summary>The damaged entries already in the log: they are read on many frames, and one line says it all.</summary>
    private readonly HashSet<string> _reportedDamage = [];

    private static CultureInfo Invariant => CultureInfo.InvariantCulture;

    public string GetString(string key, string defaultValue = DefaultStringValue) => store.Get(key) ?? defaultValue;

    public void SetString(string key, string value) => store.Set(key, value);

    /// <summary>
    /// A missing entry, a malformed one and one beyond the range of int all give the default, and
    /// nothing is logged.
    /// </summary>
    public int GetInt(string key, int defaultValue = DefaultIntValue) =>
        int.TryParse(store.Get(key), Invariant, out var value) ? value : defaultValue;

    public void SetInt(string key, int value) => SetString(key, value.ToString(Invariant));

    public float GetFloat(string key, float defaultValue = 0) =>
        float.TryParse(store.Get(key), Invariant, out var value) ? value : defaultValue;

    public void SetFloat(string key, float value) => SetString(key, value.ToString(Invariant));

    public string GetDecodedString(string key, string defaultValue = DefaultStringValue) =>
        GetDecoded(key, defaultValue, text => text);

    public void SetEncodedString(string key, string value) =>
        SetString(EncryptionHelper.Encode(key), EncryptionHelper.Encode(value));

    public int GetDecodedInt(string key, int defaultValue = DefaultIntValue) =>
        GetDecoded(key, defaultValue, text => int.Parse(text, Invariant));

    public void SetEncodedInt(string key, int value) => SetEncodedString(key, value.ToString(Invariant));

    public float GetDecodedFloat(string key, float defaultValue = 0) =>
        GetDecoded(key, defaultValue, text => float.Parse(text, Invariant));

    public void SetEncodedFloat(string key, float value) => SetEncodedString(key, value.ToString(Invariant));

    /// <summary>
    /// The default travels as 1 or 0, and any stored number but 1 reads as false.
    /// </summary>
    public bool GetBool(string key, bool defaultValue = DefaultBoolValue) => GetDecodedInt(key, defaultValue ? 1 : 0) == 1;

    public void SetBool(string key, bool value) => SetEncodedInt(key, value ? 1 : 0);

    /// <summary>
    /// Undoes SetLong by shifting in 16 bits per character: 65538 is stored as 0, 0, 1, 2 and
    /// returns as (1 &lt;&lt; 16) | 2. Text of any other length, such as that of a missing entry,
    /// gives the default.
    /// </summary>
    public long GetLong(string key, long defaultValue = 0) => GetDecodedString(key) is { Length: 4 } quarters
        ? quarters.Aggregate(0L, (value, quarter) => (value << 16) | quarter)
        : defaultValue;

    /// <summary>Stores the value as four characters that hold its quarters, the highest first.</summary>
    public void SetLong(string key, long value) =>
        SetEncodedString(key, new([(char)(value >> 48), (char)(value >> 32), (char)(value >> 16), (char)value]));

    private T GetDecoded<T>(string key, T defaultValue, Func<string, T> parse)
    {
        if (store.Get(EncryptionHelper.Encode(key)) is not { } stored)
            return defaultValue;

        try
        {
            // Decoding stands inside the try so that a FormatException of its own counts as damage
            // too; exceptions of other kinds reach the caller.
            return parse(EncryptionHelper.Decode(stored));
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            // Add is false for a key already in the set, which keeps repeated reads quiet. The
            // damaged entry stays stored until a setter replaces it.
            if (_reportedDamage.Add(key))
                Log.Warning($"The preference {key} is damaged; its default is used.");
            return defaultValue;
        }
    }
}

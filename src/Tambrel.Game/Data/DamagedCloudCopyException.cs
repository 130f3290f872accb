using System.Text.Json;

namespace Tambrel.Data;

/// <summary>A cloud copy that is there but does not read as its record.</summary>
public sealed class DamagedCloudCopyException(string key, string content, JsonException cause)
    : JsonException($"The cloud copy \"{key}\" is damaged.", cause)
{
    /// <summary>The copy as the cloud holds it, to make out what can still be read of it.</summary>
    public string Content => content;
}

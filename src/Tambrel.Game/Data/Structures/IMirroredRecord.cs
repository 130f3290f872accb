using Tambrel.Data.Serialization;

namespace Tambrel.Data.Structures;

/// <summary>A record with a file of its own and a copy in cloud save.</summary>
public interface IMirroredRecord : IStoredRecord
{
    /// <summary>Whether it changed since the cloud last got it.</summary>
    bool HasPendingRemotePersistence { get; set; }
}

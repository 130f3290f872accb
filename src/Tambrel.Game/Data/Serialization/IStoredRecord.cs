namespace Tambrel.Data.Serialization;

/// <summary>A record of the save. It lists its stored fields once, and that list serves both reading and writing.</summary>
public interface IStoredRecord
{
    /// <summary>Shows the visitor every stored field, in the order of the file.</summary>
    void VisitFields(IFieldVisitor visitor);

    void OnBeforeSerialize()
    {
    }

    void OnAfterDeserialize()
    {
    }
}

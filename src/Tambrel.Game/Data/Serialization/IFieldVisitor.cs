namespace Tambrel.Data.Serialization;

/// <summary>Reads or writes the fields of a record: truth values, integers, enumerations, texts and other records.</summary>
public interface IFieldVisitor
{
    void Field<T>(string key, ref T value);

    void List<T>(string key, ref List<T> items);
}

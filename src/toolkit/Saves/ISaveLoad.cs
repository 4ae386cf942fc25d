namespace Verdance.Toolkit;

/// <summary>
/// Whole records kept as files, one file per record. A name is the file name without folder or extension; an absent name
/// stands for the simple name of the record's type (the run-time type of the saved object, or <typeparamref name="T"/>).
/// </summary>
public interface ISaveLoad
{
    SaveInfo Save(object obj, string? name = null);

    LoadInfo<T> Load<T>(string? name = null);

    bool IsExist<T>(string? name = null);

    void Delete<T>(string? name = null);
}

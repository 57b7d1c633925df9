namespace Sunvarrow.Data;

/// <summary>
/// A design record, built from its key: the values of the file under the overrides saved in the store. A key that
/// names no item gives a record with empty values.
/// </summary>
public abstract class DataRecord
{
    /// <summary>The entry of an exported record that names its schema.</summary>
    public const string SchemaField = "_gdeSchema";

    readonly DataSchema _schema;

    protected DataRecord(DataSchema schema, string key)
    {
        _schema = schema;
        Key = key;
        if (Store.Find(key) is { } entry)
            LoadFromDict(key, entry);
        else
            LoadFromSavedData(key);
        Store.Register(schema, key);
    }

    public string Key { get; protected set; }

    protected DataTableStore Store { get; } = DataTableStore.Current;

    /// <summary>Whether a text field that may be left empty, or hold "none", names something.</summary>
    public static bool IsNamed(string? text) => text is not (null or "" or "none");

    public abstract void LoadFromDict(string key, IReadOnlyDictionary<string, object?>? dict);

    public abstract void LoadFromSavedData(string key);

    public abstract void UpdateCustomItems(bool rebuildKeyList);

    public abstract Dictionary<string, object?> SaveToDict();

    /// <summary>Takes the record off the register and reads it again. Saved overrides stay, and still apply.</summary>
    public void ResetAll()
    {
        Store.Deregister(_schema, Key);
        LoadFromDict(Key, Store.Find(Key));
    }

    protected static string NewKey() => Guid.NewGuid().ToString();

    protected void Change<T>(ref T member, T value, string field)
    {
        if (EqualityComparer<T>.Default.Equals(member, value))
            return;
        member = value;
        Store.Save(Key, field, value);
    }
}

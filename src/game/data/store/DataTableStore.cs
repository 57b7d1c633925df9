namespace Sunvarrow.Data;

/// <summary>One world's view of the design data: the shared files, and over them whatever this run has changed.</summary>
public sealed partial class DataTableStore
{
    readonly DesignData _data;
    readonly GameLog _log;
    readonly OrderedDictionary<string, DataItem> _replaced = [];
    readonly Dictionary<(string Key, string Field), object?> _saved = [];
    readonly HashSet<(DataSchema Schema, string Key)> _registered = [];

    DataTableStore(DesignData data, GameLog log)
    {
        (_data, _log) = (data, log);
        foreach (var fault in data.Faults)
            log.Error(fault);
    }

    public static DataTableStore Current => World.Current.FindService<DataTableStore>() ?? Open();

    /// <summary>Opens the design data for the current world, unless it is open, and logs the records it had to skip.</summary>
    /// <exception cref="AssetException">A file is missing or is not JSON.</exception>
    public static DataTableStore Open(string folder = DesignData.DefaultFolder) =>
        World.Current.FindService<DataTableStore>()
        ?? World.Current.Provide(new DataTableStore(DesignData.Load(Resources.Assets, folder), Log));

    /// <summary>The fields of an item, or null when there is no such item.</summary>
    public IReadOnlyDictionary<string, object?>? Find(string key) => ItemOf(key)?.Fields;

    /// <summary>
    /// Where the item of a key stands, when it is there but could not be read, so that its record has empty values;
    /// otherwise null.
    /// </summary>
    public string? RefusedAt(string key) => _replaced.ContainsKey(key) ? null : _data.Refused.GetValueOrDefault(key);

    /// <summary>A new record for every item of a schema, in the order of its file.</summary>
    public List<T> GetAll<T>() where T : IDataRecord<T> =>
        [.. _data.Items.Keys.Union(_replaced.Keys).Where(key => ItemOf(key)!.Schema == T.Schema).Select(T.Create)];

    /// <summary>Adds or replaces an item for this world alone, written as in its file. Older records keep their values.</summary>
    public void Put<T>(string key, string json) where T : IDataRecord<T> => _replaced[key] = _data.Parse(T.Schema, key, json);

    public void Register(DataSchema schema, string key) => _registered.Add((schema, key));

    public void Deregister(DataSchema schema, string key) => _registered.Remove((schema, key));

    public bool IsRegistered(DataSchema schema, string key) => _registered.Contains((schema, key));

    /// <summary>Overrides one field for every record of the key that is built later in this run.</summary>
    public void Save(string key, string field, object? value) => _saved[(key, field)] = value;

    public void SaveList<T>(string key, string field, List<T>? list) => Save(key, field, list?.ToList());

    public T Saved<T>(string key, string field, T fallback) =>
        _saved.TryGetValue((key, field), out var value) ? (T)value! : fallback;

    public List<T>? SavedList<T>(string key, string field, List<T>? fallback) => Saved(key, field, fallback)?.ToList();

    public void ResetSaved(string key, string field) => _saved.Remove((key, field));

    DataItem? ItemOf(string key) => _replaced.GetValueOrDefault(key) ?? _data.Items.GetValueOrDefault(key);
}

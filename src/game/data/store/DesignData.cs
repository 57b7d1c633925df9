namespace Sunvarrow.Data;

/// <summary>The design data as read from its folder, one file per schema. It is read once and shared by all worlds.</summary>
public sealed class DesignData
{
    public const string DefaultFolder = "gde_data";

    readonly OrderedDictionary<string, DataItem> _items = [];
    readonly Dictionary<DataSchema, DataFileReader> _readers = [];
    readonly List<string> _faults = [];
    readonly Dictionary<string, string> _refused = [];

    DesignData(AssetStore assets, string folder)
    {
        foreach (var schema in DataSchema.All)
        {
            var file = $"{folder}/{schema.FileName}";
            var reader = _readers[schema] = new DataFileReader(schema);
            foreach (var item in reader.ReadFile(file, assets.ReadText(file), _faults, _refused))
                if (!_items.TryAdd(item.Key, item))
                    _faults.Add($"{item.Place}: \"{item.Key}\" is already defined at {_items[item.Key].Place}");
        }
    }

    /// <summary>Every sound record, each schema's in the order of its file.</summary>
    public IReadOnlyDictionary<string, DataItem> Items => _items;

    /// <summary>Why records were skipped, each with its file and line.</summary>
    public IReadOnlyList<string> Faults => _faults;

    /// <summary>The keys of records that were skipped, each with its file and line.</summary>
    public IReadOnlyDictionary<string, string> Refused => _refused;

    /// <exception cref="AssetException">A file is missing or is not JSON.</exception>
    public static DesignData Load(AssetStore assets, string folder = DefaultFolder) =>
        assets.Parsed(folder, static (store, path) => new DesignData(store, path));

    /// <summary>Reads one record as if it stood in its schema's file.</summary>
    public DataItem Parse(DataSchema schema, string key, string json) => _readers[schema].ReadRecord(key, json);
}

using Entry = System.Collections.Generic.IReadOnlyDictionary<string, object?>;

namespace Sunvarrow.Data;

// Between an item's plain values and the members of a record. A missing item or field reads as empty.
public sealed partial class DataTableStore
{
    public bool ReadBool(Entry? entry, string field) => Read<bool>(entry, field);

    public int ReadInt(Entry? entry, string field) => Read<int>(entry, field);

    public float ReadFloat(Entry? entry, string field) => Read<float>(entry, field);

    public string ReadText(Entry? entry, string field) => Read<string>(entry, field) ?? "";

    public List<int>? ReadIntList(Entry? entry, string field) => Read<IEnumerable<int>>(entry, field)?.ToList();

    public T ReadRecord<T>(Entry? entry, string field) where T : IDataRecord<T> => T.Create(ReadText(entry, field));

    public List<T>? ReadRecordList<T>(Entry? entry, string field) where T : IDataRecord<T> =>
        Read<IEnumerable<string>>(entry, field)?.Select(T.Create).ToList();

    /// <summary>A member in the form an item holds it: records as their keys, lists as copies.</summary>
    public static object? Export(object? member) => member switch
    {
        DataRecord record => record.Key,
        IEnumerable<DataRecord> records => records.Select(record => record.Key).ToArray(),
        List<int> numbers => numbers.ToArray(),
        _ => member,
    };

    T? Read<T>(Entry? entry, string field)
    {
        var value = entry?.GetValueOrDefault(field);
        if (value is T typed)
            return typed;
        if (value != null)
            _log.Error($"The design field \"{field}\" cannot hold {value}");
        return default;
    }
}

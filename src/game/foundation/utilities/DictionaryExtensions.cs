namespace Sunvarrow.Foundation;

public static class DictionaryExtensions
{
    /// <summary>The value under the key, filed there new if there is none.</summary>
    public static TValue GetOrCreate<TKey, TValue>(this Dictionary<TKey, TValue> map, TKey key)
        where TKey : notnull
        where TValue : new()
    {
        if (!map.TryGetValue(key, out var value))
            map[key] = value = new TValue();
        return value;
    }
}

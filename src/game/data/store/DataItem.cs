namespace Sunvarrow.Data;

/// <summary>A record as its file holds it. The fields are shared between worlds and never change.</summary>
/// <param name="Place">The file and line, for messages.</param>
public sealed record DataItem(DataSchema Schema, string Key, IReadOnlyDictionary<string, object?> Fields, string Place);

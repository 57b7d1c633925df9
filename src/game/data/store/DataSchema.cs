using System.Text.Json;

namespace Sunvarrow.Data;

/// <summary>One kind of design record and its fields.</summary>
public sealed partial class DataSchema(string name, IReadOnlyList<DataField> fields)
{
    public string Name => name;

    public IReadOnlyList<DataField> Fields => fields;

    /// <summary>"InGameItem" is kept in in_game_item.json.</summary>
    public string FileName { get; } = JsonNamingPolicy.SnakeCaseLower.ConvertName(name) + ".json";
}

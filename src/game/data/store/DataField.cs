namespace Sunvarrow.Data;

/// <summary>A field of a schema and, where it names other records, their schema.</summary>
public sealed record DataField(string Name, FieldKind Kind, DataSchema? Target = null);

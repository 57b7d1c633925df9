namespace Sunvarrow.Data;

/// <summary>
/// Marks the record class of a schema. Its partial properties and public lists are the schema's fields, in order; the
/// generator adds their key constants, loading, resets, clones and export. A property marked [ItemList] is no field.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class DataSchemaAttribute(string name) : Attribute
{
    public string Name => name;
}

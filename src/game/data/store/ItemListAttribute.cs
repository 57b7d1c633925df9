namespace Sunvarrow.Data;

/// <summary>
/// Marks a record's list of things that are each a pair of fields: PREFIX1_type and PREFIX1_value, then PREFIX2_type and
/// so on, up to the count. The generator declares the fields in the property's place and writes the list, empty pairs
/// included.
/// </summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class ItemListAttribute(string prefix, int count) : Attribute
{
    public string Prefix => prefix;

    public int Count => count;
}

namespace Sunvarrow.Data;

/// <summary>
/// Marks a record's list of things that are each a pair of fields, PREFIX1_type and PREFIX1_value, then PREFIX2_type and
/// so on. The generator writes the list, empty pairs included, in the order of their numbers.
/// </summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class ItemListAttribute(string prefix) : Attribute
{
    public string Prefix => prefix;
}

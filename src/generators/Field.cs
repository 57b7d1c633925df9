using Microsoft.CodeAnalysis;

namespace Sunvarrow.Generators;

/// <summary>One field of a schema, as its record class declares it.</summary>
/// <param name="Kind">The name of a member of the game's FieldKind.</param>
/// <param name="Target">The record class that the field refers to, if it does.</param>
/// <param name="Declared">The record class declares the property, rather than an [ItemList] standing for it.</param>
sealed record Field(string Name, string Type, string Kind, string? Target, bool Declared = true)
{
    public bool IsList => Kind is "IntList" or "RecordList";

    /// <summary>What holds the value: a list is a public member, and anything else lies behind its property.</summary>
    public string Member => IsList ? Name : "_" + Name;

    public string Key => Name + "Key";

    /// <summary>Null for a member that is not a field of the schema. An [ItemList] property is the list's to read.</summary>
    public static Field? From(ISymbol member) => member switch
    {
        IPropertySymbol { IsPartialDefinition: true } property => Scalar(property.Name, property.Type),
        IFieldSymbol { IsStatic: false, Type: INamedTypeSymbol { Name: "List" } list } =>
            List(member.Name, list.TypeArguments[0]),
        _ => null,
    };

    static Field Scalar(string name, ITypeSymbol type) => type.SpecialType switch
    {
        SpecialType.System_Boolean => new(name, "bool", "Bool", null),
        SpecialType.System_Int32 => new(name, "int", "Int", null),
        SpecialType.System_Single => new(name, "float", "Float", null),
        SpecialType.System_String => new(name, "string", "Text", null),
        _ => new(name, type.Name + "?", "Record", type.Name),
    };

    static Field List(string name, ITypeSymbol element) => element.SpecialType == SpecialType.System_Int32
        ? new(name, "List<int>?", "IntList", null)
        : new(name, $"List<{element.Name}>?", "RecordList", element.Name);
}

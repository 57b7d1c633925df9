using Microsoft.CodeAnalysis;

namespace Sunvarrow.Generators;

/// <summary>A property marked [ItemList]: the pairs of type and value fields that it gathers.</summary>
sealed record ItemList(string Name, string Type, string Prefix)
{
    const string Attribute = "ItemListAttribute";

    public static bool Marks(ISymbol member) => member.GetAttributes().Any(each => each.AttributeClass?.Name == Attribute);

    public static ItemList? From(ISymbol member) =>
        member is IPropertySymbol { IsPartialDefinition: true } property
        && property.GetAttributes().FirstOrDefault(each => each.AttributeClass?.Name == Attribute) is { } marker
            ? new(property.Name, property.Type.ToDisplayString(), (string)marker.ConstructorArguments[0].Value!)
            : null;

    /// <summary>
    /// The list's implementation, or null when the record has no such pairs, which leaves the property unimplemented
    /// for the compiler to point out.
    /// </summary>
    public string? Write(IReadOnlyList<Field> fields)
    {
        var names = new HashSet<string>(fields.Select(field => field.Name));
        var pairs = new List<string>();
        for (var number = 1; names.Contains($"{Prefix}{number}_type") && names.Contains($"{Prefix}{number}_value"); number++)
            pairs.Add($"    new(_{Prefix}{number}_type, _{Prefix}{number}_value),");
        return pairs.Count == 0 ? null : $"public partial {Type} {Name} =>\n[\n{string.Join("\n", pairs)}\n];\n";
    }
}

using Microsoft.CodeAnalysis;

namespace Sunvarrow.Generators;

/// <summary>
/// A property marked [ItemList], which stands for its pairs of fields, PREFIX1_type and PREFIX1_value and on, and
/// gathers them into a list.
/// </summary>
sealed record ItemList(string Name, string Type, string Prefix, int Count)
{
    const string Attribute = "ItemListAttribute";

    public static ItemList? From(ISymbol member) =>
        member is IPropertySymbol { IsPartialDefinition: true } property
        && property.GetAttributes().FirstOrDefault(each => each.AttributeClass?.Name == Attribute) is { } marker
            ? new(property.Name, property.Type.ToDisplayString(), (string)marker.ConstructorArguments[0].Value!,
                (int)marker.ConstructorArguments[1].Value!)
            : null;

    IEnumerable<int> Numbers => Enumerable.Range(1, Count);

    /// <summary>The schema's fields, in place of the property.</summary>
    public IEnumerable<Field> Fields =>
        Numbers.SelectMany(number => new[] { Pair(number, "type"), Pair(number, "value") });

    public string Write() => $$"""
        public partial {{Type}} {{Name}} =>
        [
            {{string.Join("\n    ", Numbers.Select(Entry))}}
        ];

        """;

    string Entry(int number) => $"new({Pair(number, "type").Member}, {Pair(number, "value").Member}),";

    Field Pair(int number, string half) => new($"{Prefix}{number}_{half}", "int", "Int", null, Declared: false);
}

using System.Text;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Text;

namespace Sunvarrow.Generators;

/// <summary>
/// Writes the game's catalog of scenes and templates at build time: every builder marked [Scene], [Template] or
/// [Registers] is added by a call the compiler can see, and a builder of the wrong shape fails the build.
/// </summary>
[Generator]
public sealed partial class CatalogGenerator : IIncrementalGenerator
{
    const string Content = "Sunvarrow.Engine.Content";

    static readonly DiagnosticDescriptor BadBuilder = new(
        "SV0001", "A builder of the wrong shape", "{0}", "Catalog", DiagnosticSeverity.Error, isEnabledByDefault: true);

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var scenes = Builders(context, "SceneAttribute", BuilderKind.Scene);
        var templates = Builders(context, "TemplateAttribute", BuilderKind.Template);
        var families = Builders(context, "RegistersAttribute", BuilderKind.Family);
        var all = scenes.Collect().Combine(templates.Collect()).Combine(families.Collect())
            .Select(static (input, _) => input.Left.Left.AddRange(input.Left.Right).AddRange(input.Right));
        context.RegisterSourceOutput(all, static (output, builders) => Write(output, builders));
    }

    static IncrementalValuesProvider<Builder> Builders(
        IncrementalGeneratorInitializationContext context, string attribute, BuilderKind kind) =>
        context.SyntaxProvider.ForAttributeWithMetadataName(
            $"{Content}.{attribute}", static (_, _) => true, (target, _) => Describe(target, kind));

    static Builder Describe(GeneratorAttributeSyntaxContext target, BuilderKind kind)
    {
        var method = (IMethodSymbol)target.TargetSymbol;
        var argument = target.Attributes[0].ConstructorArguments.FirstOrDefault().Value as string ?? "";
        var containers = new List<string>();
        string? fault = null;
        for (var type = method.ContainingType; type != null; type = type.ContainingType)
        {
            containers.Insert(0, $"partial {Keyword(type)} {type.Name}");
            if (type.IsGenericType)
                fault ??= $"{type.Name} is generic, so the catalog cannot call its builder {method.Name}";
            else if (!IsPartial(type))
                fault ??= $"{type.Name} must be partial, so that the catalog can call its builder {method.Name}";
            else if (type.DeclaredAccessibility is Accessibility.Private or Accessibility.Protected)
                fault ??= $"{type.Name} is hidden inside another type, so the catalog cannot reach its builder {method.Name}";
        }
        fault ??= ShapeFault(method, kind, target.SemanticModel.Compilation);

        var location = method.Locations.FirstOrDefault();
        return new Builder(
            kind, method.ContainingNamespace.IsGlobalNamespace ? "" : method.ContainingNamespace.ToDisplayString(),
            string.Join("|", containers), method.Name, argument, fault,
            location?.SourceTree?.FilePath ?? "", location?.SourceSpan ?? default,
            location?.GetLineSpan().Span ?? default);
    }

    static string? ShapeFault(IMethodSymbol method, BuilderKind kind, Compilation compilation)
    {
        string expected = kind switch
        {
            BuilderKind.Scene => "static IEnumerable<SceneObject> Name()",
            BuilderKind.Template => "static SceneObject Name()",
            _ => "static void Name(Catalog catalog)",
        };
        string wrong = $"The builder {method.ContainingType.Name}.{method.Name} must read {expected}";
        if (!method.IsStatic || method.IsGenericMethod)
            return wrong;
        var sceneObject = compilation.GetTypeByMetadataName("Sunvarrow.Engine.Scenes.SceneObject");
        var catalog = compilation.GetTypeByMetadataName($"{Content}.Catalog");
        if (sceneObject == null || catalog == null)
            return null;
        switch (kind)
        {
            case BuilderKind.Scene:
                var roots = compilation.GetSpecialType(SpecialType.System_Collections_Generic_IEnumerable_T).Construct(sceneObject);
                return method.Parameters.Length == 0 && Converts(compilation, method.ReturnType, roots) ? null : wrong;
            case BuilderKind.Template:
                return method.Parameters.Length == 0 && Converts(compilation, method.ReturnType, sceneObject) ? null : wrong;
            default:
                return method.ReturnsVoid && method.Parameters.Length == 1
                    && SymbolEqualityComparer.Default.Equals(method.Parameters[0].Type, catalog)
                    && method.Parameters[0].RefKind == RefKind.None ? null : wrong;
        }
    }

    static bool Converts(Compilation compilation, ITypeSymbol from, ITypeSymbol to)
    {
        var conversion = compilation.ClassifyConversion(from, to);
        return conversion.IsIdentity || (conversion.IsImplicit && conversion.IsReference);
    }

    static bool IsPartial(INamedTypeSymbol type) =>
        type.DeclaringSyntaxReferences.All(reference =>
            reference.GetSyntax() is TypeDeclarationSyntax declaration
            && declaration.Modifiers.Any(modifier => modifier.IsKind(SyntaxKind.PartialKeyword)));

    static string Keyword(INamedTypeSymbol type) => type switch
    {
        { IsRecord: true, TypeKind: TypeKind.Struct } => "record struct",
        { IsRecord: true } => "record",
        { TypeKind: TypeKind.Struct } => "struct",
        _ => "class",
    };

    static void Write(SourceProductionContext output, IEnumerable<Builder> builders)
    {
        var sound = new List<Builder>();
        foreach (var builder in builders)
        {
            if (builder.Fault == null)
                sound.Add(builder);
            else
                output.ReportDiagnostic(Diagnostic.Create(BadBuilder,
                    Location.Create(builder.File, builder.Span, builder.Lines), builder.Fault));
        }
        var types = sound
            .GroupBy(builder => (builder.Namespace, builder.Containers))
            .OrderBy(group => group.Key.Namespace, StringComparer.Ordinal)
            .ThenBy(group => group.Key.Containers, StringComparer.Ordinal)
            .ToList();

        var catalog = new StringBuilder();
        catalog.Append($$"""
            // <auto-generated/>
            #nullable enable
            namespace Sunvarrow.App;

            /// <summary>Every scene, template and family of the game, as the build found them.</summary>
            static class GameCatalog
            {
                public static global::{{Content}}.Catalog Create(global::{{Content}}.AssetStore assets)
                {
                    var catalog = new global::{{Content}}.Catalog(assets);

            """);
        var index = 0;
        foreach (var type in types)
        {
            var name = string.Join(".", type.Key.Containers.Split('|').Select(part => part.Split(' ').Last()));
            var full = type.Key.Namespace.Length == 0 ? name : $"{type.Key.Namespace}.{name}";
            // Named for its type, so that a builder's subclass with builders of its own hides nothing.
            catalog.Append($"        global::{full}.Add{name.Replace(".", "")}Builders(catalog);\n");
            output.AddSource($"Catalog.{index++}.{name}", WriteType(type.Key.Namespace, type.Key.Containers, type));
        }
        catalog.Append("        return catalog;\n    }\n}\n");
        output.AddSource("Catalog", catalog.ToString());
    }

    static string WriteType(string ns, string containers, IEnumerable<Builder> builders)
    {
        var text = new StringBuilder("// <auto-generated/>\n#nullable enable\n");
        if (ns.Length > 0)
            text.Append($"namespace {ns};\n\n");
        var chain = containers.Split('|');
        var indent = "";
        foreach (var container in chain)
        {
            text.Append($"{indent}{container}\n{indent}{{\n");
            indent += "    ";
        }
        var name = string.Concat(chain.Select(container => container.Split(' ').Last()));
        text.Append($"{indent}internal static void Add{name}Builders(global::{Content}.Catalog catalog)\n{indent}{{\n");
        foreach (var builder in builders.OrderBy(builder => builder.Kind).ThenBy(builder => builder.Method, StringComparer.Ordinal))
        {
            var argument = SymbolDisplay.FormatLiteral(builder.Argument, quote: true);
            text.Append(indent + "    " + builder.Kind switch
            {
                BuilderKind.Scene => $"catalog.AddScene({argument}, {builder.Method});\n",
                BuilderKind.Template => $"catalog.AddTemplate({argument}, {builder.Method});\n",
                _ => $"{builder.Method}(catalog);\n",
            });
        }
        text.Append($"{indent}}}\n");
        for (var depth = chain.Length - 1; depth >= 0; depth--)
            text.Append($"{new string(' ', 4 * depth)}}}\n");
        return text.ToString();
    }

    enum BuilderKind { Scene, Template, Family }

    sealed record Builder(
        BuilderKind Kind, string Namespace, string Containers, string Method, string Argument, string? Fault,
        string File, TextSpan Span, LinePositionSpan Lines);
}

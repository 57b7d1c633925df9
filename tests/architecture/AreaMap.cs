/*
 * Compiles the game's sources in memory with Roslyn and lists each place where a file of one area
 * names a type, or a member of a type, that another area declares. Build parses the files, runs
 * the game's source generators so that names of generated types resolve, and then looks up every
 * simple name in the parsed files. Uses hands out the result, which is built on first use and
 * shared from then on.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Sunvarrow.App;
using Sunvarrow.Generators;

namespace Sunvarrow.Tests.Architecture;

/// <summary>
/// Which area of the game each file names the types of, read from the game's own code; and for a member of another
/// area's type, which member (empty where the type itself is named).
/// </summary>
static class AreaMap
{
    static readonly Lazy<List<(string File, string From, string To, string Type, string Member)>> Read = new(Build);

    public static List<(string File, string From, string To, string Type, string Member)> Uses => Read.Value;

    static string Root => Path.GetDirectoryName(AssetStore.LocateFolder())!;

    static List<(string, string, string, string, string)> Build()
    {
        var game = Path.Combine(Root, "src", "game");
        // Each tree carries its path relative to the game folder, because AreaOf later reads the
        // area from the start of that path.
        var trees = Directory.GetFiles(game, "*.cs", SearchOption.AllDirectories)
            .Where(file => !Path.GetRelativePath(game, file).StartsWith("obj") && !Path.GetRelativePath(game, file).StartsWith("bin"))
            .Select(file => CSharpSyntaxTree.ParseText(File.ReadAllText(file), path: Path.GetRelativePath(game, file)))
            .ToList();
        // The game's own assembly is left out, so that its types resolve to the parsed sources,
        // whose paths give the area. An assembly found by both routes is kept once, by name.
        var references = typeof(GameApp).Assembly.GetReferencedAssemblies().Select(System.Reflection.Assembly.Load)
            .Concat(AppDomain.CurrentDomain.GetAssemblies())
            .Where(assembly => !assembly.IsDynamic && assembly.Location.Length > 0 && assembly != typeof(GameApp).Assembly)
            .DistinctBy(assembly => assembly.GetName().Name)
            .Select(assembly => MetadataReference.CreateFromFile(assembly.Location));
        var options = new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable,
            usings: ["System", "System.Linq", "System.Collections.Generic", "System.Numerics"]);
        var compilation = CSharpCompilation.Create("Sunvarrow.Game", trees, references, options);
        var additional = Directory.GetFiles(Path.Combine(Root, "assets", "gde_data"), "*.json").Select(file => (AdditionalText)new FileText(file));
        CSharpGeneratorDriver.Create([new DesignDataGenerator().AsSourceGenerator(), new CatalogGenerator().AsSourceGenerator()],
                additionalTexts: [.. additional])
            .RunGeneratorsAndUpdateCompilation(compilation, out var built, out _);
        var uses = new List<(string, string, string, string, string)>();
        foreach (var tree in trees)
        {
            var model = built.GetSemanticModel(tree);
            var from = AreaOf(tree.FilePath);
            foreach (var name in tree.GetRoot().DescendantNodes().OfType<SimpleNameSyntax>())
            {
                // A name that does not bind cleanly still counts, through its first candidate.
                var symbol = model.GetSymbolInfo(name).Symbol ?? model.GetSymbolInfo(name).CandidateSymbols.FirstOrDefault();
                var type = symbol as INamedTypeSymbol ?? symbol?.ContainingType;
                // A nested type is counted as the outermost type around it, so the lists of
                // allowed names need only top-level types.
                while (type?.ContainingType != null)
                    type = type.ContainingType;
                // Types without a source location, such as those of the framework, belong to no
                // area and are passed over.
                if (type?.Locations.FirstOrDefault(l => l.IsInSource)?.SourceTree?.FilePath is not { Length: > 0 } declared)
                    continue;
                // For example, "foundation/model/X.cs" gives "model", any other file under
                // foundation gives "foundation", and "ui/SharedPanels.cs" gives "ui".
                var to = AreaOf(declared);
                if (to != from)
                {
                    var member = symbol is INamedTypeSymbol ? "" : symbol!.Name;
                    // Slashes are made uniform so that callers can compare the file with a fixed
                    // path on any system.
                    uses.Add((tree.FilePath.Replace('\\', '/'), from, to, type.Name, member));
                }
            }
        }
        return uses;
    }

    /// <summary>The area a file of the game belongs to: its top folder, but for the shared vocabulary in foundation.</summary>
    public static string AreaOf(string file) =>
        file.Replace('\\', '/').StartsWith("foundation/model/") ? "model" : file.Split('/', '\\')[0];

    /// <summary>
    /// Hands a design data file to the generators, which take their input as AdditionalText and not
    /// from the disk.
    /// </summary>
    sealed class FileText(string path) : AdditionalText
    {
        public override string Path => path;

        public override Microsoft.CodeAnalysis.Text.SourceText GetText(CancellationToken cancel = default) =>
            Microsoft.CodeAnalysis.Text.SourceText.From(File.ReadAllText(path));
    }
}

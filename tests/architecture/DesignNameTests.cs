/*
 * Compares the list of permitted design names with the identifiers in the source tree, then runs
 * DesignNameSuppressor over a one-field compilation to see which naming diagnostics it takes away.
 * The first test reads the real list from disk. The second supplies a list of its own in memory,
 * so editing the real one cannot change its result. The nested analyzer raises the diagnostic to
 * be suppressed, and the nested additional text delivers the list.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Text;
using Sunvarrow.Analyzers;

namespace Sunvarrow.Tests.Architecture;

/// <summary>
/// The names that the game's design gives are listed once, and the build lets exactly those pass its naming rules.
/// </summary>
public class DesignNameTests
{
    /// <summary>
    /// The folder that holds the asset folder; src, tests and tools must lie beside the assets.
    /// </summary>
    static string Root => Path.GetDirectoryName(AssetStore.LocateFolder())!;

    static string ListPath => Path.Combine(Root, "src", DesignNameSuppressor.ListName);

    static CancellationToken Cancel => TestContext.Current.CancellationToken;

    [Fact]
    public void The_list_is_sorted_once_over_and_every_name_on_it_is_still_in_the_code()
    {
        var listed = File.ReadAllLines(ListPath);
        // Assert.Equal compares position by position, so one check catches wrong order and
        // repeats: "b, a, a" would have to read "a, b". The order is ordinal, so upper case comes
        // before the underscore and lower case.
        Assert.Equal([.. listed.Order(StringComparer.Ordinal).Distinct()], listed);
        Assert.DoesNotContain(listed, name => name.Length == 0 || name.Trim() != name);

        var inCode = new HashSet<string>(StringComparer.Ordinal);
        foreach (var folder in new[] { "src", "tests", "tools" })
        {
            foreach (var file in Directory.EnumerateFiles(Path.Combine(Root, folder), "*.cs", SearchOption.AllDirectories))
            {
                // Relative to the root, so that a checkout which itself lies under a folder named
                // obj or bin is not skipped whole.
                var relative = Path.GetRelativePath(Root, file).Replace('\\', '/');
                if (relative.Contains("/obj/") || relative.Contains("/bin/"))
                    continue;
                var root = CSharpSyntaxTree.ParseText(File.ReadAllText(file), cancellationToken: Cancel).GetRoot(Cancel);
                // Only identifier tokens count, so a name left merely in a comment or a string is
                // stale. ValueText drops a leading @, which is why the list holds names without
                // it.
                inCode.UnionWith(root.DescendantTokens().Where(token => token.IsKind(SyntaxKind.IdentifierToken))
                    .Select(token => token.ValueText));
            }
        }
        var stale = listed.Where(name => !inCode.Contains(name)).ToList();
        Assert.True(stale.Count == 0, $"No longer in the code, so take them off {DesignNameSuppressor.ListName}: "
            + string.Join(", ", stale));
    }

    [Theory]
    [InlineData("_kCellSize", true)]
    [InlineData("P_MainFrame", true)]
    [InlineData("@event_name", true)]
    [InlineData("_kCellSizes", false)]
    [InlineData("kCellSize", false)]
    [InlineData("p_MainFrame", false)]
    public async Task A_naming_fault_passes_only_for_a_listed_name(string name, bool passes)
    {
        var source = $"class Board {{ int {name}; }}";
        var compilation = CSharpCompilation.Create("Board", [CSharpSyntaxTree.ParseText(source, cancellationToken: Cancel)],
            [MetadataReference.CreateFromFile(typeof(object).Assembly.Location)],
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary));
        var list = new ListText("_kCellSize\nP_MainFrame\nevent_name\n");
        var analyzers = ImmutableArray.Create<DiagnosticAnalyzer>(new EveryFieldIsMisnamed(), new DesignNameSuppressor());
        // Suppressed diagnostics are left out of this result by default, and compiler warnings
        // such as the unused field are not part of it. The single field raises one fault, so an
        // empty result means that the suppressor accepted the name.
        var reported = await compilation.WithAnalyzers(analyzers, new AnalyzerOptions([list]))
            .GetAnalyzerDiagnosticsAsync(Cancel);
        Assert.Equal(passes, reported.IsEmpty);
    }

    // A stand-in for the naming rules that only this test runs, so the rules for analyzers that ship do not apply.
#pragma warning disable RS1036, RS1041, RS2008
    /// <summary>Stands for the naming rules: finds fault with the name of every field.</summary>
    [DiagnosticAnalyzer(LanguageNames.CSharp)]
    sealed class EveryFieldIsMisnamed : DiagnosticAnalyzer
    {
        /// <summary>
        /// A suppressor picks diagnostics by their id, so this one has to carry the id of the real
        /// naming rule.
        /// </summary>
        static readonly DiagnosticDescriptor Misnamed = new(
            "IDE1006", "Naming rule violation", "Naming rule violation", "Style", DiagnosticSeverity.Warning, true);

        public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => [Misnamed];

        public override void Initialize(AnalysisContext context)
        {
            context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
            context.EnableConcurrentExecution();
            // Locals are variable declarators too, but the compiled source declares nothing except
            // its one field.
            context.RegisterSyntaxNodeAction(
                node => node.ReportDiagnostic(
                    Diagnostic.Create(Misnamed, ((VariableDeclaratorSyntax)node.Node).Identifier.GetLocation())),
                SyntaxKind.VariableDeclarator);
        }
    }
#pragma warning restore RS1036, RS1041, RS2008

    sealed class ListText(string text) : AdditionalText
    {
        /// <summary>
        /// Only the file name matters for finding the list; the folder need not exist, since the
        /// text comes from memory.
        /// </summary>
        public override string Path => "/game/src/" + DesignNameSuppressor.ListName;

        public override SourceText GetText(CancellationToken cancellationToken = default) => SourceText.From(text);
    }
}

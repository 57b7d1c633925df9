/*
 * Runs CatalogGenerator in memory on small pieces of game source and checks what it reports and
 * whether its output compiles. Build joins the source to the Engine stub, runs the generator and
 * returns two lists: the generator's own diagnostics and the compiler errors of the updated
 * compilation. The first test needs both lists empty, while the second looks only at the
 * generator's message, severity and location.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Sunvarrow.Generators;

namespace Sunvarrow.Tests.Generators;

public class CatalogGeneratorTests
{
    // Just enough of the engine for builders to be written against.
    const string Engine = """
        namespace Sunvarrow.Engine.Scenes { public sealed class SceneObject { } }
        namespace Sunvarrow.Engine.Content
        {
            using System;
            using System.Collections.Generic;
            using Sunvarrow.Engine.Scenes;
            public sealed class AssetStore { }
            public sealed class Catalog
            {
                public Catalog(AssetStore assets) { }
                public void AddScene(string name, Func<IEnumerable<SceneObject>> build) { }
                public void AddTemplate(string path, Func<SceneObject> build) { }
            }
            public sealed class SceneAttribute(string name) : Attribute { }
            public sealed class TemplateAttribute(string path) : Attribute { }
            public sealed class RegistersAttribute : Attribute { }
        }
        """;

    /// <summary>
    /// The lists are kept apart because they answer different questions: the first tells whether
    /// the generator refused the source, the second whether source and generated code compile
    /// together.
    /// </summary>
    static (IReadOnlyList<Diagnostic> Generator, IReadOnlyList<Diagnostic> Compiler) Build(string game)
    {
        // The assemblies already loaded in the test process serve as references. Dynamic ones and
        // those without a file are left out, since CreateFromFile needs a path.
        var references = AppDomain.CurrentDomain.GetAssemblies()
            .Where(assembly => !assembly.IsDynamic && assembly.Location.Length > 0)
            .Select(assembly => MetadataReference.CreateFromFile(assembly.Location));
        // The usings are put on lines of their own, so the columns within the game source stay as
        // written. A library output needs no entry point.
        var compilation = CSharpCompilation.Create("Sunvarrow.Game",
            [CSharpSyntaxTree.ParseText(Engine), CSharpSyntaxTree.ParseText(
                "using Sunvarrow.Engine.Content;\nusing Sunvarrow.Engine.Scenes;\n" + game, path: "Game.cs")],
            references, new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary));
        // The updated compilation contains the generated sources, while the out diagnostics hold
        // only what the generator reported.
        CSharpGeneratorDriver.Create(new CatalogGenerator())
            .RunGeneratorsAndUpdateCompilation(compilation, out var built, out var diagnostics, TestContext.Current.CancellationToken);
        // Warnings are dropped, so only errors can fail a test.
        return (diagnostics, built.GetDiagnostics(TestContext.Current.CancellationToken)
            .Where(diagnostic => diagnostic.Severity == DiagnosticSeverity.Error).ToList());
    }

    [Fact]
    public void Every_builder_is_added_by_a_call_that_compiles()
    {
        // The builders are private, so the generated calls must come from inside their own partial
        // types. Beach returns an array, which has to be accepted where IEnumerable<SceneObject>
        // is expected. HermitCrab derives from Crab and both have a Build, so what is generated
        // for the two must not clash through inheritance.
        var (generator, compiler) = Build("""
            namespace Sunvarrow.Lobby
            {
                static partial class Shells
                {
                    [Scene("Beach")] static SceneObject[] Beach() => [];
                    [Template("Shells/Spiral")] static SceneObject Spiral() => new();
                    [Registers] static void Register(Catalog catalog) { }
                }
                partial class Crab { [Template("Crab")] static SceneObject Build() => new(); }
                sealed partial class HermitCrab : Crab { [Template("Hermit")] static SceneObject Build() => new(); }
            }
            """);
        // An empty generator list alone would not do: a generated call that does not compile shows
        // up only in the compiler list.
        Assert.Empty(generator);
        Assert.Empty(compiler);
    }

    /// <summary>
    /// Each case breaks one rule: the type must be partial, and the method must be static with the
    /// parameters and return type of its attribute. The last two cases are types that an outside
    /// caller could not name: a generic one lacks its type argument, and a private nested one is
    /// out of reach.
    /// </summary>
    [Theory]
    [InlineData("static class Shells { [Template(\"A\")] static SceneObject A() => new(); }", "Shells must be partial")]
    [InlineData("static partial class Shells { [Template(\"A\")] static SceneObject A(int size) => new(); }",
        "Shells.A must read static SceneObject Name()")]
    [InlineData("partial class Shells { [Template(\"A\")] SceneObject A() => new(); }", "Shells.A must read static SceneObject Name()")]
    [InlineData("static partial class Shells { [Template(\"A\")] static string A() => \"\"; }", "Shells.A must read static SceneObject Name()")]
    [InlineData("static partial class Shells { [Scene(\"A\")] static SceneObject A() => new(); }",
        "Shells.A must read static IEnumerable<SceneObject> Name()")]
    [InlineData("static partial class Shells { [Registers] static void A(string catalog) { } }",
        "Shells.A must read static void Name(Catalog catalog)")]
    [InlineData("static partial class Shells<T> { [Template(\"A\")] static SceneObject A() => new(); }", "Shells is generic")]
    [InlineData("partial class Beach { private partial class Shells { [Template(\"A\")] static SceneObject A() => new(); } }",
        "Shells is hidden inside another type")]
    public void A_builder_of_the_wrong_shape_fails_the_build_by_name(string game, string fault)
    {
        var (generator, _) = Build(game);
        // Exactly one error is allowed, so a single fault must not set off further reports.
        var error = Assert.Single(generator);
        Assert.Equal(DiagnosticSeverity.Error, error.Severity);
        Assert.Contains(fault, error.GetMessage());
        // A diagnostic without a source location starts at column 0, and so does the game source
        // itself. Any other column means that the error points at something inside the
        // declaration.
        Assert.NotEqual(0, error.Location.GetLineSpan().StartLinePosition.Character);
    }
}

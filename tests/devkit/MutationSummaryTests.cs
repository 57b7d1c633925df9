namespace Sunvarrow.Tests.Devkit;

public sealed class MutationSummaryTests : IDisposable
{
    readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("sunvarrow-mutants-");

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void The_score_counts_a_timeout_as_killed_leaves_out_listed_equivalents_and_names_each_survivor()
    {
        static string Mutant(string status, int line, string mutator = "Equality") =>
            $$"""{ "status": "{{status}}", "mutatorName": "{{mutator}}", "replacement": "x", "location": { "start": { "line": {{line}} } } }""";
        var report = Path.Combine(_folder.FullName, "report.json");
        File.WriteAllText(report, $$"""
            { "files": {
              "/repo/src/game/app/save/Limits.cs": { "source": "a < b\n  if (count > limit)\nc",
                "mutants": [ {{Mutant("Killed", 1)}}, {{Mutant("Timeout", 1)}}, {{Mutant("Survived", 2)}}, {{Mutant("NoCoverage", 3)}},
                             {{Mutant("Survived", 2, "Boolean")}}, {{Mutant("CompileError", 1)}}, {{Mutant("Ignored", 1)}} ] },
              "/repo/src/game/app/save/Bounds.cs": { "source": "if (count > limit)", "mutants": [ {{Mutant("Survived", 1, "Boolean")}} ] },
              "/repo/src/game/app/core/Other.cs": { "source": "a", "mutants": [ {{Mutant("Survived", 1)}} ] } } }
            """);
        var listed = Path.Combine(_folder.FullName, "equivalent.txt");
        File.WriteAllLines(listed, ["// a comment", "", "app/save | Equality | if (count > limit) # the reader keeps the bound",
            "app/save/Limits.cs | Boolean | if (count > limit) # an entry that names a file holds for that file alone"]);

        var summary = MutationSummary.Read(report, "app/save", EquivalentMutants.Read(listed));

        Assert.Equal((2, 1, 2, 2), (summary.Killed, summary.TimedOut, summary.Survived, summary.Equivalent));
        Assert.Equal(50, summary.Score);
        Assert.Equal(["app/save/Limits.cs:3 NoCoverage Equality: x", "app/save/Bounds.cs:1 Survived Boolean: x"], summary.Survivors);
        // A file is scored alone, and a folder's name is no prefix of another's.
        var file = MutationSummary.Read(report, "app/core/Other.cs", EquivalentMutants.Read(listed));
        Assert.Equal((0, 1), (file.Killed, file.Survived));
        Assert.Equal(0, MutationSummary.Read(report, "app/sav", EquivalentMutants.Read(listed)).Survived);
    }

    [Fact]
    public void A_listed_mutant_without_its_reason_is_refused_with_its_line()
    {
        var listed = Path.Combine(_folder.FullName, "equivalent.txt");
        File.WriteAllLines(listed, ["app/save | Equality | if (count > limit)"]);
        Assert.Contains("equivalent.txt:1", Assert.Throws<GameFault>(() => EquivalentMutants.Read(listed)).Message);
    }
}

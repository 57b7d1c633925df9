/*
 * Defines the import command, which loads the drawings named on the command line and hands them to
 * StageFiles.
 */
using System.CommandLine;

namespace Sunvarrow.Devkit;

public sealed class ImportVerb : IVerb
{
    public Command Describe()
    {
        var files = new Argument<string[]>("DRAWING")
        {
            Description = "Text drawings, each named for its stage: 0012.txt or 0012-first-boxes.txt.",
            Arity = ArgumentArity.OneOrMore,
        };
        var command = new Command("import", "Turn text drawings into stage maps and records.") { files };
        command.SetAction(parsed => Run(parsed.GetRequiredValue(files)));
        return command;
    }

    static void Run(string[] files)
    {
        // The whole list is built before Write begins, so a bad name or an unreadable drawing
        // stops the import before any file is changed.
        var stages = files.Select(file => (NumberOf(file), StageDrawing.Load(file))).ToList();
        new StageFiles(AssetStore.LocateFolder()).Write(stages);
        Console.WriteLine($"import: {stages.Count} stages written");
    }

    /// <summary>
    /// "0012-first-boxes.txt" gives 12. No leading digits, zero or a number beyond an int is
    /// refused.
    /// </summary>
    internal static int NumberOf(string file) =>
        int.TryParse(string.Concat(Path.GetFileName(file).TakeWhile(char.IsDigit)), out var number) && number > 0
        ? number
        : throw new AssetException(file, "the name must begin with the number of its stage");
}

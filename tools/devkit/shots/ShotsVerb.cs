using System.CommandLine;
using Sunvarrow.App;

namespace Sunvarrow.Devkit;

public sealed class ShotsVerb : IVerb
{
    public Command Describe()
    {
        var folder = new Argument<string>("DIR");
        var language = new Option<string>("--language") { DefaultValueFactory = _ => "English" };
        language.AcceptOnlyFromAmong([.. TermTable.Of(GameApp.Assets).Languages.DefaultIfEmpty("English")]);
        var only = new Option<string>("--only")
        {
            Description = "Paint only the sets whose name contains this.", DefaultValueFactory = _ => "",
        };
        var command = new Command("shots", "Paint every scene and panel to a PNG.") { folder, language, only };
        command.SetAction(parsed => Run(parsed.GetRequiredValue(folder), parsed.GetRequiredValue(language),
            parsed.GetRequiredValue(only)));
        return command;
    }

    static int Run(string folder, string language, string only)
    {
        int pictures = 0, faults = 0;
        foreach (var set in Discovery.All<IShotSet>()
            .Where(set => set.GetType().Name.Contains(only, StringComparison.OrdinalIgnoreCase)))
        {
            using var album = new Album(folder, language);
            try
            {
                album.Take(set);
                Console.Error.WriteLine($"{set.GetType().Name}: {album.Count}");
            }
            catch (Exception fault) when (fault is GameFault or AssetException)
            {
                faults++;
                Console.Error.WriteLine($"{set.GetType().Name}: {fault.Message}");
            }
            foreach (var look in album.Faults)
                Console.Error.WriteLine($"{set.GetType().Name}: {look}");
            (pictures, faults) = (pictures + album.Count, faults + album.Faults.Count);
        }
        Console.WriteLine($"shots: {pictures} pictures in {folder}, {faults} faults");
        return faults == 0 ? 0 : 1;
    }
}

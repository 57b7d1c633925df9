/*
 * Defines the "shots" command, which either paints the shot sets into a folder or renews the
 * reference pictures. Run gives each set its own album, adds up pictures and faults, and turns any
 * fault into exit code 1, so that a script can rely on the result.
 */
using System.CommandLine;
using Sunvarrow.App;

namespace Sunvarrow.Devkit;

public sealed class ShotsVerb : IVerb
{
    public Command Describe()
    {
        var folder = new Argument<string>("DIR") { Arity = ArgumentArity.ZeroOrOne, DefaultValueFactory = _ => "" };
        var language = new Option<string>("--language") { DefaultValueFactory = _ => "English" };
        language.AcceptOnlyFromAmong([.. TermTable.Of(GameApp.Assets).Languages.DefaultIfEmpty("English")]);
        var only = new Option<string>("--only")
        {
            Description = "Paint only the sets whose name contains this.", DefaultValueFactory = _ => "",
        };
        var renew = new Option<bool>("--renew-references")
        {
            Description = "Paint the pictures that the tests compare with into tests/references, once a person has looked.",
        };
        var command = new Command("shots", "Paint every scene and panel to a PNG, and fail on what a player would see as broken.")
        {
            folder, language, only, renew,
        };
        // Renewing comes first: with that option the folder, language and name filter are not
        // read. With neither it nor a folder, the command stops with a message.
        command.SetAction(parsed => parsed.GetValue(renew) ? Renew()
            : parsed.GetValue(folder) is { Length: > 0 } dir ? Run(dir, parsed.GetRequiredValue(language), parsed.GetRequiredValue(only))
            : throw new GameFault("shots: name a folder for the pictures, or give --renew-references"));
        return command;
    }

    static int Renew()
    {
        var kept = References.Renew().ToList();
        Console.WriteLine($"shots: {kept.Count} references in {References.Folder}: {string.Join(", ", kept)}");
        return 0;
    }

    static int Run(string folder, string language, string only)
    {
        int pictures = 0, faults = 0;
        // Any part of the type name will do, in either case: "shop" finds ShopShots.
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
                // A set that throws counts as one fault and the next sets still run. If it fails
                // after 3 pictures with 2 faults seen in them, the totals grow by 3 pictures and 3
                // faults. Other exceptions end the command.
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

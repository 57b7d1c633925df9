/*
 * Exports sounds and playlists as WAV files. `Run` picks the arrangements by name, reports names
 * that match nothing, and has `Write` render the rest one by one. Unknown names do not stop the
 * known ones from being written, but they turn the exit code to 1.
 */
using Sunvarrow.Services.Storage;
using System.CommandLine;
using Sunvarrow.App;

namespace Sunvarrow.Devkit;

public sealed class WavVerb : IVerb
{
    public Command Describe()
    {
        var folder = new Argument<string>("DIR");
        var names = new Argument<string[]>("NAME") { Description = "The sounds and playlists to write; all if none is named." };
        var command = new Command("wav", "Write sounds and tunes to WAV files.") { folder, names };
        command.SetAction(parsed => Run(parsed.GetRequiredValue(folder), parsed.GetValue(names) ?? []));
        return command;
    }

    static int Run(string folder, string[] names)
    {
        var chosen = SoundLibrary.Of(GameApp.Assets).All
            .Where(each => names.Length == 0 || names.Contains(each.Name, StringComparer.OrdinalIgnoreCase)).ToList();
        // Ignores case as the choice above does, and reports a name given twice only once.
        var unknown = names.Except(chosen.Select(each => each.Name), StringComparer.OrdinalIgnoreCase).ToList();
        foreach (var name in unknown)
            Console.Error.WriteLine($"There is no sound or playlist \"{name}\".");
        try
        {
            // Does nothing if the folder exists. A file error ends the run, leaving the files
            // already written.
            Directory.CreateDirectory(folder);
            chosen.ForEach(each => Write(each, folder));
        }
        catch (Exception error) when (error.IsFileError())
        {
            Console.Error.WriteLine($"Cannot write to {folder}: {error.Message}");
            return 1;
        }
        Console.WriteLine($"wav: {chosen.Count} files in {folder}, {unknown.Count} faults");
        return unknown.Count == 0 ? 0 : 1;
    }

    static void Write(Arrangement arrangement, string folder)
    {
        using var synthesiser = new Synthesiser();
        // Recorded before the file is created, so a failure here leaves no empty file behind.
        var recording = synthesiser.Record(arrangement);
        using var file = File.Create(Path.Combine(folder, arrangement.Name + ".wav"));
        recording.WriteWav(file);
        Console.Error.WriteLine($"{arrangement.Name}: {recording.Seconds:F2} s, peak {Decibels.FromGain(recording.Peak):F1} dB");
    }
}

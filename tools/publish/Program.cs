/*
 * Dispatches a build helper by its first argument. `Main` looks the verb up in `Verbs`, passes it
 * the remaining arguments and returns its exit code; a missing or unknown verb prints the usage of
 * each one instead.
 */
namespace Sunvarrow.Publish;

/// <summary>The build's own helpers, one verb each. The desktop project's packaging targets call them.</summary>
public static class Program
{
    static readonly Dictionary<string, (string Usage, Func<string[], int> Run)> Verbs = new(StringComparer.Ordinal)
    {
        ["notices"] = (Notices.NoticesVerb.Usage, Notices.NoticesVerb.Run),
        ["program-name"] = (Windows.ProgramNamesVerb.Usage, Windows.ProgramNamesVerb.Run),
        ["tarball"] = (Linux.TarballVerb.Usage, Linux.TarballVerb.Run),
        ["seal"] = (SealVerb.Usage, SealVerb.Run),
        ["cut-face"] = (CutFaceVerb.Usage, CutFaceVerb.Run),
    };

    public static int Main(string[] args)
    {
        // Verbs match by exact case.
        if (args.Length > 0 && Verbs.TryGetValue(args[0], out var verb))
        {
            try
            {
                return verb.Run(args[1..]);
            }
            catch (PublishException error)
            {
                // Only faults of this type become a one-line error; other exceptions escape with
                // their stack trace.
                Console.Error.WriteLine($"error: {error.Message}");
                return 1;
            }
        }
        Console.Error.WriteLine("Usage: Sunvarrow.Publish VERB ARGUMENTS");
        foreach (var (name, (usage, _)) in Verbs)
            Console.Error.WriteLine($"  {name} {usage}");
        // Tells a wrong call apart from a failed build, which gives 1.
        return 2;
    }
}

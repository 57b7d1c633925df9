/*
 * Checks that it was given one existing folder, leaves the signing to `BundleSealer`, and prints
 * what the report says was signed.
 */
using Sunvarrow.Publish.Signing;

namespace Sunvarrow.Publish;

/// <summary>`seal APP`: signs the code in a macOS app and seals its resources, in place.</summary>
public static class SealVerb
{
    public const string Usage = "APP   sign every program and library of a macOS app ad hoc, and seal its resources";

    public static int Run(string[] args)
    {
        if (args.Length != 1 || !Directory.Exists(args[0]))
            throw new PublishException($"seal wants one app folder, not \"{string.Join(' ', args)}\"");
        var report = BundleSealer.Seal(args[0]);
        // Stays empty when nothing was thinned, so the line then ends after the signed list.
        var thinned = report.Thinned.Count > 0 ? $", cut to the program's processor: {string.Join(", ", report.Thinned)}" : "";
        Console.WriteLine($"seal: {args[0]} signed as {report.Identifier} ({string.Join(", ", report.Signed)}){thinned}");
        return 0;
    }
}

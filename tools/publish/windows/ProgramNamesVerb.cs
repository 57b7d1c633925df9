namespace Sunvarrow.Publish.Windows;

/// <summary>program-name PROGRAM NAME: names a Windows program in its own version information.</summary>
public static class ProgramNamesVerb
{
    public const string Usage = "PROGRAM NAME";

    public static int Run(string[] args)
    {
        if (args.Length != 2)
            throw new PublishException($"program-name {Usage}");
        ProgramNames.Set(args[0], args[1]);
        return 0;
    }
}

namespace Sunvarrow.Devkit;

/// <summary>The drawings in the "samples" folder, which are built into the devkit.</summary>
public static class StageSamples
{
    /// <summary>The stage that a drawing stands in for when it has no number of its own.</summary>
    public const int Number = 1;

    const string Prefix = "samples/";

    public static IEnumerable<(string Name, StageDrawing Drawing)> All =>
        from resource in typeof(StageSamples).Assembly.GetManifestResourceNames().Order()
        where resource.StartsWith(Prefix)
        select (Path.GetFileNameWithoutExtension(resource), StageDrawing.Parse(Read(resource), resource));

    static string Read(string resource)
    {
        using var reader = new StreamReader(typeof(StageSamples).Assembly.GetManifestResourceStream(resource)!);
        return reader.ReadToEnd();
    }
}

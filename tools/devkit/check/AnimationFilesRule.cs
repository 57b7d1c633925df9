namespace Sunvarrow.Devkit;

/// <summary>Every rig and controller file can be read, and names only sprites, parts and clips that exist.</summary>
public sealed class AnimationFilesRule : ICheckRule
{
    public IEnumerable<string> FindFaults(AssetStore assets) =>
    [
        .. FaultsIn(assets, Rig.Extension, Rig.Load),
        .. FaultsIn(assets, AnimatorGraph.Extension, AnimatorGraph.Load),
    ];

    static List<string> FaultsIn(AssetStore assets, string extension, Func<AssetStore, string, object> load)
    {
        List<string> faults = [];
        var files = assets.List("", extension).ToList();
        // A file that others include need not stand on its own; it is read with each of them.
        var included = files.SelectMany(file => assets.ReadText(file).Split('\n'))
            .Where(line => line.StartsWith("include ")).Select(line => assets.FileOf(line.Split(' ')[1] + extension));
        foreach (var file in files.Except(included))
        {
            try
            {
                load(assets, file[..^extension.Length]);
            }
            catch (AssetException fault)
            {
                faults.Add(fault.Message);
            }
        }
        return faults;
    }
}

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
        foreach (var file in assets.List("", extension))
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

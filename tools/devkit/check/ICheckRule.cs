namespace Sunvarrow.Devkit;

/// <summary>One thing that must be true of the content. Every class that implements this is run by "check".</summary>
public interface ICheckRule
{
    /// <summary>One line for each fault, naming the file and the reason.</summary>
    IEnumerable<string> FindFaults(AssetStore assets);
}

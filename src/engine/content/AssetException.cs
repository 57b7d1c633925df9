namespace Sunvarrow.Engine.Content;

/// <summary>An asset is missing or malformed. The message names the file, and the line where there is one.</summary>
public sealed class AssetException(string path, string reason, Exception? cause = null) : Exception($"{path}: {reason}", cause)
{
    public AssetException(string path, int line, string reason) : this($"{path}:{line}", reason) { }
}

namespace Sunvarrow.Engine.Content;

/// <summary>An asset is missing or malformed. The message names the file, and the line where there is one.</summary>
public sealed class AssetException(string path, string reason, Exception? cause = null) : Exception($"{path}: {reason}", cause)
{
    public AssetException(string path, int line, string reason) : this($"{path}:{line}", reason) { }

    /// <summary>A file whose text does not parse, with the place where the reader gave up and its own words why.</summary>
    public AssetException(string path, long line, long position, string reason, Exception cause)
        : this($"{path}:{line}:{position}", reason, cause) => Unparsed = (path, line, position);

    /// <summary>The file, line and position where the text stops parsing; null for any other fault.</summary>
    public (string Path, long Line, long Position)? Unparsed { get; }

    public string Reason => reason;
}

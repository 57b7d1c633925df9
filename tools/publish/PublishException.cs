namespace Sunvarrow.Publish;

/// <summary>A fault in what a build is made from, said in one line that names the file; it fails the build.</summary>
public sealed class PublishException(string message) : Exception(message);

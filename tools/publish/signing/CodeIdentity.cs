namespace Sunvarrow.Publish.Signing;

/// <summary>
/// What a signature names and binds besides the code: an identifier, and for an app's program the bytes of its
/// Info.plist and of its sealed resources (CodeResources), whose hashes go in the signature's special slots.
/// </summary>
public sealed record CodeIdentity(string Identifier, byte[]? InfoPlist = null, byte[]? Resources = null);
